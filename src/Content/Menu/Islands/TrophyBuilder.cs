using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>A trophy for the collection shelf, about 0.25 across and standing on its origin.</summary>
public static class TrophyBuilder
{
    /// <summary>Width of the plinth; the trophies of a shelf stand at least this far apart.</summary>
    public const float Width = 0.26f;

    /// <summary>Height of the plinth's top, where the miniature stands.</summary>
    public const float PlinthHeight = 0.075f;

    // The miniature sits inside the plinth's top rim.
    private const float MiniatureScale = 0.21f;

    private static readonly Color Gilt = new(0.93f, 0.72f, 0.28f);
    private static readonly Color GiltDark = new(0.66f, 0.45f, 0.18f);
    private static readonly Color Slate = new(0.42f, 0.44f, 0.5f);
    private static readonly Color SlateDark = new(0.3f, 0.31f, 0.36f);
    private static readonly Color Mark = new(0.62f, 0.68f, 0.8f);

    private static readonly Prop GoldPlinth = Plinth(Gilt, GiltDark);
    private static readonly Prop StonePlinth = Plinth(Slate, SlateDark);

    private static readonly Prop Question = new(PropKey.Of("trophy-question", Mark), p =>
    {
        // The hook of the mark as a chain of short beams round an arc, then its stem and dot.
        const float r = 0.032f, cy = 0.112f, t = 0.016f;
        Vector3 At(float deg) => new(MathF.Cos(deg * Mathf.Deg2Rad) * r, cy + MathF.Sin(deg * Mathf.Deg2Rad) * r, 0);
        float[] arc = { 200f, 150f, 100f, 50f, 0f, -50f, -90f };
        for (int i = 0; i + 1 < arc.Length; i++) p.Beam(At(arc[i]), At(arc[i + 1]), t, Mark);
        var bottom = At(-90f);
        p.Beam(bottom, bottom + new Vector3(0, -0.03f, 0), t, Mark);
        p.Sphere(new Vector3(0, 0.028f, 0), 0.011f, Mark, 6);
    });

    public static TrophyParts Build(Transform parent, Levels_name level)
    {
        var scene = parent.GameObject.Scene;
        var materials = MenuArtMaterials.Of(scene);
        var root = scene.CreateObject("Trophy_" + level, parent);

        var complete = scene.CreateObject("Complete", root.Transform);
        LevelMiniature.Place(scene, complete.Transform, "Plinth", GoldPlinth, Vector3.Zero, 0, 1f, materials);
        var mini = LevelMiniature.Build(complete.Transform, level, MiniatureDetail.Trophy);
        mini.Transform.LocalPosition = new Vector3(0, PlinthHeight + 0.003f, 0);
        mini.Transform.LocalScale = new Vector3(MiniatureScale);

        var missing = scene.CreateObject("Missing", root.Transform);
        LevelMiniature.Place(scene, missing.Transform, "Plinth", StonePlinth, Vector3.Zero, 0, 1f, materials);
        LevelMiniature.Place(scene, missing.Transform, "Question", Question, new Vector3(0, PlinthHeight, 0), 0, 1f, materials);

        complete.SetActive(false);
        return new TrophyParts(level, root, complete, missing);
    }

    private static Prop Plinth(Color face, Color trim) =>
        new(PropKey.Of("trophy-plinth", face, trim), p =>
        {
            float r = Width * 0.5f;
            p.Frustum(Vector3.Zero, r, r - 0.012f, 0.02f, trim, 12);
            p.Frustum(new Vector3(0, 0.02f, 0), r - 0.022f, r - 0.03f, 0.042f, face, 12);
            p.Frustum(new Vector3(0, 0.062f, 0), r - 0.024f, r - 0.014f, PlinthHeight - 0.062f, trim, 12);
        });
}
