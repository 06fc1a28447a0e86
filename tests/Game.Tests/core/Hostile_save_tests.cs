/*
 * Confronts the save manager with files and values it cannot use as they are, and checks what
 * stays on disk, what is held in memory and how often a problem is reported. Tests that need a
 * manager start a Manager_Host on a temporary folder and load its carrier scene, which makes the
 * manager read its files; they then compare the static records with the folder and the log. The
 * range tests call Setting_ranges.Sanitize directly. The records are static, so the class joins
 * the collection that is not run in parallel.
 */
using System.Diagnostics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.core;

[Collection(SL_Data_Collection.Name)]
public class Hostile_save_tests
{
    /// <summary>
    /// Needs the mkfifo command on the PATH. The exit code is checked so that a pipe that was not
    /// made fails here and not in a later assert.
    /// </summary>
    private static void Mkfifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // A save that can be neither read nor kept aside: said once, shown once, never written over,
    // and the run plays on with the record in memory.
    [Fact]
    public void A_save_that_cannot_be_kept_aside_is_held_in_memory_and_never_written_over()
    {
        // The notice looks its text up by key, so the tables must be loaded before the manager
        // reports anything.
        Text_tables.Load_all();
        using var folder = new Temp_Folder();
        Directory.CreateDirectory(folder.Saves);
        string save = folder.Saves + SL_Data.Game_file;
        Mkfifo(save);
        using var h = new Manager_Host(folder);
        var manager = h.Load_carrier();

        var error = Assert.Single(h.Errors);
        Assert.Contains("nor kept aside", error.Message);
        var notice = Assert.Single(h.Host.Scenes.FindObjectsOfType<Save_notice>());
        Assert.Equal(h.Host.Scenes.PersistentScene, notice.GameObject.Scene);
        Assert.Equal(String_tables.Format(Save_notice.Text_key, SL_Data.Game_file), notice.label!.Value);
        Assert.Contains(SL_Data.Game_file, notice.label.Value);
        Assert.NotEqual(String_tables.Missing, String_tables.Text(Save_notice.Text_key));
        // It tells, it does not stand in the way of a click.
        Assert.False(notice.label.RaycastTarget);
        Assert.False(notice.label.Transform.Parent!.GameObject.GetComponent<Image>()!.RaycastTarget);

        SL_Data.d_Game.Help_use = 5;
        manager.Save_Game();
        // Nothing was written, so loading again must leave the record in memory alone, or the 5
        // would be lost.
        manager.Load_Game();
        Assert.Equal(5, SL_Data.d_Game.Help_use);
        // The path still holds the pipe, so saving did not put a regular file in its place.
        Assert.Equal(PathKind.Other, AtomicFile.KindOf(save));
        // A second manager (a scene that carries one loaded again) neither says it again nor writes.
        h.Load_carrier();
        Assert.Single(h.Errors);
        Assert.Single(h.Host.Scenes.FindObjectsOfType<Save_notice>());
        Assert.Equal(5, SL_Data.d_Game.Help_use);
        // Exactly two entries: neither a copy kept aside nor a leftover of a write may lie beside
        // them.
        Assert.Equal(new[] { SL_Data.Game_file, SL_Data.Settings_file }, Directory.GetFileSystemEntries(folder.Saves).Select(Path.GetFileName).Order());

        h.Host.RunSeconds(Save_notice.Shown_seconds + 0.5);
        Assert.Empty(h.Host.Scenes.FindObjectsOfType<Save_notice>());
    }

