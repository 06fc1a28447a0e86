/*
 * Checks particles, outlines, materials and the sky in screenshots of two test scenes. Most tests
 * load the same scene again as a HeadlessScene, project an object's world position through its
 * "Camera" to a pixel, and look at the colours there in the shared picture. This holds only while
 * the camera and the object stand in the headless scene where they stood when the shot was taken.
 */
using System.Numerics;
using Difframa.Content.TestScenes;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests;

[Collection(ShotsCollection.Name)]
public sealed class EffectsAndMaterialsTests
{
    private readonly Shots shots;

    public EffectsAndMaterialsTests(Shots shots) { this.shots = shots; }

    /// <summary>
    /// Gives a square of 2r by 2r pixels about the projected point: (640, 360) with r 40 becomes
    /// (600, 320) to (680, 400). The corners are not clamped to the picture.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Around(HeadlessScene scene, Vector3 world, int r)
    {
        var (x, y) = scene.Pixel(scene.Camera("Camera"), world);
        return (x - r, y - r, x + r, y + r);
    }

    [Fact]
    public void TheBurstAddsLightWhereOnlyParticlesCanBeThatBright()
    {
        using var scene = new HeadlessScene(EffectsTestScene.Name);
        var img = shots.Effects.Image;
        var (x0, y0, x1, y1) = Around(scene, scene.Object("Burst").Transform.Position, 150);
        // The limit on red rules out white, which is just as bright in green and blue.
        Assert.True(img.Count(x0, y0, x1, y1, (r, g, b) => g >= 250 && b >= 250 && r < 235) > 15);
        // Nothing else in the picture is lit that way.
        Assert.Equal(0, img.Count(0, 0, 300, 720, (r, g, b) => g >= 250 && b >= 250 && r < 235));
    }

    [Fact]
    public void OnlyTheOutlinesSwitchedOnAtThatMomentAreDrawn()
    {
        // At 40 frames of 1/60 s the first outline (yellow) is on and the second (green) is off.
        using var scene = new HeadlessScene(EffectsTestScene.Name);
        var img = shots.Effects.Image;
        var (ax0, ay0, ax1, ay1) = Around(scene, scene.Object("Outlined_0").Transform.Position + new Vector3(0, 0.6f, 0), 60);
        Assert.True(img.Count(ax0, ay0, ax1, ay1, (r, g, b) => r > 235 && g > 205 && b < 60) > 30);
        var (bx0, by0, bx1, by1) = Around(scene, scene.Object("Outlined_1").Transform.Position + new Vector3(0, 0.5f, 0), 60);
        // Must be exactly zero, since an outline that is off leaves no pixel of its colour.
        Assert.Equal(0, img.Count(bx0, by0, bx1, by1, (r, g, b) => g > 240 && r < 80 && b < 120));
    }

    [Fact]
    public void TheFoundItemSweepHasTintedTheItemAfterHalfASecond()
    {
        using var scene = new HeadlessScene(MaterialsTestScene.Name);
        var img = shots.Materials.Image;
        var (x0, y0, x1, y1) = Around(scene, scene.Object("Item_Find_Crate").Transform.Position + new Vector3(0, 0.5f, 0), 40);
        // The gap between red and blue keeps out greys and whites: (200, 140, 80) counts, (200,
        // 190, 180) does not.
        Assert.True(img.Count(x0, y0, x1, y1, (r, g, b) => r > 190 && g > 130 && b < 90 && r > b + 100) > 200);
    }

    [Fact]
    public void ACopyDrawnOnlyAsItsOutlineShowsTheRimAndNotItsBody()
    {
        using var scene = new HeadlessScene(MaterialsTestScene.Name);
        var img = shots.Materials.Image;
        var centre = scene.Object("Outline_Only").Transform.Position;
        var (x0, y0, x1, y1) = Around(scene, centre, 70);
        static bool Rim(byte r, byte g, byte b) => r > 235 && g > 210 && b < 80;
        Assert.True(img.Count(x0, y0, x1, y1, Rim) > 40);
        var (cx, cy) = scene.Pixel(scene.Camera("Camera"), centre);
        // Count leaves out the end column and row, so -3 to +4 is a 7x7 square centred on the
        // object; rim colour there would mean a filled body.
        Assert.Equal(0, img.Count(cx - 3, cy - 3, cx + 4, cy + 4, Rim));
    }

    [Fact]
    public void TheHalfTransparentSphereShowsTheCubeInsideIt()
    {
        using var scene = new HeadlessScene(MaterialsTestScene.Name);
        var img = shots.Materials.Image;
        var (x, y) = scene.Pixel(scene.Camera("Camera"), scene.Object("Inside_Alpha").Transform.Position);
        var (r, g, b) = img[x, y];
        // A single pixel decides: (90, 100, 140) passes because 140 is above 90 + 40.
        Assert.True(b > r + 40, $"the cube behind the sphere is not seen: ({r}, {g}, {b})");
    }

    [Fact]
    public void ASkyboxViewClearsToTheScenesSkyColoursTopToHorizon()
    {
        using var scene = new HeadlessScene(EffectsTestScene.Name);
        var img = shots.Effects.Image;
        // The expected colours are read from the scene's own settings, so recolouring its sky
        // needs no change here.
        var rs = Difframa.Engine.Rendering.RenderSettings.Of(scene.Host);
        var (tr, tg, tb, _) = rs.SkyTopColor.ToBytes();
        var top = img[20, 0];
        Assert.InRange(top.R, tr - 3, tr + 3);
        Assert.InRange(top.G, tg - 3, tg + 3);
        Assert.InRange(top.B, tb - 3, tb + 3);
        // Lower down the sky is nearer the horizon colour.
        var (hr, _, _, _) = rs.SkyHorizonColor.ToBytes();
        // Compares red only, so the scene's top and horizon colours must differ in red; if they
        // were equal this would fail.
        Assert.True(Math.Abs(img[20, 100].R - hr) < Math.Abs(top.R - hr));
    }

    [Fact]
    public void ALitMaterialWithATextureShowsItsPattern()
    {
        using var scene = new HeadlessScene(MaterialsTestScene.Name);
        var img = shots.Materials.Image;
        var (x0, y0, x1, y1) = Around(scene, scene.Object("Textured").Transform.Position, 25);
        // No pixel can meet both this test and the next (red under 110, red over 170), so one flat
        // colour cannot pass the pair.
        Assert.True(img.Count(x0, y0, x1, y1, (r, g, b) => b > r + 50 && r < 110) > 60, "no dark blue squares");
        Assert.True(img.Count(x0, y0, x1, y1, (r, g, b) => r > 170 && Math.Abs(r - b) < 40) > 60, "no light squares");
    }
}
