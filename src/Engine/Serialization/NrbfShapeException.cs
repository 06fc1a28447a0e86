namespace Difframa.Engine.Serialization;

/// <summary>A payload that is not MS-NRBF, or whose records do not have the shape the reader asked for.</summary>
public sealed class NrbfShapeException : Exception
{
    /// <summary>Creates the exception with a message that says what was wrong.</summary>
    public NrbfShapeException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
