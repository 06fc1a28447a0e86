using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// The hint sphere: fades in near its item and, unless the item moves, closes in on it in three
// steps over two minutes. Removal stops every routine first, so a recentre cannot bring a
// removed sphere back.
public sealed class Sphere_help_size : Behaviour, IHelp_sphere
{
    public const string Multiply = "_Multiply";
    // Visibility per second of the fades: a whole fade takes half a second.
    public const float Fade_speed = 2f;

    /// <summary>One step of the close-in: its wait, the both-near distance, the pair gap, how far toward the pair it moves and the scale factor of the placed size.</summary>
    public readonly record struct Close_step(float Wait, float Both_near, float Pair_gap, float Toward, float Scale);

    public static readonly Close_step[] Close_steps =
    {
        new(20f, 1.225f, 1.0f, 0.7f, 0.8f),
        new(40f, 0.7f, 0.8f, 0.6f, 0.6f),
        new(60f, 0.35f, 0.5f, 0.6f, 0.4f),
    };

    public GameObject? left_GO;
    public GameObject? right_GO;
    public float scale_sphere;
    public float alpha_material;
    public Material? this_material;
    public float material_value_multiply;

    public void set_start(GameObject left_go, GameObject right_go, bool item_mover)
    {
        left_GO = left_go;
        right_GO = right_go;
        scale_sphere = Transform.LocalScale.X;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is { } shared)
        {
            // The sphere fades its own copy, never a material another sphere shares.
            this_material = new Material(shared);
            renderer.Material = this_material;
            alpha_material = this_material.HasFloat(Multiply) ? this_material.GetFloat(Multiply) : 1f;
        }
        else alpha_material = 1f;
        if (!item_mover) StartCoroutine(Close_in());
        StartCoroutine(Fade_in());
    }

    public void Destroy_this()
    {
        StopAllCoroutines();
        if (IsActiveAndEnabled) StartCoroutine(Fade_out(true));
        else Destroy(GameObject);
    }

    private IEnumerator Close_in()
    {
        foreach (var step in Close_steps)
        {
            yield return new WaitForSeconds(step.Wait);
            if (Target_of(step) is { } q) StartCoroutine(Recentre(q, step.Scale));
        }
    }

    // Where the step recentres the sphere, or null when it leaves it alone.
    private Vector3? Target_of(Close_step step)
    {
        if (left_GO is null || right_GO is null) return null;
        return Close_target(Transform.Position, left_GO.Transform.Position, right_GO.Transform.Position, step);
    }

    /// <summary>Where a sphere at <paramref name="p"/> recentres at a step for copies at l and r, or null when it stays.</summary>
    public static Vector3? Close_target(Vector3 p, Vector3 l, Vector3 r, Close_step step)
    {
        if (Vector3.Distance(l, p) < step.Both_near && Vector3.Distance(r, p) < step.Both_near) return p;
        if (Vector3.Distance(l, r) < step.Pair_gap) return p + ((l + r) * 0.5f - p) * step.Toward;
        return null;
    }

    private IEnumerator Recentre(Vector3 q, float s)
    {
        yield return Fade_out(false);
        Transform.LocalScale = new Vector3(scale_sphere * s);
        Transform.Position = q;
        material_value_multiply = 0;
        yield return Fade_in();
    }

    private IEnumerator Fade_in()
    {
        while (material_value_multiply < 1f)
        {
            material_value_multiply += Fade_speed * Time.DeltaTime;
            if (material_value_multiply > 1f)
            {
                material_value_multiply = 1f;
                Set_multiply(alpha_material);
            }
            else Set_multiply(alpha_material * material_value_multiply);
            yield return null;
        }
    }

    private IEnumerator Fade_out(bool remove)
    {
        while (material_value_multiply > 0f)
        {
            material_value_multiply -= Fade_speed * Time.DeltaTime;
            Set_multiply(material_value_multiply < 0f ? 0f : alpha_material * material_value_multiply);
            yield return null;
        }
        if (remove) Destroy(GameObject);
    }

    private void Set_multiply(float value) => this_material?.SetFloat(Multiply, value);
}
