using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// With colour-safe marks on, every found difference carries a ring with a tick over both of
/// its copies, white on a dark edge, so a find shows by its shape and contrast whatever the
/// display mode's colours are. The marks follow the copies on screen in their own half and go
/// with the other marks when the level is complete. One per level, on a canvas of its own under
/// the level's interface.
/// </summary>
public sealed class Find_marks : Behaviour
{
    public const int Sort_order = 9;
    // Canvas units across a mark.
    public const float Mark_size = 64f;

    public static readonly Color Edge = new(0.02f, 0.03f, 0.06f, 0.95f);

    /// <summary>A ring around a tick, each a white stroke on a dark one.</summary>
    public static readonly Sprite Mark = Sprite.Icon("find_mark", b =>
    {
        var c = new Vector2(0.5f, 0.5f);
        b.Ring(c, 0.45f, 0.17f, Edge);
        b.Ring(c, 0.41f, 0.09f, Color.White);
        var tick = new[] { new Vector2(0.3f, 0.52f), new Vector2(0.45f, 0.36f), new Vector2(0.72f, 0.66f) };
        b.Polyline(0.2f, Edge, false, tick);
        b.Polyline(0.1f, Color.White, false, tick);
    });

    public Canvas? canvas;
    public Camera? camera_left;
    public Camera? camera_right;

    private Item_Find[] items = Array.Empty<Item_Find>();
    private readonly List<Image> pool = new();
    private bool level_done;

    /// <summary>How many marks are on screen this frame (for tests).</summary>
    public int Shown { get; private set; }

    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Level_done);

    protected override void OnDisable() => Dioram_controller.Unsubscribe_Level_complite(Level_done);

    private void Level_done(bool start) => level_done = true;

    protected override void Start()
    {
        items = FindObjectsOfType<Item_Find>().ToArray();
        if (camera_left is null || camera_right is null)
        {
            var cursor = FindObjectOfType<Cursor_Find>();
            camera_left ??= cursor?.camera_left;
            camera_right ??= cursor?.camera_right;
        }
    }

    protected override void LateUpdate()
    {
        int n = 0;
        if (canvas is not null && Accessibility_settings.Of(Host).Colour_safe_marks && !level_done)
        {
            foreach (var item in items)
            {
                if (!item.Exists() || !item.item_complite) continue;
                if (Place(item.Left_item, camera_left, n)) n++;
                if (Place(item.Right_item, camera_right, n)) n++;
            }
        }
        for (int i = n; i < pool.Count; i++)
            if (pool[i].GameObject.ActiveSelf) pool[i].GameObject.SetActive(false);
        Shown = n;
    }

    private bool Place(GameObject? copy, Camera? view, int slot)
    {
        if (copy is null || !copy.IsAlive || !copy.ActiveInHierarchy || view is null || canvas is null) return false;
        var centre = copy.GetComponent<MeshRenderer>() is { } r ? r.Bounds.Center : copy.Transform.Position;
        var p = view.WorldToScreenPoint(centre);
        var rect = view.PixelRect;
        if (!(p.Z > 0) || p.X < rect.X || p.X > rect.XMax || p.Y < rect.Y || p.Y > rect.YMax) return false;
        while (pool.Count <= slot)
        {
            var img = UiFactory.CreateImage(canvas.Transform, "Find_mark", Mark, Color.White, Vector2.Zero, new Vector2(Mark_size, Mark_size), Vector2.Zero);
            img.RaycastTarget = false;
            pool.Add(img);
        }
        var mark = pool[slot];
        if (!mark.GameObject.ActiveSelf) mark.GameObject.SetActive(true);
        mark.RectTransform.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
        return true;
    }
}
