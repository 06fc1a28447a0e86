using Difframa.Content.Tutorial;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Tutorial;

/// <summary>
/// Windows 0 (welcome, over the backdrop), 1 (turning) and 4 (the hint) of the tutorial on the
/// first stage, in English and Japanese, each its own short game run; the runs go one after
/// another in the background, so they do not crowd a busy machine.
/// </summary>
public sealed class TutorialShots
{
    // The preview scenes fade at once: window 4 is shown by frame 90, its intro effects done by 150.
    public const int Frames = 150;
    public static readonly int[] Windows = { 0, 1, 4 };
    public static readonly string[] Languages = { "english", "japanese" };

    private readonly Task<Dictionary<(int, string), PngImage>> shots;

    public TutorialShots()
    {
        shots = Task.Run(() =>
        {
            var taken = new Dictionary<(int, string), PngImage>();
            foreach (int w in Windows)
                foreach (var language in Languages)
                    taken[(w, language)] = GameProcess.Screenshot(TutorialTestScenes.Name(w, language), Frames).Image;
            return taken;
        });
    }

    public PngImage Image(int window, string language) => shots.GetAwaiter().GetResult()[(window, language)];
}

[CollectionDefinition(Name)]
public sealed class TutorialShotsCollection : ICollectionFixture<TutorialShots>
{
    public const string Name = "tutorial screenshots";
}
