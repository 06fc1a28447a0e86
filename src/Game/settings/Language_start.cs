namespace Difframa.Game;

/// <summary>
/// What a start knows about the language before the controller wakes: the command line's
/// language for this run only, and the system's language for a first start. A host service;
/// with none registered the controller uses the settings record alone.
/// </summary>
public sealed class Language_start
{
    /// <summary>Key name shown for this run and never stored (null: none).</summary>
    public string? Run_language { get; init; }

    /// <summary>Key name the system's locale names (null: none of the offered languages).</summary>
    public string? System_language { get; init; }
}
