using System.Globalization;
using System.Text.RegularExpressions;
using Difframa.Content;
using Difframa.Content.Levels;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.Raylib.Text;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.TextValidation;

/// <summary>
/// --validate-texts: every language's table holds every key with a text whose characters the
/// game's faces draw, and in the real widgets of the menus and a level (built headless at
/// 1280x720, measured with the real fonts) every text fits its label's rectangle, wrapped
/// where the label wraps. One row per language; exit 1 on a failure.
/// </summary>
internal static class TextValidationRun
{
    // Frames for the scene's components to start and bind what they bind at start.
    private const int Settle_frames = 5;
    // The ads' demo screen settles its banner strip within a second and a half.
    private const int Demo_frames = 90;

    // The widgets a player meets: the splash, the ship and its map, the level wheel, a level's two
    // stages (their end menus differ), its photo mode, and (when the build has it) the ads' demo
    // screen with the house banner, and the two reward panels. Later scenes share these builders.
    private static IEnumerable<(string Scene, int Frames, bool Required)> Scenes()
    {
        var first = LevelCatalog.All[0];
        foreach (var name in new[] { "Splash", "MENU_CAPITAN", "MENU_LEVELS", first.SceneName(1), first.SceneName(2), first.SceneName(3) })
            yield return (name, Settle_frames, true);
        yield return ("Demo_ads_interstitial", Demo_frames, false);
        yield return ("Test_Daily_Rewards", Settle_frames, false);
        yield return ("Test_Spin_Wheel", Settle_frames, false);
    }

    /// <summary>The interface text sizes measured: as authored, and the largest the settings offer.</summary>
    public static readonly float[] Text_scales = [1f, 1.5f];

    // At the largest text size a label that grows by less than this share of the growth asked for
    // (to 125 % at 150 %) while still drawn smaller than large text is counted as held back by its box.
    private const float Least_growth_share = 0.5f;
    // Canvas units: half again the body text's 36, as large as the largest setting makes body text.
    private const float Large_text = 54f;

    private sealed class Language_result
    {
        public int Keys;
        public int Labels;
        public float Tightest;
        public string Tightest_label = "";
        public int Full_size;
        public int Held_back;
        public float Least_growth = float.MaxValue;
        public string Least_growth_label = "";
        public readonly List<string> Problems = new();
    }

