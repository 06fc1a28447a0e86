using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// Plays the loaded stage like a person with a mouse: it looks at the active piece, and when an
/// unfound item's copy is in view (a ray from that half's view through a point of the copy
/// reaches it first) it clicks there; otherwise it zooms out with the wheel and orbits with
/// drags until one is. Everything it does goes through the scripted input driver, one frame at
/// a time; it only reads the scene to decide where to look.
/// </summary>
internal sealed class AutoplayBot
{
    // A person's whole sitting; a stage that takes longer is stuck.
    public const double DefaultLimitSeconds = 900;
    // One drag turns the orbit by about 40° (0.25° per pixel at the default sensitivity).
    private const float OrbitDragPixels = 160f;
    // Tilt steps between orbit rounds, in pixels of vertical drag.
    private const float TiltDragPixels = 90f;
    private const int DragSteps = 8;
    private const int OrbitsPerRound = 9;
    // Without a find after this many looks around, the stage cannot be played.
    private const int MovesBeforeGivingUp = 60;
    // A copy tapped this often without a find is left for a later look.
    private const int TriesPerItem = 3;
    // Keep clicks off the very edge of a half.
    private const float EdgeMargin = 6f;
    private const int VertexSamples = 40;
    private const int SettleFramesMax = 120;

    private static readonly LayerMask TapMask = LayerMask.GetMask("Right_Items", "Left_Items", "Down_Barier");

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly double limitSeconds;
    private readonly Ad_watcher ads;
    private readonly Dictionary<Item_Find, int> tries = new();
    private int taps, orbits, zooms, moves;
    private Vector3 lastLeftPosition, lastRightPosition;
    private Quaternion lastLeftRotation;

    private readonly Action<string>? tutorialWindow;

    /// <param name="tutorialWindow">Told each time a tutorial window is fully shown (for pictures), or null.</param>
    /// <param name="ads">Who closes the house ads that cover the stage (shared with a chain or journey, so ads met on the way are reported with the stage).</param>
    public AutoplayBot(EngineHost host, double limitSeconds = DefaultLimitSeconds, Action<string>? tutorialWindow = null, Ad_watcher? ads = null)
    {
        this.host = host;
        this.limitSeconds = limitSeconds;
        this.tutorialWindow = tutorialWindow;
        drive = new ScriptedInput(host);
        this.ads = ads ?? new Ad_watcher(host, drive);
    }

    public AutoplayReport Play(string stage)
    {
        int startFrame = host.Time.FrameCount;
        double startTime = host.Time.UnscaledTimeAsDouble;
        drive.Frame(2);
        var controller = Dioram_controller.st;
        var cursor = host.Scenes.FindObjectsOfType<Cursor_Find>().FirstOrDefault();
        int missesAtStart = SL_Data.d_Game.Miss_click;
        string? failure = null;
        bool tutorial = false;
        if (controller is null || cursor is null || cursor.camera_left is null || cursor.camera_right is null)
            failure = "the scene has no diorama level";
        else if (AutoplayTutorial.Running(host) is { } lesson)
        {
            // A new player is taught the controls first; the finds come after.
            var camera = host.Scenes.FindObjectsOfType<Camera_Controller_Find>().FirstOrDefault();
            failure = new AutoplayTutorial(host, drive, tutorialWindow).Play(lesson, cursor, camera);
            tutorial = failure is null;
            if (failure is not null) failure = "tutorial: " + failure;
        }
        if (failure is null && controller is not null && cursor is not null)
        {
            int lastFound = Found(controller);
            while (!controller.Diorama_complite)
            {
                if (host.Time.UnscaledTimeAsDouble - startTime > limitSeconds) { failure = $"not complete after {limitSeconds:0} s"; break; }
                if (host.ShouldStop) { failure = "the window was closed"; break; }
                if (ads.Handle()) continue;
                if (Decline_hint_offer()) continue;
                if (!Ready(controller, cursor)) { drive.Frame(); continue; }
                if (Target(controller, cursor) is { } t)
                {
                    Tap(t.Item, t.Point);
                    int found = Found(controller);
                    if (found > lastFound) { moves = 0; lastFound = found; }
                    continue;
                }
                if (++moves > MovesBeforeGivingUp)
                {
                    var unfound = controller.diorams_piece_manager[controller.active_piece].item_find.Where(i => !i.item_complite).Select(i => i.GameObject.Name);
                    failure = $"no unfound item of piece {controller.active_piece} came into view: {string.Join(", ", unfound)}";
                    break;
                }
                Look_around(cursor);
            }
            // Let the completion write its records and start the end presentation.
            if (failure is null) host.RunSeconds(1.0);
        }
        drive.ReleaseAll();
        int total = controller?.diorams_piece_manager.Sum(p => p.item_find.Length) ?? 0;
        return new AutoplayReport(stage, controller is null ? 0 : Found(controller), total,
            SL_Data.d_Game.Miss_click - missesAtStart, controller?.Diorama_complite ?? false,
            host.Time.UnscaledTimeAsDouble - startTime, host.Time.FrameCount - startFrame, taps, orbits, zooms, failure, tutorial) { Ads = ads.Take() };
    }

    // The rewarded-hint offer opens after a minute of play; the bot declines it as a player would.
    private bool Decline_hint_offer()
    {
        if (AdTimer.instance is not { Rewarded_Panel: { ActiveInHierarchy: true } offer } timer) return false;
        var close = offer.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Close" && b.IsInteractable());
        if (close is not null) drive.Click(RectTransform.Of(close.GameObject).ScreenCenter);
        // Headless runs draw no button to click.
        if (offer.ActiveSelf) timer.Panel_Close();
        drive.Frame();
        return true;
    }

