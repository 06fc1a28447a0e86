using System.Numerics;
using Difframa.Content.Props;

namespace Difframa.Content.Levels;

/// <summary>
/// One difference of a stage. Every kind but <see cref="DifferenceKind.Extra"/> changes a named
/// scenery placement of the piece (<see cref="Of"/>), which then leaves the shared scenery for
/// that stage and becomes the item's two copies. By default the right half shows the change;
/// <see cref="OnLeft"/> moves it to the left half.
/// </summary>
public sealed record Difference(string Name, DifferenceKind Kind)
{
    /// <summary>The scenery placement it changes (empty for an extra).</summary>
    public string Of { get; init; } = "";

    /// <summary>The new look for <see cref="DifferenceKind.Colour"/> and <see cref="DifferenceKind.Shape"/>.</summary>
    public Prop? Prop { get; init; }

    /// <summary>The added object of an <see cref="DifferenceKind.Extra"/>.</summary>
    public Placement? Added { get; init; }

    public Vector3 Offset { get; init; }

    public float Degrees { get; init; }

    public float Factor { get; init; } = 1f;

    /// <summary>The half that shows the change.</summary>
    public Side Changed { get; init; } = Side.Right;

    public static Difference Colour(string of, Prop recoloured) => new(of + " colour", DifferenceKind.Colour) { Of = of, Prop = recoloured };

    public static Difference Shape(string of, Prop other) => new(of + " shape", DifferenceKind.Shape) { Of = of, Prop = other };

    public static Difference Missing(string of) => new(of + " missing", DifferenceKind.Missing) { Of = of };

    public static Difference Extra(Placement added) => new(added.Id + " extra", DifferenceKind.Extra) { Added = added };

    /// <summary>Moved on the ground by (dx, dz).</summary>
    public static Difference Moved(string of, float dx, float dz) => new(of + " moved", DifferenceKind.Moved) { Of = of, Offset = new Vector3(dx, 0, dz) };

    public static Difference Turned(string of, float degrees) => new(of + " turned", DifferenceKind.Turned) { Of = of, Degrees = degrees };

    public static Difference Resized(string of, float factor) => new(of + " resized", DifferenceKind.Resized) { Of = of, Factor = factor };

    /// <summary>The same difference with the change shown in the left half.</summary>
    public Difference OnLeft() => this with { Changed = Side.Left };

    /// <summary>
    /// The two copies: the original and the changed placement, one of them null where the object is
    /// absent. <paramref name="original"/> is the scenery placement named by <see cref="Of"/>.
    /// </summary>
    public (Placement? Left, Placement? Right) Resolve(Placement? original)
    {
        if (Kind != DifferenceKind.Extra && original is null)
            throw new InvalidOperationException($"Difference '{Name}' changes '{Of}', which the piece does not have");
        Placement? plain = original, changed = Kind switch
        {
            DifferenceKind.Colour or DifferenceKind.Shape => original! with { Prop = Prop ?? throw new InvalidOperationException($"Difference '{Name}' has no new prop") },
            DifferenceKind.Missing => null,
            DifferenceKind.Extra => Added ?? throw new InvalidOperationException($"Difference '{Name}' adds nothing"),
            DifferenceKind.Moved => original! with { Position = original.Position + Offset },
            DifferenceKind.Turned => original! with { Yaw = original.Yaw + Degrees },
            DifferenceKind.Resized => original! with { Scale = original.Scale * Factor },
            _ => throw new InvalidOperationException($"Unknown difference kind {Kind}"),
        };
        if (Kind == DifferenceKind.Extra) plain = null;
        return Changed == Side.Right ? (plain, changed) : (changed, plain);
    }
}
