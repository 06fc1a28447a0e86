using Difframa.Content.Tutorial;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Tutorial;

/// <summary>
/// Windows 0 (welcome, over the backdrop), 1 (turning) and 4 (the hint) of the tutorial on the
/// first stage, in English and Japanese, each its own game run; the six runs start together.
/// </summary>
public sealed class TutorialShots
{
    // Every window is shown and typed out by then (window 4 opens at about 4.6 s).
    public const int Frames = 420;
    public static readonly int[] Windows = { 0, 1, 4 };
    public static readonly string[] Languages = { "english", "japanese" };

    private readonly Dictionary<(int, string), Task<GameProcess.Shot>> shots = new();

    public TutorialShots()
    {
        foreach (int w in Windows)
            foreach (var language in Languages)
            {
                string scene = TutorialTestScenes.Name(w, language);
                shots[(w, language)] = Task.Run(() => GameProcess.Screenshot(scene, Frames));
            }
    }

    public PngImage Image(int window, string language) => shots[(window, language)].GetAwaiter().GetResult().Image;
}

[CollectionDefinition(Name)]
public sealed class TutorialShotsCollection : ICollectionFixture<TutorialShots>
{
    public const string Name = "tutorial screenshots";
}
