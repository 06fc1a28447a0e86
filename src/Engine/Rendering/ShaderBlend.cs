namespace Difframa.Engine.Rendering;

/// <summary>How a shader's output meets what is already drawn.</summary>
public enum ShaderBlend
{
    /// <summary>Writes colour and depth; drawn before everything transparent.</summary>
    Opaque,

    /// <summary>Alpha blended, no depth writes, drawn far to near after the opaque objects.</summary>
    Alpha,

    /// <summary>Added to what is behind, no depth writes (particles, glows).</summary>
    Additive,

    /// <summary>Writes depth only: hides what is drawn behind it later (outline-only copies, masks).</summary>
    DepthOnly,

    /// <summary>No depth writes, inside faces (sky domes around the view).</summary>
    Background,
}
