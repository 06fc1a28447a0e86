using Difframa.Content.TestScenes;

namespace Difframa.Visual.Tests.Support;

/// <summary>
/// The screenshots the visual tests look at, each taken once per test run; the game runs are
/// started together when the fixture is made, so the suite costs about one run.
/// </summary>
public sealed class Shots
{
    // Enough frames for uploads, Start calls and the first particles; few enough to stay quick.
    public const int Frames = 40;

    private readonly Task<GameProcess.Shot> split, splitFull, merged, effects, materials;

    public Shots()
    {
        Task<GameProcess.Shot> Take(string scene, params string[] extra) =>
            Task.Run(() => GameProcess.Screenshot(scene, Frames, extra.Append("--bench").ToArray()));
        split = Take(SplitScreenTestScene.Name);
        splitFull = Take(SplitScreenTestScene.Name, "--no-shared-views");
        merged = Take(SplitScreenTestScene.MergedName);
        effects = Take(EffectsTestScene.Name);
        materials = Take(MaterialsTestScene.Name);
    }

    public GameProcess.Shot Split => split.GetAwaiter().GetResult();
    public GameProcess.Shot SplitDrawnInFull => splitFull.GetAwaiter().GetResult();
    public GameProcess.Shot Merged => merged.GetAwaiter().GetResult();
    public GameProcess.Shot Effects => effects.GetAwaiter().GetResult();
    public GameProcess.Shot Materials => materials.GetAwaiter().GetResult();
}
