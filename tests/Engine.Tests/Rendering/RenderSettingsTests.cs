using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Fact]
    public void EachSceneStartsFromTheDefaultLooksWhileHostWideSwitchesStay()
    {
        var dir = Path.Combine(Path.GetTempPath(), "difframa-rs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = EngineHost.CreateHeadless(dir);
            float seenWhileBuilding = -1;
            host.Scenes.Register("foggy", s =>
            {
                var rs = RenderSettings.Of(s.Host);
                rs.Fog = true;
                rs.FogDensity = 0.3f;
            });
            host.Scenes.Register("menu", s => seenWhileBuilding = RenderSettings.Of(s.Host).FogDensity);
            QualitySettings.Of(host).ShareViews = false;
            host.Scenes.LoadImmediate("foggy");
            Assert.True(RenderSettings.Of(host).Fog);
            Assert.Equal(0.3f, RenderSettings.Of(host).FogDensity);
            host.Scenes.LoadImmediate("menu");
            Assert.Equal(new RenderSettings().FogDensity, seenWhileBuilding);
            Assert.False(RenderSettings.Of(host).Fog);
            Assert.False(QualitySettings.Of(host).ShareViews);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
