/*
 * Checks the interface's kept drawing against one made from scratch after many kinds of change.
 * The constructor builds a panel with an icon and a label on one canvas and a badge on a second
 * canvas above it, then settles the layout. For each name in Changes, Prepare sets the starting
 * state, Apply makes the change, and the theory compares BuildDrawList with DrawFromScratch. The
 * other tests check where changes land in the output, and use the Redraws total and the version of
 * each drawn piece to prove that untouched graphics are left alone.
 */
using System.Numerics;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

/// <summary>
/// The interface keeps what each graphic drew until something it draws from changes. Every kind
/// of change must show in the very next drawing, which must equal a drawing made from nothing;
/// a frame in which nothing changed draws nothing anew.
/// </summary>
[Collection(InputSystemCollection.Name)]
public sealed class DrawingCacheTests : IDisposable
{
    private readonly UiHost ui = new(1920, 1080);
    private readonly Canvas top;
    private readonly Image panel, icon, badge;
    private readonly Text label;

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts from this scene. The icon and
    /// label are children of the panel so that changes to a parent have something to reach, and the
    /// badge has its own canvas so that it can be reordered or disabled alone.
    /// </summary>
    public DrawingCacheTests()
    {
        panel = UiFactory.CreateImage(ui.Root, "panel", UiFactory.DefaultPanel, UiFactory.PanelColor, new Vector2(-200, 0), new Vector2(600, 400));
        icon = UiFactory.CreateImage(panel.Transform, "icon", null, Color.White, new Vector2(-150, 60), new Vector2(120, 120));
        label = UiFactory.CreateText(panel.Transform, "label", "Hello", 40, new Vector2(80, -100), new Vector2(300, 80));
        top = UiFactory.CreateCanvas(ui.Canvas.GameObject.Scene, "Top", sortOrder: 1);
        badge = UiFactory.CreateImage(top.Transform, "badge", UiFactory.Round, new Color(0.9f, 0.3f, 0.2f), new Vector2(-250, 50), new Vector2(160, 160));
        ui.Settle();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Takes a snapshot that later drawings can't alter. Comparing two results of BuildDrawList
    /// directly would prove nothing if both were the same list.
    /// </summary>
    private static UiDrawList Copy(UiDrawList list)
    {
        var copy = new UiDrawList();
        copy.Append(list);
        return copy;
    }

    /// <summary>
    /// Each name needs a case in Apply, where an unknown one throws ArgumentException. A case added
    /// there without a name here is not run.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "colour", "tint", "text", "font size", "alignment", "sprite", "fill amount", "preserve aspect",
        "parent moved", "parent resized", "parent anchors", "parent pivot", "parent scaled", "parent rotated",
        "parent deactivated", "graphic disabled", "sibling order", "reparented", "new graphic",
        "sort order", "canvas reference resolution", "canvas disabled", "screen resized", "text scale",
        "object destroyed", "graphic destroyed", "label sized by its text",
    };

    // What a change needs in place before the drawing it is compared with.
    private void Prepare(string change)
    {
        // The icon starts with no sprite, so it has no proportions to preserve. The sprite and the
        // 120 by 60 box go in before the first drawing, which leaves the flag as the only
        // difference afterwards.
        if (change == "preserve aspect")
        {
            icon.Sprite = Icons.ArrowRight;
            icon.RectTransform.SizeDelta = new Vector2(120, 60);
        }
        // Switched on beforehand so that the new text alone changes between the two drawings, and
        // has to change the label's width as well as its letters.
        if (change == "label sized by its text") label.AutoSizeWidth = true;
        ui.Settle();
    }

