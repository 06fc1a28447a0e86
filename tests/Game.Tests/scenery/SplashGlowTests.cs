using System.Numerics;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

/// <summary>
/// The sun's glow on the splash is drawn as half rings, each pixel once; it must give every
/// point the alpha the forty stacked layers (two to a disc) gave it.
/// </summary>
[Collection(Support.GameStaticsCollection.Name)]
public class SplashGlowTests
{
    // The glow's first form: discs two layers each, radius and alpha by layer.
    private static readonly (float Radius, float Alpha)[] StackedDiscs = Enumerable.Range(0, 20).Select(d =>
    {
        int l = d * 2;
        float clear = (1 - (0.008f + l * 0.0009f)) * (1 - (0.008f + (l + 1) * 0.0009f));
        return (0.5f * (1 - l / 40f) + 0.015f, 1 - clear);
    }).ToArray();

    [Fact]
    public void Every_point_of_the_glow_is_covered_once_with_the_alpha_of_the_discs_stacked_over_it()
    {
        using var t = new GameTestHost();
        t.Host.Scenes.Register("MENU_CAPITAN", scene => scene.CreateObject("Menu"));
        t.Load(SplashScene.Name, SplashScene.Build);
        t.Frames(1);
        var glow = t.Host.Scenes.FindObjectsOfType<Image>().Single(i => i.GameObject.Name == "Sun_glow");
        var sprite = glow.Sprite!;
        // Rings meeting edge to edge: a fringe on each would show their seams.
        Assert.False(sprite.Antialias);
        const float W = 200, H = 100;
        var paths = sprite.Build(new Rect(0, 0, W, H), 1);
        var centre = new Vector2(W / 2, 0);
        // Each piece as the radii it spans (units of the box's width), from its two rows.
        var pieces = paths.Select(p =>
        {
            float outer = p.Outer.Average(q => Vector2.Distance(q, centre)) / W;
            float inner = p.Kind == VectorPathKind.Band ? p.Inner.Average(q => Vector2.Distance(q, centre)) / W : 0;
            foreach (var q in p.Outer) Assert.InRange(Vector2.Distance(q, centre) / W, outer - 1e-4f, outer + 1e-4f);
            return (Inner: inner, Outer: outer, p.Color.A);
        }).ToArray();

        for (float rho = 0.002f; rho < 0.52f; rho += 0.0031f)
        {
            var over = pieces.Where(p => rho > p.Inner + 1e-4f && rho < p.Outer - 1e-4f).ToArray();
            float clear = 1;
            foreach (var d in StackedDiscs) if (d.Radius > rho) clear *= 1 - d.Alpha;
            if (clear == 1)
            {
                Assert.Empty(over);
                continue;
            }
            // Points on a step's edge belong to either side; inside a step exactly one piece covers them.
            if (StackedDiscs.Any(d => MathF.Abs(d.Radius - rho) < 2e-4f)) continue;
            var piece = Assert.Single(over);
            Assert.InRange(piece.A, 1 - clear - 1e-4f, 1 - clear + 1e-4f);
        }
    }
}
