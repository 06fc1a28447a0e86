/*
 * Yields a sentence for each reason an item's two copies cannot serve as a findable difference,
 * without drawing anything. Problems first needs two distinct objects and stops if it lacks them.
 * It then tests each copy's collider, layer and link back to the item, and last asks Same whether
 * the pair differs at all. Same and its helpers stop at the first difference. The sequences are
 * lazy, so the tests run only as the caller enumerates.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.App.Validation;

/// <summary>What an item pair must be before any pixel is looked at: two tappable copies on their own layers that differ.</summary>
internal static class CopyChecks
{
    /// <summary>
    /// Largest gap per matrix element that still counts as equal: a shift of 0.00005 is the same
    /// place, one of 0.001 is a difference.
    /// </summary>
    private const float SamePlace = 1e-4f;

    public static IEnumerable<string> Problems(Item_Find item)
    {
        var name = item.GameObject.Name;
        if (item.Left_item is not { } l) { yield return $"{name}: no left copy"; yield break; }
        if (item.Right_item is not { } r) { yield return $"{name}: no right copy"; yield break; }
        if (l == r) { yield return $"{name}: the left and right copies are one object"; yield break; }
        foreach (var p in Copy(item, l, true, "Left_Items")) yield return $"{name}: {p}";
        foreach (var p in Copy(item, r, false, "Right_Items")) yield return $"{name}: {p}";
        if (Same(l, r)) yield return $"{name}: the copies are identical (mesh, colours, place and presence)";
    }

    private static IEnumerable<string> Copy(Item_Find item, GameObject copy, bool left, string layer)
    {
        string side = left ? "left" : "right";
        var collider = copy.GetComponent<Collider>();
        if (collider is null) yield return $"the {side} copy has no collider";
        else if (!collider.IsActiveAndEnabled) yield return $"the {side} copy's collider is switched off";
        if (copy.Layer != Layers.NameToLayer(layer)) yield return $"the {side} copy is on layer \"{Layers.LayerToName(copy.Layer)}\", not \"{layer}\"";
        var check = copy.GetComponent<Item_check_collider>();
        // The link must hold both ways: the copy's component names this item and carries the side
        // the item lists it under.
        if (check is null || check.item_Find != item || check.Left_Right != left) yield return $"the {side} copy does not answer taps for this item";
    }

    /// <summary>
    /// Renderers are paired by index, so equal parts listed in another order count as a difference.
    /// Inactive ones are listed too, which lets a part hidden in just one copy be noticed.
    /// </summary>
    private static bool Same(GameObject a, GameObject b)
    {
        var ra = a.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var rb = b.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (ra.Count != rb.Count) return false;
        for (int i = 0; i < ra.Count; i++)
        {
            var x = ra[i];
            var y = rb[i];
            if ((x.Enabled && x.GameObject.ActiveInHierarchy) != (y.Enabled && y.GameObject.ActiveInHierarchy)) return false;
            if (!Same_mesh(x.Mesh, y.Mesh) || !Same_materials(x.Materials, y.Materials)) return false;
            if (!Same_matrix(x.Transform.LocalToWorldMatrix, y.Transform.LocalToWorldMatrix)) return false;
        }
        return true;
    }

    private static bool Same_mesh(Mesh? a, Mesh? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        // A mesh without colours equals one with an empty colour array.
        return a.Vertices.AsSpan().SequenceEqual(b.Vertices) && a.Triangles.AsSpan().SequenceEqual(b.Triangles)
            && (a.Colors ?? Array.Empty<Color>()).AsSpan().SequenceEqual(b.Colors ?? Array.Empty<Color>());
    }

    private static bool Same_materials(Material?[] a, Material?[] b)
    {
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (ReferenceEquals(a[i], b[i])) continue;
            // Separate material instances are equal when shader and colour match.
            if (a[i] is null || b[i] is null || a[i]!.Shader != b[i]!.Shader || a[i]!.Color != b[i]!.Color) return false;
        }
        return true;
    }

    private static bool Same_matrix(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > SamePlace) return false;
        return true;
    }
}
