using System.Numerics;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Validation;

/// <summary>
/// Opens every piece of a stage the way play reaches it (the pieces before it finished), lets
/// it rise and the camera come to rest at the piece's camera point, then draws the two halves
/// from that pose and from a few orbit angles around it. Every item of the piece is measured
/// from the same frames: a difference is fair when, in at least one angle, the pixels its copy
/// changes in its half reach <see cref="FairPixels"/>, and when, from the camera point, a tap on
/// its change finds it rather than a neighbour (<see cref="TapCheck"/>).
/// </summary>
internal sealed class ContentValidator
{
    /// <summary>Orbit angles tried around the camera point's pose, degrees; 0 is the pose itself.</summary>
    public static readonly float[] Yaws = { 0f, -30f, 30f };

    // Of a 640x720 half: about a 14-pixel square, a change a player finds by looking rather than
    // by chance.
    public const int FairPixels = 200;
    // A tap on a change must find the item that changed. Each item's change is tapped at up to
    // TapSamples of the pixels where its copy is the nearest surface; it fails when fewer than
    // TapShare of the taps, or fewer than TapFloor pixels' worth, find it, and what goes
    // elsewhere is more than a sliver along an edge (OverlapFloor pixels' worth).
    public const int TapSamples = 240;
    public const double TapShare = 0.5;
    public const int TapFloor = 100;
    public const int OverlapFloor = 50;
    // Changed pixels that no item's copy explains: a difference nobody can tap.
    public const int StrayLimit = 1000;

    // The pieces rise and the camera settles in game time; a faster clock keeps the wait short
    // without changing where they come to rest.
    private const float SettleTimeScale = 12f;
    private const int SettleFramesMax = 900;
    private const int StillFrames = 3;

    private readonly EngineHost host;
    private readonly IFrameSource frames;

    public ContentValidator(EngineHost host, IFrameSource frames)
    {
        this.host = host;
        this.frames = frames;
    }

    /// <summary>Called once a piece is up and still, before it is measured (tests plant faults here).</summary>
    public Action<Dioram_piece_manager>? BeforeMeasure { get; set; }

    /// <summary>Where to write each piece's two halves and its map of regions and changes, or null.</summary>
    public string? ImageFolder { get; set; }

    public StageReport Validate(LevelDescription level, int stageNumber)
    {
        int stageIndex = stageNumber - 1;
        var problems = new List<string>();
        var scene = level.SceneName(stageNumber);
        int L = Array.FindIndex(Content.Levels.LevelCatalog.Series(), e => e.level_name == level.Level);
        var stage = level.Stages[stageIndex];
        int smallest = int.MaxValue, triangles = 0;
        for (int k = 0; k < level.Pieces.Count; k++)
        {
            if (L >= 0) Progress_up_to(L, stageIndex, k);
            host.Scenes.LoadImmediate(scene);
            var controller = Settle(k, out string? stuck);
            if (k == 0) problems.AddRange(CountChecks.Problems(level, stageIndex, controller));
            if (controller is null || stuck is not null) { problems.Add($"piece {k}: {stuck ?? "no diorama controller"}"); continue; }
            var manager = controller.diorams_piece_manager[k];
            BeforeMeasure?.Invoke(manager);
            foreach (var p in manager.item_find.SelectMany(CopyChecks.Problems)) problems.Add($"piece {k}: {p}");
            var (best, tris) = Measure_piece(controller, manager, k, problems);
            triangles = Math.Max(triangles, tris);
            for (int i = 0; i < best.Length; i++)
            {
                var name = manager.item_find[i].GameObject.Name;
                smallest = Math.Min(smallest, best[i]);
                if (best[i] < FairPixels)
                    problems.Add($"piece {k}: {name}: at most {best[i]} px differ (angles {string.Join("/", Yaws)}), fewer than {FairPixels}");
            }
        }
        return new StageReport(level.Level.ToString(), stageNumber, stage.ItemCount, smallest == int.MaxValue ? 0 : smallest, triangles, problems);
    }

    // Pieces before k finished with all their items, k and later untouched: the state in which
    // play reaches piece k.
    private static void Progress_up_to(int L, int S, int k)
    {
        var g = SL_Data.d_Game;
        for (int p = 0; p < D_Game.Pieces; p++)
        {
            g.Level_pieces_finish[L, S, p] = p < k;
            for (int i = 0; i < D_Game.Items; i++) g.Level_item_find[L, S, p, i] = p < k;
        }
        g.Level_finish[L, S] = false;
    }

    private Dioram_controller? Settle(int k, out string? stuck)
    {
        stuck = null;
        float scale = host.Time.TimeScale;
        host.Time.TimeScale = SettleTimeScale;
        try
        {
            Vector3 lastPos = default;
            Quaternion lastRot = default;
            int still = 0;
            for (int f = 0; f < SettleFramesMax; f++)
            {
                host.RunFrame();
                var c = Dioram_controller.st;
                var cursor = host.Scenes.FindObjectsOfType<Cursor_Find>().FirstOrDefault();
                if (c is null || cursor?.camera_left is null || cursor.camera_right is null) continue;
                if (k >= c.diorams_piece_manager.Length) { stuck = "the scene has fewer pieces"; return c; }
                var mover = c.diorams_piece_manager[k].dioram_Piece_On_Off;
                bool up = c.active_piece == k && !cursor.Block_Find && (mover is null || (mover.stady_up_down && !mover.up_down_move));
                var t = cursor.camera_left.Transform;
                bool moved = Vector3.DistanceSquared(t.Position, lastPos) > 1e-8f || MathF.Abs(Quaternion.Dot(t.Rotation, lastRot)) < 0.9999999f;
                lastPos = t.Position;
                lastRot = t.Rotation;
                still = up && !moved ? still + 1 : 0;
                if (still >= StillFrames) return c;
            }
            stuck = $"not up and still after {SettleFramesMax} frames";
            return Dioram_controller.st;
        }
        finally
        {
            host.Time.TimeScale = scale;
        }
    }

