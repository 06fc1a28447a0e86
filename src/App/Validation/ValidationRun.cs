/*
 * Runs the content validation from the command line and turns its outcome into an exit code. Run
 * resolves the level names, opens a window backend over a temporary data folder, installs services
 * and scenes, and hands the host to Validate_all. That method measures stage after stage with one
 * validator, printing rows as it goes. The folder is removed at the end whatever the result.
 */
using System.Diagnostics;
using Difframa.Content;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Engine.Raylib;
using Difframa.Game;

namespace Difframa.App.Validation;

/// <summary>"--validate-content": every play stage (or those of --levels) measured in a window, one row each.</summary>
internal static class ValidationRun
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// Returns 2 for an unknown level name, 3 when the window cannot be opened, and otherwise the 0
    /// or 1 of Validate_all. Names are checked first, so a typing error costs neither a folder nor
    /// a window.
    /// </summary>
    public static int Run(CommandLine cl, Action<string> print)
    {
        var levels = Select(cl.Levels, out var unknown);
        if (unknown.Count > 0)
        {
            print($"unknown level {string.Join(", ", unknown)}; known: {string.Join(", ", LevelCatalog.All.Select(l => l.Level))}");
            return 2;
        }
        // Saved progress would mark items found and hide their differences: measure on a fresh record.
        var data = Path.Combine(Path.GetTempPath(), "difframa-validate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            RaylibBackend backend;
            try
            {
                backend = new RaylibBackend(new RaylibBackendOptions
                {
                    Width = Width,
                    Height = Height,
                    VSync = false,
                    TargetFrameRate = 0,
                    FixedStep = 1.0 / 60.0,
                    Hidden = cl.Hidden,
                });
            }
            catch (InvalidOperationException e)
            {
                print($"--validate-content draws in a window: {e.Message}");
                return 3;
            }
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes the data folder it was given.
            using var host = new EngineHost(new EngineOptions { DataPath = data, Backend = backend, LogToConsole = false });
            host.Application.IsNetworkReachable = false;
            GameServices.Install(host);
            Difframa.Engine.Raylib.UI.RaylibUi.Install(host);
            SceneCatalog.RegisterAll(host);
            return Validate_all(host, new WindowFrames(host), levels, print, cl.ValidateImages);
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that cleanup does not replace the
            // verdict with an exception.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Validates both play stages of each level and prints the table; 0 when every stage passes.</summary>
    public static int Validate_all(EngineHost host, IFrameSource frames, IReadOnlyList<LevelDescription> levels, Action<string> print, string? imageFolder = null)
    {
        var clock = Stopwatch.StartNew();
        var validator = new ContentValidator(host, frames) { ImageFolder = imageFolder };
        var reports = new List<StageReport>();
        print(ValidationTable.Header);
        foreach (var level in levels)
            foreach (int stage in new[] { 1, 2 })
            {
                // Stages are numbered from 1 here and in the report, while level.Stages is indexed
                // from 0, hence the "stage - 1" below. A stage that throws gets a report with one
                // problem, so it counts as failed.
                StageReport r;
                try
                {
                    r = validator.Validate(level, stage);
                }
                catch (InvalidOperationException e)
                {
                    // A frame that could not be read back ends this stage, not the run.
                    r = new StageReport(level.Level.ToString(), stage, level.Stages[stage - 1].ItemCount, 0, 0, new[] { $"not measured: {e.Message}" });
                }
                reports.Add(r);
                foreach (var line in ValidationTable.Lines(r)) print(line);
            }
        print(ValidationTable.Summary(reports, clock.Elapsed.TotalSeconds));
        return reports.All(r => r.Pass) ? 0 : 1;
    }

    /// <summary>
    /// No names means the whole catalogue. Otherwise case is ignored, levels keep the order given,
    /// and a level named twice is picked once. Names without a match go to unknown.
    /// </summary>
    private static IReadOnlyList<LevelDescription> Select(IReadOnlyList<string> names, out List<string> unknown)
    {
        unknown = new List<string>();
        if (names.Count == 0) return LevelCatalog.All;
        var picked = new List<LevelDescription>();
        foreach (var n in names)
        {
            var l = LevelCatalog.All.FirstOrDefault(x => string.Equals(x.Level.ToString(), n, StringComparison.OrdinalIgnoreCase));
            if (l is null) unknown.Add(n);
            else if (!picked.Contains(l)) picked.Add(l);
        }
        return picked;
    }
}
