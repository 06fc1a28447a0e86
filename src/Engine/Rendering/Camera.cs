using System.Numerics;

namespace Difframa.Engine.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view: a perspective camera drawn into a rectangle of the screen (fractions, origin at the
/// bottom left), showing the layers of its culling mask. Views draw in ascending depth.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public Rect Rect { get; set; } = Rect.Full;
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public float Depth { get; set; }

    private CameraSet Set => Host.Service(static h => new CameraSet());

    protected internal override void OnEnable() => Set.Add(this);
    protected internal override void OnDisable() => Set.Remove(this);

    /// <summary>The enabled views of a host in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras(EngineHost host) => host.Service(static h => new CameraSet()).Sorted;

    /// <summary>The first enabled view tagged "MainCamera", else the first enabled view.</summary>
    public static Camera? Main(EngineHost host)
    {
        var all = AllCameras(host);
        return all.FirstOrDefault(c => c.CompareTag("MainCamera")) ?? all.FirstOrDefault();
    }

    /// <summary>The view's rectangle in pixels, origin at the bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = Host.Screen;
            return new Rect(Rect.X * s.Width, Rect.Y * s.Height, Rect.Width * s.Width, Rect.Height * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1 : r.Width / r.Height;
        }
    }

    /// <summary>World to view space: view space is left-handed with +Z ahead.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>
    /// A ray from the near plane through a screen point in pixels (origin bottom left),
    /// honouring this view's rectangle.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var r = PixelRect;
        float nx = r.Width <= 0 ? 0 : (screenPoint.X - r.X) / r.Width * 2f - 1f;
        float ny = r.Height <= 0 ? 0 : (screenPoint.Y - r.Y) / r.Height * 2f - 1f;
        float t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3(nx * t * Aspect, ny * t, 1f);
        var rot = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rot));
        var origin = Transform.Position + Vector3.Transform(local * NearClipPlane, rot);
        return new Ray(origin, dir);
    }

    /// <summary>Pixel position (origin bottom left) and distance ahead of the camera in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var r = PixelRect;
        if (MathF.Abs(v.Z) < 1e-6f) return new Vector3(float.NaN, float.NaN, v.Z);
        float t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float nx = v.X / (v.Z * t * Aspect), ny = v.Y / (v.Z * t);
        return new Vector3(r.X + (nx + 1f) * 0.5f * r.Width, r.Y + (ny + 1f) * 0.5f * r.Height, v.Z);
    }

    /// <summary>True when the pixel lies inside this view's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 p) => PixelRect.Contains(p);
}

/// <summary>The enabled cameras of one host.</summary>
internal sealed class CameraSet
{
    private readonly List<Camera> cameras = new();
    private List<Camera>? sorted;

    public void Add(Camera c) { if (!cameras.Contains(c)) { cameras.Add(c); sorted = null; } }
    public void Remove(Camera c) { if (cameras.Remove(c)) sorted = null; }

    public IReadOnlyList<Camera> Sorted => sorted ??= cameras.OrderBy(c => c.Depth).ThenBy(c => c.InstanceId).ToList();
}
