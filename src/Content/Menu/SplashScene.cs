using System.Numerics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// "Splash", the first screen of a start: the title over a calm evening sea, a progress bar and
/// its percentage; <see cref="SplashScript"/> counts it up and opens the main menu.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    // Where the sea meets the sky, as a fraction of the screen height from the bottom.
    private const float Horizon = 0.42f;
    private const int Bands = 96;

    private static readonly Color SkyTop = new(0.07f, 0.15f, 0.27f);
    private static readonly Color SkyLow = new(0.62f, 0.58f, 0.55f);
    private static readonly Color HorizonGlow = new(0.96f, 0.74f, 0.5f);
    private static readonly Color SeaNear = new(0.02f, 0.12f, 0.17f);
    private static readonly Color SeaFar = new(0.15f, 0.38f, 0.43f);
    private static readonly Color Ink = new(0.99f, 0.96f, 0.88f);
    private static readonly Color Dim = new(0.99f, 0.96f, 0.88f, 0.72f);
    private static readonly Color Sun = new(1f, 0.88f, 0.64f);
    private static readonly Color Bar = new(1f, 0.8f, 0.42f);
    private static readonly Color Silhouette = new(0.06f, 0.09f, 0.13f, 0.9f);

    private static readonly Sprite Backdrop = Sprite.Icon("splash backdrop", DrawBackdrop, 1920, 1080);
    private static readonly Sprite Waves = Sprite.Icon("splash waves", DrawWaves, 1920, 460);
    private static readonly Sprite Glow = Sprite.SeamlessIcon("splash sun glow", DrawGlow, 200, 100);
    private static readonly Sprite Ship = Sprite.Icon("splash ship", DrawShip, 200, 160);

    public static void Build(Scene scene)
    {
        PersistentServices.Add(scene);
        // The menu's music and sounds take a moment to synthesize; the splash hides it.
        _ = Audio.GameAudio.Prepare();
        // So are the island miniatures of the menu's map, trophies and wheel.
        _ = Islands.LevelMiniature.Prepare();
        var view = scene.CreateObject("Splash_camera").AddComponent<Camera>();
        view.BackgroundColor = SeaNear;

        var canvas = UiFactory.CreateCanvas(scene, "Splash", 0);
        var root = canvas.Transform;
        var back = UiFactory.CreateImage(root, "Backdrop", Backdrop, Color.White, Vector2.Zero, Vector2.Zero);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;

        // Everything on the water line is anchored to it, so the backdrop's horizon (a fraction of
        // the screen) and the pictures agree at every aspect ratio.
        var horizon = new Vector2(0.5f, Horizon);
        // The low sun: its glow stops at the water line, the disc sits just clear of it.
        var glow = UiFactory.CreateImage(root, "Sun_glow", Glow, Sun, new Vector2(430, 0), new Vector2(900, 450), horizon);
        glow.RectTransform.Pivot = new Vector2(0.5f, 0);
        glow.RaycastTarget = false;
        Picture(root, "Sun", UiFactory.Round, Sun, new Vector2(430, 40), 118, true, horizon);

        var waves = UiFactory.CreateImage(root, "Waves", Waves, Color.White, Vector2.Zero, Vector2.Zero);
        waves.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, Horizon));
        waves.RectTransform.SizeDelta = Vector2.Zero;
        waves.RaycastTarget = false;
        // The sun's path on the water: short bright strokes, fewer and thinner towards us.
        for (int i = 0; i < 9; i++)
        {
            float y = -14 - i * i * 4.2f - i * 10;
            float w = 150 - i * 11 + (i % 2) * 30;
            var glint = UiFactory.CreateImage(root, $"Glint_{i}", Icons.Pill, Sun.WithAlpha(0.34f - i * 0.03f), new Vector2(430 + (i % 3 - 1) * 14, y), new Vector2(w, 5 + i * 0.6f), horizon);
            glint.RaycastTarget = false;
        }
        Picture(root, "Ship", Ship, Color.White, new Vector2(-520, 58), 150, false, horizon);

        var shadow = UiFactory.CreateText(root, "Title_shadow", "game.title", 190, new Vector2(4, 196), new Vector2(1400, 240)).Keyed();
        shadow.Color = new Color(0.02f, 0.05f, 0.1f, 0.35f);
        shadow.Style = FontStyle.Bold;
        shadow.RaycastTarget = false;
        var title = UiFactory.CreateText(root, "Title", "game.title", 190, new Vector2(0, 200), new Vector2(1400, 240)).Keyed();
        title.Color = Ink;
        title.Style = FontStyle.Bold;
        title.RaycastTarget = false;
        var subtitle = UiFactory.CreateText(root, "Subtitle", "splash.subtitle", 44, new Vector2(0, 66), new Vector2(1200, 70)).Keyed();
        subtitle.Color = Dim;
        subtitle.RaycastTarget = false;

        var track = UiFactory.CreateImage(root, "Progress_track", Icons.Pill, new Color(1, 1, 1, 0.16f), new Vector2(0, -330), new Vector2(760, 16));
        track.RaycastTarget = false;
        var filler = UiFactory.CreateImage(root, "Progress_filler", Icons.Pill, Bar, new Vector2(0, -330), new Vector2(760, 16));
        filler.Type = ImageType.Filled;
        filler.FillMethod = FillMethod.Horizontal;
        filler.FillOrigin = 0;
        filler.FillAmount = 0;
        filler.RaycastTarget = false;
        var percent = UiFactory.CreateText(root, "Progress_text", "", 34, new Vector2(0, -378), new Vector2(300, 50));
        percent.Color = Dim;
        percent.RaycastTarget = false;

        scene.CreateObject("SplashScript").AddComponent(new SplashScript { progressText = percent, progressFiller = filler });
    }

    private static void Picture(Transform root, string name, Sprite sprite, Color colour, Vector2 position, float size, bool square, Vector2 anchor)
    {
        var img = UiFactory.CreateImage(root, name, sprite, colour, position, square ? new Vector2(size, size) : new Vector2(size * sprite.NativeSize.X / sprite.NativeSize.Y, size), anchor);
        img.RaycastTarget = false;
    }

    // Sky from the deep evening blue down to a warm glow at the horizon; the sea darkens towards us.
    private static void DrawBackdrop(ShapeBuilder b)
    {
        for (int i = 0; i < Bands; i++)
        {
            float y0 = i / (float)Bands, y1 = (i + 1) / (float)Bands;
            float mid = (y0 + y1) * 0.5f;
            Color c;
            if (mid < Horizon)
            {
                float u = mid / Horizon;
                c = Color.Lerp(SeaNear, SeaFar, u * u);
            }
            else
            {
                float u = (mid - Horizon) / (1 - Horizon);
                var sky = Color.Lerp(SkyLow, SkyTop, MathF.Pow(u, 0.7f));
                c = Color.Lerp(sky, HorizonGlow, MathF.Pow(1 - u, 6) * 0.75f);
            }
            // A hair of overlap so no seam shows between bands.
            b.Rect(0, y0, 1, y1 - y0 + 0.002f, c);
        }
    }

    // Long low swells, fainter and closer together towards the horizon.
    private static void DrawWaves(ShapeBuilder b)
    {
        const int Lines = 11, Points = 64;
        for (int l = 0; l < Lines; l++)
        {
            float t = l / (float)(Lines - 1);
            float y = 0.06f + 0.9f * MathF.Pow(t, 0.65f);
            float amp = 0.012f * (1 - t) + 0.002f;
            float freq = 5 + l * 1.7f;
            var pts = new Vector2[Points];
            for (int p = 0; p < Points; p++)
            {
                float x = p / (float)(Points - 1);
                pts[p] = new Vector2(x, y + amp * MathF.Sin(x * freq * MathF.PI + l * 1.3f));
            }
            b.Polyline(0.006f * (1 - t) + 0.0015f, new Color(0.75f, 0.92f, 0.95f, 0.1f * (1 - t) + 0.04f), false, pts);
        }
    }

    // Stacked faint half discs on the horizon (the unit box is twice as wide as it is high), so
    // the glow thickens smoothly towards the sun: the profile of forty thin layers, two to a step.
    // One colour stacks into one: each step is drawn once as the half ring between its disc and
    // the next with the alpha of every disc above it, so each pixel is blended once (the stacked
    // discs covered the glow's box more than ten times, the splash's largest cost on a software
    // rasterizer). The rings meet edge to edge, hence no fringe; a step is a few hundredths of alpha.
    private static void DrawGlow(ShapeBuilder b)
    {
        const int Layers = 40, PerDisc = 2, Points = 48;
        float clear = 1;
        for (int l = 0; l < Layers; l += PerDisc)
        {
            for (int k = l; k < l + PerDisc; k++) clear *= 1 - (0.008f + k * 0.0009f);
            var outer = HalfCircle(Radius(l), Points);
            var colour = b.Ink.WithAlpha(1 - clear);
            if (l + PerDisc < Layers) b.Band(colour, outer, HalfCircle(Radius(l + PerDisc), Points));
            else b.Polygon(colour, outer);
        }

        static float Radius(int layer) => 0.5f * (1 - layer / (float)Layers) + 0.015f;

        static Vector2[] HalfCircle(float r, int points)
        {
            var pts = new Vector2[points + 1];
            for (int p = 0; p <= points; p++)
            {
                float a = MathF.PI * p / points;
                pts[p] = new Vector2(0.5f + r * MathF.Cos(a), 2 * r * MathF.Sin(a));
            }
            return pts;
        }
    }

    // A small two-masted ship far off, dark against the glow.
    private static void DrawShip(ShapeBuilder b)
    {
        var ink = Silhouette;
        b.Polygon(ink, new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.2f), new Vector2(0.84f, 0.06f), new Vector2(0.14f, 0.06f));
        b.Rect(0.36f, 0.2f, 0.025f, 0.74f, ink);
        b.Rect(0.64f, 0.2f, 0.025f, 0.6f, ink);
        b.Polygon(ink, new Vector2(0.2f, 0.32f), new Vector2(0.36f, 0.32f), new Vector2(0.36f, 0.88f), new Vector2(0.24f, 0.8f));
        b.Polygon(ink, new Vector2(0.66f, 0.3f), new Vector2(0.86f, 0.3f), new Vector2(0.82f, 0.74f), new Vector2(0.66f, 0.76f));
        b.Polygon(ink, new Vector2(0.96f, 0.2f), new Vector2(1f, 0.3f), new Vector2(0.9f, 0.2f));
    }
}
