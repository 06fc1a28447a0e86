/*
 * Keeps an object's place in the tree of transforms and converts between its local space and the
 * world. The local position, rotation and scale are the stored truth; the world matrix and
 * rotation are a cache derived from them and the parent chain. Writes to world properties are
 * converted to local values first. A change marks this transform and its descendants stale through
 * MarkDirty, and the next world read runs Refresh, which pulls fresh values from the parents
 * upward. Changes of parent or sibling order are also reported to the host's lifecycle.
 */
using System.Numerics;

namespace Difframa.Engine;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Left-handed, Y up,
/// +Z forward; Euler angles in degrees, applied Z, then X, then Y. World values are cached
/// and recomputed lazily when this transform or a parent changes.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the cache instead of returning the
    /// identity defaults.
    /// </summary>
    private bool dirty = true;

    // The interface element of this object, told of every change that moves what it draws.
    internal UI.RectTransform? UiRect { get; set; }

    /// <summary>Bumped on every change of this transform or a parent; lets renderers cache per object.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform Root => parent is null ? this : parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); UiRect?.LayoutChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalising keeps repeated small rotations from drifting off unit length, which would
        // leak scale into the world matrix.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); UiRect?.LayoutChanged(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); UiRect?.LayoutChanged(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        // Converts through the parent's inverse matrix, then goes through LocalPosition so that
        // the marking and the interface notice happen there.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so multiplying by the parent's inverse on the left
        // leaves the local part.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>Approximate world scale (exact without skew from rotated, non-uniformly scaled parents).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return localToWorld; } }

    /// <summary>
    /// Inverted afresh on each read, since only the forward matrix is cached; hold the result when
    /// converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = Quat.LookRotation(value, Vector3.UnitY); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Moves this transform under another parent, or to the scene's roots for null. With
    /// worldPositionStays the local values are recomputed to keep the world pose; without it they
    /// stay as they are, so the object may jump in the world.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent before anything is changed, so a rejected call leaves the
        // tree intact. A cycle would make the recursive walks over parents and children endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself");
        var go = GameObject;
        // The active state and world pose must be read before relinking, because afterwards they
        // would be worked out from the new parent.
        bool wasActive = go.ActiveInHierarchy;
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        // An object is listed either among its scene's roots or in its parent's children, so it
        // leaves one list before joining the other.
        if (parent is null) go.Scene.RemoveRoot(go); else parent.children.Remove(this);
        parent = newParent;
        if (parent is null) go.Scene.AddRoot(go);
        else
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != go.Scene) go.Scene.MoveHierarchyTo(go, parent.GameObject.Scene);
        }
        if (worldPositionStays)
        {
            // Fields are written directly so that the marking and notices below run once, after
            // all three values agree.
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        Host.Lifecycle.StructureChanged();
        UiRect?.LayoutChanged();
        bool isActive = go.ActiveInHierarchy;
        if (wasActive != isActive) Host.Lifecycle.HierarchyActiveChanged(go, isActive);
    }

    /// <summary>
    /// Under a parent scale of about zero no local scale can restore the world scale, so the world
    /// value is kept rather than dividing to infinity. Otherwise a world scale of 6 under a parent
    /// scale of 2 gives 3.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list is null) return;
        list.Remove(this);
        // The index counts positions after the removal: with three children, an index of 5 is
        // clamped to 2 and puts this one last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Host.Lifecycle.StructureChanged();
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>Finds a descendant by a slash-separated path of child names ("a/b").</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first child with the name at each level and does not go back to try a
            // later one of the same name.
            current = current.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Depth-first search of every descendant for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by Euler angles about the object's own axes (Self) or the world axes.</summary>
    public void Rotate(Vector3 eulers, Space space = Space.Self)
    {
        var q = Quat.Euler(eulers);
        // The right-hand factor applies first, so q turns about the object's own axes here and
        // about the world axes in the other branch.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float angleDegrees, Space space = Space.Self)
    {
        var q = Quat.AngleAxis(angleDegrees, axis);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        var q = Quat.AngleAxis(angleDegrees, axis);
        // Swings the offset from the pivot: half a turn about Y around the origin takes (1, 0, 0)
        // to (-1, 0, 0). The next statement turns the object by the same amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 up)
    {
        var dir = worldPosition - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Applies rotation and scale but no translation, whereas TransformDirection applies rotation
    /// alone and keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>
    /// Starts at this transform itself, so it returns true when other is this one.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        Version++;
        // A stale transform has only stale descendants, because refreshing a child refreshes its
        // parents first. The walk can therefore stop here.
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Row vectors apply the leftmost matrix first: scale, rotation, translation, then the
        // parent's matrix. A child at (1, 0, 0) under an unrotated parent at (10, 0, 0) with scale
        // 2 lands at (12, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>
    /// Unlinks from the parent's children or the scene's roots without raising lifecycle notices;
    /// its own children stay attached.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (parent is not null) parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        parent = null;
    }
}
