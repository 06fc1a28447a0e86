using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// Builds one piece: the mover and manager, the camera point, the root that rises from the depth
/// with its content (plinth, scenery, tap-catching surfaces, item copies) and the item pairs.
/// </summary>
internal static class LevelPieceBuilder
{
    // Item boxes stand a little proud of the model so a tap on its edge still counts, and never
    // thinner than a fingertip's worth of world.
    private const float ItemPadding = 0.04f;
    private const float ItemMinimumSize = 0.22f;
    // Past this size a box would cover the air around the model (a fir's sides, a roof's
    // corners) and steal taps meant for its neighbours; such items collide with their own mesh.
    private const float ItemBoxLimit = 1.2f;

    public static LevelPiece Build(Scene scene, LevelDescription level, int index, IReadOnlyList<Difference> differences,
        LevelMaterials materials, Transform parent)
    {
        var d = level.Pieces[index];
        var go = scene.CreateObject($"Piece_{index}", parent);
        go.Transform.Position = new Vector3(d.Centre.X, 0, d.Centre.Z);

        var cameraPoint = scene.CreateObject($"Camera_point_{index}", go.Transform).Transform;
        cameraPoint.Position = d.Centre + d.CameraPoint;

        var root = scene.CreateObject($"Piece_{index}_root", go.Transform).Transform;
        root.Position = d.Centre;
        var content = scene.CreateObject($"Piece_{index}_content", root);

        Prop_object(scene, new Placement("Ground", d.Ground, Vector3.Zero), content.Transform, materials, withLights: false);

        var changed = new HashSet<string>(differences.Where(x => x.Kind != DifferenceKind.Extra).Select(x => x.Of));
        var scenery = scene.CreateObject("Scenery", content.Transform);
        foreach (var p in d.Scenery)
            if (!changed.Contains(p.Id)) Prop_object(scene, p, scenery.Transform, materials, withLights: true);

        var items = new List<Item_Find>();
        var holder = scene.CreateObject($"Items_{index}", go.Transform);
        var copies = scene.CreateObject("Item_copies", content.Transform);
        foreach (var diff in differences)
        {
            var (left, right) = diff.Resolve(diff.Kind == DifferenceKind.Extra ? null : d.Find(diff.Of));
            var l = Copy(scene, diff.Name + " L", left ?? right!, present: left is not null, copies.Transform, materials);
            var r = Copy(scene, diff.Name + " R", right ?? left!, present: right is not null, copies.Transform, materials);
            var pair = scene.CreateObject(diff.Name, holder.Transform);
            items.Add((Item_Find)pair.AddComponent(new Item_Find { Left_item = l, Right_item = r }));
        }

        var motion = level.Motion;
        var mover = (Dioram_piece_on_off)go.AddComponent(new Dioram_piece_on_off
        {
            Piece_main_GO_move_On_Off = content,
            Piece_main_GO_move_transform = root,
            position_y_curve_up = motion.RiseCurve(d.Centre.Y),
            speed_up = 1f / motion.RiseSeconds,
            position_y_curve_down = motion.SinkCurve(d.Centre.Y),
            speed_down = 1f / motion.SinkSeconds,
            this_pieces = (Dioram_piece_on_off.Pieces)index,
        });
        var manager = (Dioram_piece_manager)go.AddComponent(new Dioram_piece_manager
        {
            dioram_Piece_On_Off = mover,
            camera_point_transform = cameraPoint,
            item_find = items.ToArray(),
        });
        return new LevelPiece(d, manager, mover, root, content, cameraPoint, items, differences);
    }

    /// <summary>A scenery prop: its mesh, its lights, and a tap-catching copy of its shape when it blocks.</summary>
    public static GameObject Prop_object(Scene scene, Placement p, Transform parent, LevelMaterials materials, bool withLights)
    {
        var model = p.Prop.Model;
        var go = scene.CreateObject(p.Id.Length > 0 ? p.Id : p.Prop.Key, parent);
        Place(go.Transform, p);
        go.AddComponent(new MeshFilter { Mesh = model.Mesh });
        go.AddComponent<MeshRenderer>().Materials = materials.For(model);
        if (withLights)
            foreach (var light in model.Lights)
            {
                var l = scene.CreateObject("Light", go.Transform);
                l.Transform.LocalPosition = light.Position;
                l.AddComponent(new Light { Type = LightType.Point, Color = light.Color, Range = light.Range * p.Scale, Intensity = light.Intensity });
            }
        if (p.BlocksTaps)
        {
            var barrier = scene.CreateObject("Down_Barier", go.Transform);
            barrier.Layer = Layers.NameToLayer("Down_Barier");
            barrier.AddComponent(new MeshCollider { Mesh = model.Mesh });
        }
        return go;
    }

    /// <summary>One copy of an item; an absent copy keeps the other's shape for its collider but draws nothing.</summary>
    private static GameObject Copy(Scene scene, string name, Placement p, bool present, Transform parent, LevelMaterials materials)
    {
        var model = p.Prop.Model;
        var go = scene.CreateObject(name, parent);
        Place(go.Transform, p);
        go.AddComponent(new MeshFilter { Mesh = model.Mesh });
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Materials = materials.For(model);
        renderer.Enabled = present;
        var bounds = model.Bounds;
        if (p.Prop.Solid || MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) * p.Scale > ItemBoxLimit)
            go.AddComponent(new MeshCollider { Mesh = model.Mesh });
        else
        {
            var b = bounds;
            float pad = ItemPadding / p.Scale, min = ItemMinimumSize / p.Scale;
            var size = Vector3.Max(b.Size + new Vector3(pad * 2), new Vector3(min));
            go.AddComponent(new BoxCollider { Center = b.Center, Size = size });
        }
        return go;
    }

    private static void Place(Transform t, Placement p)
    {
        t.LocalPosition = p.Position;
        t.LocalRotation = p.Rotation;
        t.LocalScale = new Vector3(p.Scale);
    }
}
