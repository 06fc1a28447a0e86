namespace Difframa.Game;

/// <summary>One typed parameter of an analytics event: an integer, a floating or a string value.</summary>
public sealed record Analytics_parameter(string Name, object Value)
{
    public static Analytics_parameter Of(string name, long value) => new(name, value);
    public static Analytics_parameter Of(string name, double value) => new(name, value);
    public static Analytics_parameter Of(string name, string value) => new(name, value);

    /// <summary>"int", "float" or "string".</summary>
    public string Type => Value switch
    {
        long => "int",
        double => "float",
        _ => "string",
    };
}
