using Difframa.Content;
using Difframa.Content.Settings;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.settings;

/// <summary>
/// The real settings window of the main menu over a headless host, with a settings file written
/// beforehand and a screen that records every mode it is asked for (and can refuse some).
/// </summary>
internal sealed class Settings_fixture : IDisposable
{
    private readonly GameTestHost test;

    public Settings_fixture(Action<D_Setting>? stored = null, IEnumerable<Resolution>? sizes = null, Func<WindowMode, bool>? accepts = null, bool in_level = false)
    {
        test = new GameTestHost();
        Text_tables.Load_all();
        String_tables.Current = String_tables.English;
        Settings_index.Reset_warnings();
        GraphicsSettings_main.st = null;
        Input_Main.Attach(Host);
        var record = new D_Setting();
        stored?.Invoke(record);
        new Storage(test.DataPath, _ => { }).Save(SL_Data.Settings_file, record);

        var screen = Host.Screen;
        if (sizes is not null)
        {
            screen.Resolutions.Clear();
            screen.Resolutions.AddRange(sizes);
        }
        screen.Apply = (w, h, mode) =>
        {
            Applied.Add((w, h, mode, Graphics_at_apply()));
            if (accepts is not null && !accepts(mode)) return false;
            screen.Width = w;
            screen.Height = h;
            screen.Mode = mode;
            return true;
        };
        Host.Log.Logged += e => { if (e.Level == LogLevel.Warning) Warnings.Add(e.Message); };
        test.Load("Settings_test", scene =>
        {
            PersistentServices.Add(scene);
            Window = SettingsWindowBuilder.Build(scene, in_level);
        });
        test.Frames(2);
    }

    public EngineHost Host => test.Host;
    public string DataPath => test.DataPath;
    public SettingsWindowBuilder.Settings_window Window { get; private set; } = null!;
    public Resolution_Monitor Panel => Window.Panel;

    /// <summary>Every size and mode asked of the screen, with the preset in use at that moment.</summary>
    public List<(int W, int H, WindowMode Mode, string Preset)> Applied { get; } = new();

    public List<string> Warnings { get; } = new();

    private string Graphics_at_apply() => Engine.Rendering.QualitySettings.Of(Host).Current.Name;

    public string Settings_path => Path.Combine(DataPath, "Data_SL", SL_Data.Settings_file);

    /// <summary>Marks the settings file as old, so a later save shows as a new write time.</summary>
    public DateTime Age_settings_file()
    {
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Settings_path, old);
        return old;
    }

    public bool Saved_since(DateTime old) => File.GetLastWriteTimeUtc(Settings_path) > old;

    /// <summary>Shows the window, so the panel starts and fills its lists.</summary>
    public void Open()
    {
        Window.Window.SetActive(true);
        test.Frames(2);
    }

    public void Frames(int n) => test.Frames(n);

    public static string[] Texts(Dropdown d) => d.Options.Select(o => o.Text).ToArray();

    public void Dispose()
    {
        Reset_language_and_graphics();
        test.Dispose();
    }

    private static void Reset_language_and_graphics()
    {
        String_tables.Current = String_tables.English;
        GraphicsSettings_main.st = null;
    }
}