    /// <summary>
    /// Each change must be visible, because the theory also asserts that the drawing differs from
    /// the one before. New values therefore have to differ from those set in the constructor, such
    /// as font size 24 against 40.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "colour": icon.Color = new Color(1, 0, 0); break;
            case "tint": icon.TintColor = new Color(0.5f, 0.5f, 0.5f); break;
            case "text": label.Value = "Goodbye"; break;
            case "font size": label.FontSize = 24; break;
            case "alignment": label.Alignment = TextAnchor.UpperLeft; break;
            case "sprite": icon.Sprite = Icons.Frame; break;
            // The amount has no effect on a Simple image, so the type has to change with it.
            case "fill amount": icon.Type = ImageType.Filled; icon.FillAmount = 0.3f; break;
            case "preserve aspect": icon.PreserveAspect = true; break;
            case "parent moved": panel.RectTransform.AnchoredPosition += new Vector2(120, -40); break;
            case "parent resized": panel.RectTransform.SizeDelta = new Vector2(800, 300); break;
            case "parent anchors": panel.RectTransform.SetAnchors(new Vector2(0.2f, 0.5f), new Vector2(0.2f, 0.5f)); break;
            case "parent pivot": panel.RectTransform.Pivot = new Vector2(0, 1); break;
            case "parent scaled": panel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1); break;
            case "parent rotated": panel.Transform.LocalRotation = Quat.Euler(new Vector3(0, 0, 30)); break;
            case "parent deactivated": panel.GameObject.SetActive(false); break;
            case "graphic disabled": icon.Enabled = false; break;
            // The panel has two children, so index 5 is past the end. The icon must end up after
            // the label for the drawing to differ.
            case "sibling order": icon.Transform.SetSiblingIndex(5); break;
            // The badge is on the other canvas, so the icon changes canvas as well as parent.
            case "reparented": icon.Transform.SetParent(badge.Transform, false); break;
            case "new graphic": UiFactory.CreateImage(panel.Transform, "more", Icons.Frame, Color.White, new Vector2(200, 100), new Vector2(50, 50)); break;
            case "sort order": top.SortOrder = -1; break;
            case "canvas reference resolution": ui.Canvas.ReferenceResolution = new Vector2(1280, 720); break;
            case "canvas disabled": top.Enabled = false; break;
            case "screen resized": ui.Host.Screen.Width = 1280; ui.Host.Screen.Height = 720; break;
            case "text scale": ui.Ui.TextScale = 1.5f; break;
            // The drawing is compared before another frame runs, so the icon must vanish from it
            // at once and not only when the frame's end carries out the destroy.
            case "object destroyed": ui.Host.Lifecycle.Destroy(icon.GameObject, 0); break;
            case "graphic destroyed": ui.Host.Lifecycle.Destroy(label, 0); break;
            case "label sized by its text": label.Value = "A much longer greeting"; break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_shows_in_the_next_drawing_as_if_drawn_from_nothing(string change)
    {
        Prepare(change);
        var before = Copy(ui.Ui.BuildDrawList());
        // Shows that the kept drawing was right beforehand, so a later mismatch comes from the
        // change.
        Assert.True(before.SameAs(ui.Ui.DrawFromScratch()));
        Apply(change);
        // Nothing settles between the change and this call, so the change itself has to make the
        // kept drawing stale.
        var now = ui.Ui.BuildDrawList();
        // Without this check, a change with no visible effect would pass the next comparison
        // trivially.
        Assert.False(now.SameAs(before), $"{change}: the drawing did not change");
        Assert.True(now.SameAs(ui.Ui.DrawFromScratch()), $"{change}: the kept drawing differs from a fresh one");
        // The frame's own work (layout, pointer, destroys at its end) changes nothing the kept drawing misses.
        ui.Settle();
        Assert.True(ui.Ui.BuildDrawList().SameAs(ui.Ui.DrawFromScratch()), $"{change}: stale after a frame");
    }

    [Fact]
    public void Changes_land_where_expected()
    {
        icon.Color = new Color(1, 0, 0);
        Assert.Contains(ui.Ui.BuildDrawList().Vertices, v => v.Color == new Color(1, 0, 0));
        label.Value = "Goodbye";
        Assert.Equal(["Goodbye"], ui.Ui.BuildDrawList().TextLines.Select(l => l.Text));

        // Finds the icon by its red, which no other graphic here uses, so it depends on the colour
        // set at the start of the test.
        float IconLeft() => ui.Ui.BuildDrawList().Vertices.Where(v => v.Color == new Color(1, 0, 0)).Min(v => v.Position.X);
        float left = IconLeft();
        panel.RectTransform.AnchoredPosition += new Vector2(100, 0);
        // One unit is one pixel at this screen size, so moving the parent by 100 moves the icon's
        // left edge by 100.
        Assert.Equal(left + 100, IconLeft(), 2);

        // The top canvas draws last until its sort order puts it first.
        var badgeColor = badge.Color;
        // The alpha filter skips vertices that are not nearly opaque, so that the last solid one
        // decides which graphic came last.
        Assert.Equal(badgeColor, ui.Ui.BuildDrawList().Vertices.Last(v => v.Color.A > 0.99f).Color);
        top.SortOrder = -1;
        Assert.Equal(badgeColor, ui.Ui.BuildDrawList().Vertices.First().Color);

        panel.GameObject.SetActive(false);
        Assert.DoesNotContain(ui.Ui.BuildDrawList().Vertices, v => v.Color == new Color(1, 0, 0));
        Assert.Empty(ui.Ui.BuildDrawList().TextLines);
        panel.GameObject.SetActive(true);
        Assert.Contains(ui.Ui.BuildDrawList().Vertices, v => v.Color == new Color(1, 0, 0));
    }

    [Fact]
    public void A_still_interface_draws_nothing_anew_and_keeps_its_pieces()
    {
        var first = ui.Ui.BuildSegments().ToList();
        var versions = first.Select(s => s.Version).ToList();
        int redraws = ui.Ui.Redraws;
        for (int i = 0; i < 5; i++) ui.Settle();
        // The panel spans x 460 to 1060 and y 340 to 740, so the pointer lands on it. Hovering
        // over a plain image must not cause a redraw.
        ui.Drive.MoveTo(new Vector2(700, 500));
        ui.Settle();
        var again = ui.Ui.BuildSegments();
        Assert.Equal(redraws, ui.Ui.Redraws);
        Assert.Equal(first.Count, again.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // The same instance could still have been redrawn in place, so its version is compared
            // as well.
            Assert.Same(first[i], again[i]);
            Assert.Equal(versions[i], again[i].Version);
        }
    }

    [Fact]
    public void A_change_draws_anew_only_the_graphics_it_touches()
    {
        ui.Ui.BuildSegments();
        var graphics = new Graphic[] { panel, icon, label, badge };
        // Redraws counts over the whole interface and this counts for one graphic. Both are needed
        // to tell how many were drawn and which.
        int Version(Graphic g) => g.Drawn.Version;
        var versions = graphics.ToDictionary(g => g, Version);
        int redraws = ui.Ui.Redraws;
        // A spinning badge: it alone is drawn anew each frame.
        for (int frame = 1; frame <= 3; frame++)
        {
            // The angles are 20, 40 and 60 degrees, so each frame brings a real change. Repeating
            // an angle would cause no redraw and break the counts below.
            badge.Transform.LocalRotation = Quat.Euler(new Vector3(0, 0, 20 * frame));
            ui.Settle();
            Assert.Contains(badge.Drawn, ui.Ui.BuildSegments());
            // The total rises by exactly one per frame, so settling and building the segments draw
            // the badge once between them.
            Assert.Equal(redraws + frame, ui.Ui.Redraws);
            Assert.Equal(versions[badge] + frame, Version(badge));
            Assert.All(graphics.Where(g => g != badge), g => Assert.Equal(versions[g], Version(g)));
        }
        // Moving the panel draws it and its two children anew, nothing else.
        redraws = ui.Ui.Redraws;
        // Read again because the spinning has raised the badge's version by three since the
        // dictionary was filled.
        int badgeVersion = Version(badge);
        panel.RectTransform.AnchoredPosition += new Vector2(10, 0);
        ui.Ui.BuildSegments();
        Assert.Equal(redraws + 3, ui.Ui.Redraws);
        Assert.Equal(badgeVersion, Version(badge));
        // Setting a value to what it already is changes nothing.
        redraws = ui.Ui.Redraws;
        icon.Color = icon.Color;
        label.Value = "Hello";
        panel.RectTransform.SizeDelta = panel.RectTransform.SizeDelta;
        ui.Ui.BuildSegments();
        Assert.Equal(redraws, ui.Ui.Redraws);
    }
}
