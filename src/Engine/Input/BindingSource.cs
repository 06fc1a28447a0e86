using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>One binding resolved to controls: a single control, or a composite built from its parts.</summary>
internal sealed class BindingSource
{
    private readonly InputControl? control;
    private readonly string composite = "";
    private readonly List<(string Part, InputControl Control)> parts = new();

    public BindingSource(InputControl control) => this.control = control;

    public BindingSource(string composite, List<(string Part, InputControl Control)> parts)
    {
        this.composite = composite;
        this.parts = parts;
        if (composite is not ("2DVector" or "1DAxis")) throw new ArgumentException($"Unknown composite '{composite}'");
    }

    public (Vector2 Value, float Magnitude) Evaluate(RawInput input)
    {
        if (control is not null)
        {
            var v = control.Read(input);
            return (v, control.IsVector ? v.Length() : MathF.Abs(v.X));
        }
        if (composite == "2DVector")
        {
            float x = Part(input, "right") - Part(input, "left");
            float y = Part(input, "up") - Part(input, "down");
            var v = new Vector2(x, y);
            float len = v.Length();
            // Digital and normalised: a diagonal has length 1, opposite keys cancel.
            if (len > 1) v /= len;
            return (v, v.Length());
        }
        // Keys give -1, 0 or +1 (both held cancel); a trigger part gives its pull.
        float a = Part(input, "positive") - Part(input, "negative");
        return (new Vector2(a, 0), MathF.Abs(a));
    }

    private float Part(RawInput input, string name)
    {
        float best = 0;
        foreach (var (p, c) in parts)
            if (p == name) best = MathF.Max(best, MathF.Abs(c.Read(input).X));
        return best;
    }
}