    private (int[] Best, int Triangles) Measure_piece(Dioram_controller controller, Dioram_piece_manager manager, int k, List<string> problems)
    {
        var cursor = host.Scenes.FindObjectsOfType<Cursor_Find>().First();
        Camera left = cursor.camera_left!, right = cursor.camera_right!;
        var rig = host.Scenes.FindObjectsOfType<Camera_Controller_Find>().FirstOrDefault()?.GameObject;
        // From here the views are placed by hand: nothing of the rig may move them.
        if (rig is not null)
            foreach (var b in rig.GetComponents<Behaviour>()) b.Enabled = false;
        Hide_interface();
        var pivot = rig?.Transform.Position ?? manager.camera_point_transform?.Position ?? manager.Transform.Position;
        var poses = new[] { left, right }.Select(v => (v, v.Transform.Position, v.Transform.Rotation)).ToArray();
        var items = manager.item_find;
        var copies = new HashSet<GameObject>(items.SelectMany(i => new[] { i.Left_item, i.Right_item }).OfType<GameObject>()
            .SelectMany(c => c.SelfAndDescendants()));
        var best = new int[items.Length];
        int tris = 0;
        foreach (float yaw in Yaws)
        {
            var turn = Quat.Euler(0, yaw, 0);
            foreach (var (v, p, r) in poses)
                v.Transform.SetPositionAndRotation(pivot + Vector3.Transform(p - pivot, turn), Quaternion.Concatenate(r, turn));
            var pair = frames.Draw(left, right);
            tris = Math.Max(tris, Heaviest_view(left, right));
            var outlines = items.Select(i => Outline(i, left, right)).ToArray();
            var scenery = ViewGeometry.Scenery(host, left, copies);
            var m = DifferenceMeter.Measure(pair, scenery, outlines);
            if (ImageFolder is not null) ValidationImages.Write(ImageFolder, $"{controller.diorama_name}_{SL_Data.d_Game.Level_play.Item2 + 1}_piece{k}_yaw{yaw}", pair, scenery, outlines);
            for (int i = 0; i < best.Length; i++) best[i] = Math.Max(best[i], m.Own[i]);
            if (yaw != 0) continue;
            // Taps and stray changes are judged from the camera point itself.
            for (int i = 0; i < items.Length; i++)
                if (Tap_problem(items, i, m, pair, left, right) is { } p) problems.Add($"piece {k}: {p}");
            if (m.Stray >= StrayLimit) problems.Add($"piece {k}: {m.Stray} changed px belong to no item");
        }
        return (best, tris);
    }

    private static string? Tap_problem(Item_Find[] items, int i, PieceMeasure m, FramePair pair, Camera left, Camera right)
    {
        var seen = m.Seen[i];
        if (seen.Count == 0) return null;
        var taps = TapCheck.Of(seen, TapSamples, pair.Width, pair.Height, left, right, items);
        int own = taps.Found[i];
        double perTap = (double)seen.Count / taps.Count;
        double reached = own * perTap, missed = (taps.Count - own) * perTap;
        if (missed < OverlapFloor || (own >= TapShare * taps.Count && reached >= TapFloor)) return null;
        var elsewhere = Enumerable.Range(0, items.Length).Where(j => j != i && taps.Found[j] > 0)
            .Select(j => (Count: taps.Found[j], What: "find " + items[j].GameObject.Name, Item: j))
            .Append((Count: taps.Scenery, What: "hit scenery", Item: -1))
            .Append((Count: taps.Nothing, What: "hit nothing", Item: -1))
            .Where(e => e.Count > 0).OrderByDescending(e => e.Count).ToList();
        var name = items[i].GameObject.Name;
        var top = elsewhere[0];
        string head = top.Item >= 0 ? $"{name} overlaps {items[top.Item].GameObject.Name}" : $"{name} is hard to tap";
        return $"{head}: of {taps.Count} taps on its change ({seen.Count} px), {own} find it, "
            + string.Join(", ", elsewhere.Select(e => $"{e.Count} {e.What}"));
    }

    private static ItemOutline Outline(Item_Find item, Camera left, Camera right)
    {
        var l = item.Left_item;
        var r = item.Right_item;
        return new ItemOutline(item.GameObject.Name,
            l is null ? Array.Empty<Vector3>() : ViewGeometry.Project(left, l), l is not null && ViewGeometry.Drawn(left, l),
            r is null ? Array.Empty<Vector3>() : ViewGeometry.Project(right, r), r is not null && ViewGeometry.Drawn(right, r));
    }

    // The counter, buttons and fade cover lie over both halves differently; they are not the diorama.
    private void Hide_interface()
    {
        foreach (var canvas in host.Scenes.FindObjectsOfType<Canvas>()) canvas.GameObject.SetActive(false);
    }

    private int Heaviest_view(Camera left, Camera right)
    {
        var plan = FramePlanner.Of(host).Plan;
        if (plan.Views.Count == 0) return Math.Max(ViewGeometry.Triangles(host, left), ViewGeometry.Triangles(host, right));
        int Tris(IEnumerable<int> batches) => batches.Sum(i =>
        {
            var b = plan.Batches[i];
            var subs = b.Mesh.SubMeshes;
            return subs[Math.Min(b.SubMesh, subs.Count - 1)].IndexCount / 3 * b.Count;
        });
        return plan.Views.Max(v => Tris(v.CommonBatches) + Tris(v.OwnBatches));
    }
}
