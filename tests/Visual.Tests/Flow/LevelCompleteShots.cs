using Difframa.Content.Flow;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Flow;

/// <summary>
/// One real level (New_year_1, stage 1) that finds everything by itself 2.5 s in, shot before
/// the sequence, while the flash rises, at its opaque middle and once the end menu has settled.
/// The four runs start together.
/// </summary>
public sealed class LevelCompleteShots
{
    public const string Scene = FlowCatalog.DemoPrefix + "New_year_1";
    // The stage completes at frame 151 (2.5 s at 60 frames per second, from the first frame).
    public const int Before = 140, Rising = 166, Opaque = 181, After = 420;

    private readonly Task<GameProcess.Shot> before, rising, opaque, after;

    public LevelCompleteShots()
    {
        Task<GameProcess.Shot> Take(int frames) => Task.Run(() => GameProcess.Screenshot(Scene, frames));
        before = Take(Before);
        rising = Take(Rising);
        opaque = Take(Opaque);
        after = Take(After);
    }

    public PngImage Before_image => before.GetAwaiter().GetResult().Image;
    public PngImage Rising_image => rising.GetAwaiter().GetResult().Image;
    public PngImage Opaque_image => opaque.GetAwaiter().GetResult().Image;
    public PngImage After_image => after.GetAwaiter().GetResult().Image;
}

[CollectionDefinition(Name)]
public sealed class LevelCompleteCollection : ICollectionFixture<LevelCompleteShots>
{
    public const string Name = "level complete screenshots";
}
