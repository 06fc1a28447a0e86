/*
 * Starts the game as a separate process, then reads the save back through a second run with
 * --dump-save, so the checks see what reached the disk. The runs of a test share one data folder,
 * which carries the language from start to start. xUnit makes a new instance for each test, so
 * each begins without a save.
 */
using System.Text.Json;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Texts;

/// <summary>The game as started from a shell: the locale chooses the first language, which is then kept.</summary>
public sealed class StartLanguageTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "difframa-start-language-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created is passed over too: DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>
    /// LC_ALL and LC_MESSAGES outrank LANG in the POSIX order, so both are null and LANG alone
    /// carries the locale.
    /// </summary>
    private static Dictionary<string, string?> Locale(string lang) => new() { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = lang };

    // Headless at a fixed 1/60 s: 150 frames are 2.5 s, past the settling at 1.1 s and its save a second later.
    private void Start(Dictionary<string, string?> env, params string[] extra)
    {
        var r = GameProcess.Run(GameSlots.Limit(150), env, ["--headless", "--scene", "Splash", "--frames", "150", "--data-dir", data, .. extra]);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
    }

    private (string Name, bool Settled) Saved()
    {
        var r = GameProcess.Run(GameSlots.Limit(1), "--dump-save", "--data-dir", data);
        Assert.True(r.ExitCode == 0, r.Output + r.Errors);
        var s = JsonDocument.Parse(r.Output).RootElement.GetProperty("settings.dat");
        return (s.GetProperty("Language_name_Setting").GetString()!, s.GetProperty("Language_first_complite").GetBoolean());
    }

    [Fact]
    public void A_first_start_takes_the_locale_language_and_later_starts_keep_it()
    {
        Start(Locale("pl_PL.UTF-8"));
        Assert.Equal(("polish", true), Saved());
        Start(Locale("ru_RU.UTF-8"));
        Assert.Equal(("polish", true), Saved());
        // A language given on the command line counts for that run only: the save must still say
        // polish.
        Start(Locale("ru_RU.UTF-8"), "--language", "japanese");
        Assert.Equal(("polish", true), Saved());
    }

    [Fact]
    public void A_first_start_on_a_locale_of_none_of_the_languages_is_english()
    {
        Start(Locale("de_DE.UTF-8"));
        Assert.Equal(("english", true), Saved());
    }
}
