using Difframa.Engine;
using Difframa.Engine.Raylib.Text;
using Difframa.Engine.Raylib.UI;

namespace Difframa.Visual.Tests.Widgets;

// The fonts are looked up while the window opens; the host that installs the interface gets the
// same catalogue, and what the look-up said, in its own log.
public sealed class FontPrepareTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-fontprep-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private EngineHost Host(string data) => new(new EngineOptions { DataPath = data, Backend = new NullBackend(1.0 / 60, 640, 360), LogToFile = false });

    [Fact]
    public void A_prepared_catalogue_is_taken_by_the_host_of_its_data_folder_with_its_warnings()
    {
        var data = Path.Combine(dir, "data");
        int looked = 0;
        RaylibUi.Prepare(data, (_, _) => { Interlocked.Increment(ref looked); return null; });
        using var host = Host(data);
        var warnings = new List<string>();
        host.Log.Logged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        RaylibUi.Install(host);
        // Four faces looked up once, by the prepared catalogue; its one warning said in the host's log.
        Assert.Equal(4, looked);
        Assert.Single(warnings, w => w.StartsWith(FontCatalog.MissingWarning, StringComparison.Ordinal));
    }

    [FontsFact]
    public void A_host_of_another_data_folder_finds_its_own_fonts()
    {
        RaylibUi.Prepare(Path.Combine(dir, "other"), (_, _) => null);
        using var host = Host(Path.Combine(dir, "data"));
        var warnings = new List<string>();
        host.Log.Logged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        RaylibUi.Install(host);
        // The prepared catalogue found nothing; this host looked for itself and found the faces.
        Assert.DoesNotContain(warnings, w => w.StartsWith(FontCatalog.MissingWarning, StringComparison.Ordinal));
    }
}