    private static int Found(Dioram_controller c) => c.diorams_piece_manager.Sum(p => p.item_find.Count(i => i.item_complite));

    // Taps count only when the camera stands still, the piece is fully up and no glide blocks them.
    private bool Ready(Dioram_controller controller, Cursor_Find cursor)
    {
        if (cursor.Block_Find) return false;
        var pieces = controller.diorams_piece_manager;
        if (controller.active_piece < 0 || controller.active_piece >= pieces.Length) return false;
        var mover = pieces[controller.active_piece].dioram_Piece_On_Off;
        if (mover is not null && (!mover.stady_up_down || mover.up_down_move)) return false;
        return Settled(cursor);
    }

    private bool Settled(Cursor_Find cursor)
    {
        var l = cursor.camera_left!.Transform;
        var r = cursor.camera_right!.Transform;
        bool still = Vector3.DistanceSquared(l.Position, lastLeftPosition) < 1e-6f
            && Vector3.DistanceSquared(r.Position, lastRightPosition) < 1e-6f
            && MathF.Abs(Quaternion.Dot(l.Rotation, lastLeftRotation)) > 0.999999f;
        lastLeftPosition = l.Position;
        lastRightPosition = r.Position;
        lastLeftRotation = l.Rotation;
        return still;
    }

    private (Item_Find Item, Vector2 Point)? Target(Dioram_controller controller, Cursor_Find cursor)
    {
        var piece = controller.diorams_piece_manager[controller.active_piece];
        var ui = UiSystem.Of(host);
        foreach (var item in piece.item_find)
        {
            if (item.item_complite || tries.GetValueOrDefault(item) >= TriesPerItem) continue;
            if (item.Left_item is { } left && Point_on(item, left, cursor.camera_left!, ui) is { } pl) return (item, pl);
            if (item.Right_item is { } right && Point_on(item, right, cursor.camera_right!, ui) is { } pr) return (item, pr);
        }
        return null;
    }

    /// <summary>A screen point where the view shows this copy and a tap's ray reaches it first.</summary>
    public static Vector2? Point_on(Item_Find item, GameObject copy, Camera view, UiSystem ui)
    {
        var renderer = copy.GetComponent<MeshRenderer>();
        var collider = copy.GetComponent<Collider>();
        if (renderer is null || !renderer.Enabled || !copy.ActiveInHierarchy || collider is null || !collider.IsActiveAndEnabled) return null;
        var centre = renderer.Bounds.Center;
        var rect = view.PixelRect;
        var inner = new Rect(rect.X + EdgeMargin, rect.Y + EdgeMargin, rect.Width - 2 * EdgeMargin, rect.Height - 2 * EdgeMargin);
        foreach (var world in Samples(copy, centre))
        {
            var s = view.WorldToScreenPoint(world);
            if (!(s.Z > view.NearClipPlane)) continue;
            var p = new Vector2(s.X, s.Y);
            if (!inner.Contains(p) || ui.IsOverUi(p)) continue;
            if (Physics.Raycast(view, p, out var hit, Cursor_Find.Ray_distance, TapMask)
                && hit.GameObject.GetComponent<Item_check_collider>()?.item_Find == item)
                return p;
        }
        return null;
    }

    // The middle of the copy, then points of its mesh drawn a third of the way in, so they fall
    // on the model rather than on its outline.
    private static IEnumerable<Vector3> Samples(GameObject copy, Vector3 centre)
    {
        yield return centre;
        var mesh = copy.GetComponent<MeshFilter>()?.Mesh;
        if (mesh is null || mesh.Vertices.Length == 0) yield break;
        var m = copy.Transform.LocalToWorldMatrix;
        int stride = Math.Max(1, mesh.Vertices.Length / VertexSamples);
        for (int i = 0; i < mesh.Vertices.Length; i += stride)
            yield return Vector3.Lerp(Vector3.Transform(mesh.Vertices[i], m), centre, 0.35f);
    }

    private void Tap(Item_Find item, Vector2 point)
    {
        drive.Click(point);
        taps++;
        tries[item] = tries.GetValueOrDefault(item) + 1;
        drive.Frame();
    }

    // First the whole piece (zoomed out), then around it in steps, then from higher and lower.
    private void Look_around(Cursor_Find cursor)
    {
        var view = cursor.camera_left!.PixelRect;
        var ui = UiSystem.Of(host);
        var start = new Vector2(view.X + view.Width * 0.5f, view.Y + view.Height * 0.45f);
        if (ui.IsOverUi(start)) start.Y = view.Y + view.Height * 0.3f;
        if (moves <= 2)
        {
            for (int i = 0; i < 4; i++) { drive.Scroll(-1); drive.Frame(); }
            zooms++;
        }
        else if ((moves - 2) % OrbitsPerRound == 0)
        {
            // Alternate looking from higher and from lower between rounds.
            float dy = ((moves - 2) / OrbitsPerRound) % 2 == 1 ? TiltDragPixels : -TiltDragPixels * 2;
            drive.Drag(start, start + new Vector2(0, dy), DragSteps);
            orbits++;
        }
        else
        {
            drive.Drag(start, start + new Vector2(OrbitDragPixels, 0), DragSteps);
            orbits++;
        }
        // Items that failed get another chance from the new angle.
        tries.Clear();
        for (int i = 0; i < SettleFramesMax && !Settled(cursor); i++) drive.Frame();
    }
}