    [Fact]
    public void Settings_outside_their_ranges_are_usable_in_memory_said_once_and_the_file_keeps_its_bytes()
    {
        using var folder = new Temp_Folder();
        // Written through a bare Storage, so the bad values reach the disk without passing the
        // manager first.
        new Storage(folder.Path, e => Assert.Fail(e)).Save(SL_Data.Settings_file,
            new D_Setting { Sensetivy_diorama_rotate = float.PositiveInfinity, Smoothness_diorama_rotate = float.NaN, Smoothness_camera_angle = 4f, Sound_Mixer = -3f, Find_system = 12 });
        byte[] before = File.ReadAllBytes(folder.Saves + SL_Data.Settings_file);
        using var h = new Manager_Host(folder);
        h.Load_carrier();
        var s = SL_Data.d_Setting;
        // Values that are not finite become 1 and -2 here, while finite ones move to the nearest
        // bound: -3 becomes 0 and 12 becomes 4.
        Assert.Equal(1f, s.Sensetivy_diorama_rotate);
        Assert.Equal(-2f, s.Smoothness_diorama_rotate);
        Assert.Equal(Setting_ranges.Smoothness_max, s.Smoothness_camera_angle);
        Assert.Equal(0f, s.Sound_Mixer);
        Assert.Equal(4, s.Find_system);
        // One warning for each of the five fields set above.
        Assert.Equal(5, h.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Settings: ", StringComparison.Ordinal)));
        Assert.Equal(before, File.ReadAllBytes(folder.Saves + SL_Data.Settings_file));
    }

    public static TheoryData<float, float> Sensitivities() => new()
    {
        { 1.7f, 1.7f }, { float.NaN, 1f }, { float.PositiveInfinity, 1f }, { float.NegativeInfinity, 1f },
        { 1e30f, Setting_ranges.Sensitivity_max }, { -2f, Setting_ranges.Sensitivity_min }, { 0f, Setting_ranges.Sensitivity_min },
    };

    [Theory]
    [MemberData(nameof(Sensitivities))]
    public void A_sensitivity_takes_its_default_when_not_finite_and_is_clamped_to_its_slider(float stored, float used)
    {
        var warnings = new List<string>();
        var s = Setting_ranges.Sanitize(new D_Setting { Sensetivy_diorama_rotate = stored }, warnings.Add);
        Assert.Equal(used, s.Sensetivy_diorama_rotate);
        // Only 1.7 comes back unchanged and expects no warning. NaN equals nothing, so it falls on
        // the side of one warning as well.
        Assert.Equal(stored == used ? 0 : 1, warnings.Count);
    }

    [Fact]
    public void Every_default_is_inside_its_range()
    {
        var warnings = new List<string>();
        Setting_ranges.Sanitize(new D_Setting(), warnings.Add);
        Assert.Empty(warnings);
    }

    // The game writes saves on a worker: each save is in order, and quitting waits for the last.
    [Fact]
    public void Saves_written_in_the_background_end_with_the_last_record_once_the_host_is_gone()
    {
        // Not in a using, because the folder has to outlive the host: the files are read only
        // after the host is gone.
        var folder = new Temp_Folder();
        var h = new Manager_Host(folder, backgroundWrites: true);
        try
        {
            var manager = h.Load_carrier();
            for (int i = 1; i <= 40; i++)
            {
                SL_Data.d_Game.Help_use = i;
                manager.Save_Game();
                // Frames run after saves 10, 20, 30 and 40 only, so several saves are requested
                // between two frames.
                if (i % 10 == 0) h.Host.RunFrame();
            }
            SL_Data.d_Setting.Music_Mixer = 0.25f;
            manager.Save_Setting();
        }
        finally
        {
            // Repeats the steps of Manager_Host.Dispose except the last, which would dispose the
            // folder before the files are read.
            foreach (SL_Data m in h.Created.Where(m => m.Exists())) m.GameObject.SetActive(false);
            SL_Data.st = null;
            h.Host.Dispose();
        }
        try
        {
            var storage = new Storage(folder.Path, e => Assert.Fail(e));
            Assert.Equal(40, ((D_Game)storage.Load(SL_Data.Game_file, null)!).Help_use);
            Assert.Equal(0.25f, ((D_Setting)storage.Load(SL_Data.Settings_file, null)!).Music_Mixer);
            // Matches names that begin with a dot; none may remain once the writes are done.
            Assert.Empty(Directory.GetFiles(folder.Saves, ".*"));
        }
        finally
        {
            folder.Dispose();
        }
    }

    // A read-only folder fails every save: one line until a save of that file works again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_keeps_failing_to_save_is_logged_once_until_it_saves_again(bool background)
    {
        using var h = new Manager_Host(backgroundWrites: background);
        var manager = h.Load_carrier();
        // The first start's writes must be finished before the file is deleted, or the writer
        // could put it back after the deletion.
        h.Host.Files.Drain();
        string save = h.Folder.Saves + SL_Data.Game_file;
        File.Delete(save);
        // A directory at the file's own path makes the save fail, with no change to permissions.
        Directory.CreateDirectory(save);
        for (int i = 0; i < 5; i++)
        {
            SL_Data.d_Game.Help_use = i;
            manager.Save_Game();
            h.Host.Files.Drain();
        }
        Assert.Single(h.Errors);
        Directory.Delete(save);
        manager.Save_Game();
        h.Host.Files.Drain();
        // The loop ended with Help_use at 4, and the one save that worked must have written that
        // record.
        Assert.Equal(4, ((D_Game)new Storage(h.Folder.Path, e => Assert.Fail(e)).Load(SL_Data.Game_file, null)!).Help_use);
        File.Delete(save);
        Directory.CreateDirectory(save);
        manager.Save_Game();
        manager.Save_Game();
        h.Host.Files.Drain();
        // Five failures, a success and two more failures give two errors, since the success in
        // between lets the next failure be logged again.
        Assert.Equal(2, h.Errors.Count());
    }
}
