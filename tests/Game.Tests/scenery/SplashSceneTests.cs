/*
 * Runs the real splash scene from its first frame until the menu scene is active, and checks that
 * the save service started on the way is still the same one afterwards.
 */
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

[Collection(Support.GameStaticsCollection.Name)]
public class SplashSceneTests
{
    [Fact]
    public void The_splash_scene_starts_the_run_services_fills_its_bar_and_hands_over_to_the_menu_with_them()
    {
        using var t = new GameTestHost();
        // A bare scene under the menu's name lets the splash load its target without building the
        // real menu.
        t.Host.Scenes.Register("MENU_CAPITAN", scene => scene.CreateObject("Menu"));
        t.Load(SplashScene.Name, SplashScene.Build);
        t.Frames(1);
        var splash = t.Host.Scenes.FindObjectsOfType<SplashScript>().Single();
        Assert.Equal("0%", splash.progressText!.Value);
        var bar = splash.progressFiller!;
        Assert.Equal(ImageType.Filled, bar.Type);
        Assert.Equal(FillMethod.Horizontal, bar.FillMethod);
        Assert.True(SL_Data.st.Exists());
        // Kept for a comparison by reference: a rebuilt save with equal contents would fail
        // Assert.Same.
        var save = SL_Data.st;

        Assert.True(t.Host.RunUntil(() => t.Host.Scenes.ActiveScene.Name == "MENU_CAPITAN", 400));
        Assert.Same(save, SL_Data.st);
        Assert.True(save.Exists());
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }
}
