using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// What one view draws this frame. A view that shares its pose and projection with another is
/// either the source (draws <see cref="CommonBatches"/> first; they are then copied) or the
/// copy (<see cref="CopyFrom"/> names the source, and it starts from the source's common
/// result). Then each view draws its own opaque batches, outlines and transparent draws.
/// </summary>
public sealed class ViewPlan
{
    public Camera Camera { get; internal set; } = null!;

    /// <summary>Pixel rectangle, origin at the bottom left.</summary>
    public int X { get; internal set; }
    public int Y { get; internal set; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    public Vector3 Position { get; internal set; }
    public Quaternion Rotation { get; internal set; }

    /// <summary>Index of the view whose common drawing this one copies, or -1.</summary>
    public int CopyFrom { get; internal set; } = -1;

    /// <summary>True when another view copies this one's common drawing.</summary>
    public bool IsShareSource { get; internal set; }

    /// <summary>The layers both views of a pair show (0 when not in a pair).</summary>
    public int CommonMask { get; internal set; }

    /// <summary>Drawn before the copy; for a copy view, drawn into it only when sharing is off.</summary>
    public List<int> CommonBatches { get; } = new();

    public List<int> OwnBatches { get; } = new();
    public List<int> Outlines { get; } = new();

    /// <summary>Far to near within each queue.</summary>
    public List<int> Transparent { get; } = new();

    internal void Reset()
    {
        CopyFrom = -1;
        IsShareSource = false;
        CommonMask = 0;
        CommonBatches.Clear();
        OwnBatches.Clear();
        Outlines.Clear();
        Transparent.Clear();
    }
}