    public static int Run(CommandLine cl, Action<string> write)
    {
        Text_tables.Load_all();
        var english = Text_tables.Read(String_tables.English);
        var data = Path.Combine(Path.GetTempPath(), "difframa-texts-" + Guid.NewGuid().ToString("N"));
        var fontCache = Difframa.Engine.Raylib.Text.CacheFolder.Fonts(cl.DataDir ?? ApplicationInfo.DefaultDataPath() ?? data);
        var all = Text_scales.ToDictionary(sc => sc, _ => Text_tables.Keys.ToDictionary(k => k, _ => new Language_result()));
        var results = all[1f];
        try
        {
            using var host = EngineHost.CreateHeadless(data);
            var catalog = new FontCatalog(fontCache, host.Log);
            if (catalog[FontRole.Latin] is null || catalog[FontRole.Japanese] is null || catalog[FontRole.SimplifiedChinese] is null)
            {
                write("texts: FAIL the game's fonts are missing (install fonts-noto-core and fonts-noto-cjk)");
                return 1;
            }
            var measurer = new FontMeasurer(catalog);
            foreach (var lang in Text_tables.Keys)
            {
                var table = Text_tables.Read(lang);
                var r = results[lang];
                r.Keys = table.Count;
                r.Problems.AddRange(TableChecks.Problems(english, table));
                r.Problems.AddRange(Text_tables.Duplicate_keys(lang).Select(k => $"{k}: written twice"));
                r.Problems.AddRange(Glyph_problems(catalog, lang, table));
            }
            GameServices.Install(host);
            var ui = UiSystem.Of(host);
            ui.Measurer = measurer;
            SceneCatalog.RegisterAll(host);
            foreach (var scale in Text_scales)
            {
                ui.TextScale = scale;
                foreach (var (scene, frames, required) in Scenes())
                    if (required || host.Scenes.IsRegistered(scene)) Check_scene(host, ui, measurer, scene, frames, all[scale], scale);
            }
            ui.TextScale = 1;
        }
        finally
        {
            // The scenes' registrations outlive the host; a caller in the same process starts clean.
            Language_controller.st = null;
            SL_Data.st = null;
            String_tables.Current = String_tables.English;
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        bool ok = true;
        foreach (var lang in Text_tables.Keys)
        {
            var r = results[lang];
            ok &= r.Problems.Count == 0;
            write(string.Create(CultureInfo.InvariantCulture,
                $"texts: {lang,-10} keys={r.Keys} labels={r.Labels} tightest={r.Tightest:0.00} ({r.Tightest_label}) {(r.Problems.Count == 0 ? "PASS" : $"FAIL {r.Problems.Count}")}"));
            foreach (var p in r.Problems) write("  " + lang + ": " + p);
        }
        foreach (var scale in Text_scales.Where(sc => sc != 1f))
            foreach (var lang in Text_tables.Keys)
            {
                var r = all[scale][lang];
                ok &= r.Problems.Count == 0;
                write(string.Create(CultureInfo.InvariantCulture,
                    $"texts@{scale * 100:0}: {lang,-10} labels={r.Labels} full_size={r.Full_size} held_back={r.Held_back} least_growth={r.Least_growth:0.00} ({r.Least_growth_label}) tightest={r.Tightest:0.00} {(r.Problems.Count == 0 ? "PASS" : $"FAIL {r.Problems.Count}")}"));
                foreach (var p in r.Problems) write("  " + lang + $" at {scale * 100:0} %: " + p);
            }
        return ok ? 0 : 1;
    }

    // Each character of each text must come from one of the faces, in the forms the language asks for.
    private static IEnumerable<string> Glyph_problems(FontCatalog catalog, string lang, IReadOnlyDictionary<string, string> table)
    {
        var cjk = lang == "japanese" ? CjkVariant.Japanese : CjkVariant.SimplifiedChinese;
        foreach (var (key, text) in table.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var missing = text.EnumerateRunes()
                .Where(r => !System.Text.Rune.IsWhiteSpace(r) && !System.Text.Rune.IsControl(r))
                .Where(r => FontMeasurer.FaceFor(catalog, r.Value, FontStyle.Normal, cjk) is null || FontMeasurer.FaceFor(catalog, r.Value, FontStyle.Bold, cjk) is null)
                .Select(r => $"U+{r.Value:X4}").Distinct().ToArray();
            if (missing.Length > 0) yield return $"{key}: no face draws {string.Join(" ", missing)}";
        }
    }

    private static void Check_scene(EngineHost host, UiSystem ui, ITextMeasurer m, string scene, int frames, Dictionary<string, Language_result> results, float scale)
    {
        if (!host.Scenes.IsRegistered(scene))
        {
            foreach (var r in results.Values) r.Problems.Add($"{scene}: no such scene");
            return;
        }
        host.Scenes.LoadImmediate(scene);
        // The notice of an unreadable save shows over the first scene that has one; here it shows once, over whichever comes.
        Save_notice.Show_once(host.Scenes.ActiveScene, [SL_Data.Settings_file, SL_Data.Game_file]);
        for (int i = 0; i < frames; i++) host.RunFrame();
        var controller = Language_controller.st;
        if (controller is null || !controller.Exists())
        {
            foreach (var r in results.Values) r.Problems.Add($"{scene}: no language controller");
            return;
        }
        var objects = host.Scenes.ActiveScene.RootObjects.Concat(host.Scenes.PersistentScene.RootObjects).ToArray();
        var labels = objects.SelectMany(o => o.GetComponentsInChildren<Text>(true)).Distinct().ToArray();
        for (int i = 0; i < Text_tables.Keys.Length; i++)
        {
            var lang = Text_tables.Keys[i];
            var r = results[lang];
            controller.Language_update_index(i);
            var bound = objects.SelectMany(o => o.GetComponentsInChildren<Localization_string>(true)).Distinct().ToArray();
            var boundLabels = bound.SelectMany(b => b.localization_TMP).Where(e => e.Key.Length > 0).Select(e => e.Main_text).OfType<Text>().ToHashSet();
            // Hidden panels take the language when they show; here they are measured at once.
            foreach (var b in bound) b.Lanuage_text_update();
            // One frame for what fits itself to its text after the change (a label that shrinks its font).
            host.RunFrame();
            foreach (var b in bound) b.Lanuage_text_update();
            ui.Layout();
            var table = String_tables.Table(lang)!;
            var values = table.Values.ToHashSet();
            // A text filled in from a template ("Coins: {0} · Hints: {1}") is from the tables too.
            var templates = table.Values.Where(v => v.Contains('{')).Select(Template_pattern).ToArray();
            bool From_tables(string text) => values.Contains(text) || templates.Any(t => t.IsMatch(text));
            foreach (var label in labels)
            {
                if (label.Value.Length == 0) continue;
                if (scale == 1f && !boundLabels.Contains(label) && label.Value.Any(char.IsLetter) && !From_tables(label.Value))
                    r.Problems.Add($"{scene} {Path_of(label)}: \"{label.Value}\" is not from the string tables");
                Measure(r, scene, label, m, label.Value, scale);
            }
            foreach (var (label, key, args) in Text_probes.For(labels))
            {
                Localization_string.Bind(label, key, args);
                Measure(r, scene, label, m, $"{key} {label.Value}", scale);
            }
        }
    }

    // The template's {n} places stand for any text.
    private static Regex Template_pattern(string template) =>
        new("^" + Regex.Replace(Regex.Escape(template), @"\\\{\d+\}", ".*") + "$", RegexOptions.Singleline);

    private static void Measure(Language_result r, string scene, Text label, ITextMeasurer m, string what, float scale)
    {
        r.Labels++;
        var problem = LabelFit.Check(label, m, out float fill);
        if (fill > r.Tightest) { r.Tightest = fill; r.Tightest_label = $"{scene} {Path_of(label)}"; }
        if (problem is not null) r.Problems.Add($"{scene} {Path_of(label)}: \"{what}\": {problem}");
        if (scale == 1f || label.FontSize <= 0) return;
        float growth = label.EffectiveFontSize(m) / label.FontSize;
        if (growth >= scale - 0.01f) r.Full_size++;
        if (growth < r.Least_growth) { r.Least_growth = growth; r.Least_growth_label = $"{scene} {Path_of(label)}"; }
        if (growth < 1 + (scale - 1) * Least_growth_share - 0.001f && label.EffectiveFontSize(m) < Large_text) r.Held_back++;
    }

    internal static string Path_of(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
