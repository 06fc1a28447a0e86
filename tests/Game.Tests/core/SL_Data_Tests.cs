/*
 * Takes the save manager through first start, progress, a second manager, a table reset and files
 * that fail. Each test that needs a manager builds a Manager_Host, which renews the static
 * records, and loads its carrier scene, which adds a manager with the authored level table. The
 * test then changes the static records, calls the manager or raises a Menu_Events channel, and
 * checks the table, the files and the log. File contents are read through a separate Storage, so
 * they are not mistaken for the live records.
 */
using Difframa.Engine;

namespace Difframa.Game.Tests.core;

[Collection(SL_Data_Collection.Name)]
public class SL_Data_Tests
{
    /// <summary>
    /// The error callback fails the test, so a file that cannot be read shows up as a failure at
    /// this point.
    /// </summary>
    private static D_Game Read_game(Temp_Folder folder) =>
        (D_Game)new Storage(folder.Path, e => Assert.Fail(e)).Load(SL_Data.Game_file, null)!;

    [Fact]
    public void First_start_writes_both_files_and_opens_only_the_first_level()
    {
        using var run = new Manager_Host();
        SL_Data manager = run.Load_carrier();

        Assert.Same(manager, SL_Data.st);
        Assert.False(manager.camera_level_end);
        Assert.True(File.Exists(run.Folder.Saves + SL_Data.Settings_file));
        Assert.True(File.Exists(run.Folder.Saves + SL_Data.Game_file));
        Assert.Empty(run.Errors);
        Record_Assert.Equal_fields(new D_Game(), SL_Data.d_Game);
        Record_Assert.Equal_fields(new D_Setting(), SL_Data.d_Setting);

        Assert.Equal(20, manager.level_Series.Length);
        // A fresh record has only the first stage of the first level open, which the table shows
        // as progress on that entry alone.
        Assert.True(manager.level_Series[0].progress);
        Assert.All(manager.level_Series.Skip(1), e => Assert.False(e.progress));
        Assert.All(manager.level_Series, e => Assert.False(e.complite_1 || e.complite_2 || e.complite_full));
        // The manager outlives scene loads.
        run.Host.Scenes.LoadImmediate(Manager_Host.Carrier);
        // The frame gives a pending destruction the chance to happen before the manager is
        // checked.
        run.Host.RunFrame();
        Assert.True(manager.Exists());
    }

    [Fact]
    public void Setting_Level_play_rewrites_the_progress_file_at_once()
    {
        using var run = new Manager_Host();
        run.Load_carrier();
        byte[] before = File.ReadAllBytes(run.Folder.Saves + SL_Data.Game_file);

        // No Save_Game call follows, so the assignment itself must lead to the write. The host
        // runs without background writes, so the file can be read straight afterwards.
        SL_Data.d_Game.Level_play = (3, 1);

        Assert.NotEqual(before, File.ReadAllBytes(run.Folder.Saves + SL_Data.Game_file));
        Assert.Equal((3, 1), Read_game(run.Folder).Level_play);
    }

    [Fact]
    public void Refresh_after_the_second_stage_of_level_4_completes_it_and_opens_level_5()
    {
        using var run = new Manager_Host();
        SL_Data manager = run.Load_carrier();
        int refreshed = 0;
        Action count = () => refreshed++;
        // Counts how often the manager passes a refresh on: each raise of e_Start_Menu below is
        // expected to raise this channel once.
        Menu_Events.e_Load_Item_in_Room += count;
        try
        {
            for (int L = 0; L < 4; L++)
            {
                SL_Data.d_Game.Complete_Stage(L, 0);
                SL_Data.d_Game.Complete_Stage(L, 1);
            }
            // Only the first of the two stages of level 4 is done at this point, so the first
            // refresh must show it in progress and not yet full.
            SL_Data.d_Game.Complete_Stage(4, 0);
            Menu_Events.e_Start_Menu?.Invoke();
            Assert.True(manager.level_Series[4].progress);
            Assert.False(manager.level_Series[4].complite_full);

            SL_Data.d_Game.Complete_Stage(4, 1);
            Menu_Events.e_Start_Menu?.Invoke();

            Level_series level4 = manager.level_Series[4];
            Assert.True(level4.complite_1 && level4.complite_2 && level4.complite_full);
            // The progress flag moves on: a level that is complete loses it and the level it
            // opened gains it.
            Assert.False(level4.progress);
            Assert.True(manager.level_Series[5].progress);
            Assert.False(manager.level_Series[5].complite_1);
            Assert.All(manager.level_Series.Skip(6), e => Assert.False(e.progress));
            Assert.Equal(2, refreshed);
        }
        finally
        {
            // The channel is static, so a handler left on it would still be called in later tests.
            Menu_Events.e_Load_Item_in_Room -= count;
        }

        // Disabled, the manager no longer answers the channel.
        manager.Enabled = false;
        SL_Data.d_Game.Complete_Stage(5, 1);
        Menu_Events.e_Start_Menu?.Invoke();
        Assert.False(manager.level_Series[5].complite_full);
    }

    [Fact]
    public void A_second_manager_reloads_both_files_refreshes_its_own_table_and_goes()
    {
        using var run = new Manager_Host();
        SL_Data first = run.Load_carrier();
        // Live records changed but not saved, while the files hold something else.
        SL_Data.d_Game.Help_use = 99;
        SL_Data.d_Setting.SM_Cat_Meow = 99;
        var onDisk = new D_Game { Help_use = 5 };
        onDisk.Complete_Stage(0, 0);
        // Written past the manager, so the files hold 5 and 6 while the live records hold 99; the
        // asserts can then tell which side won.
        var storage = new Storage(run.Folder.Path, e => Assert.Fail(e));
        storage.Save(SL_Data.Game_file, onDisk);
        storage.Save(SL_Data.Settings_file, new D_Setting { SM_Cat_Meow = 6 });

        SL_Data second = run.Load_carrier();

        Assert.NotSame(first, second);
        // The first manager stays the registered one even though the second has reloaded the
        // shared records.
        Assert.Same(first, SL_Data.st);
        Assert.Equal(5, SL_Data.d_Game.Help_use);
        Assert.Equal(6, SL_Data.d_Setting.SM_Cat_Meow);
        // The second manager fills its own table from the reloaded record before it goes. The
        // first one's table is not refreshed by that and still shows the old state.
        Assert.True(second.level_Series[0].complite_1);
        Assert.False(first.level_Series[0].complite_1);

        // The second manager is checked for destruction only after a frame has run.
        run.Host.RunFrame();
        Assert.True(second.IsDestroyed);
        Assert.True(first.Exists());
        Assert.Single(run.Host.Scenes.FindObjectsOfType<SL_Data>());
    }

    [Fact]
    public void Reset_LevelSeries_clears_the_table_but_not_the_progress()
    {
        using var run = new Manager_Host();
        SL_Data manager = run.Load_carrier();
        SL_Data.d_Game.Complete_Stage(0, 0);
        SL_Data.d_Game.Complete_Stage(0, 1);
        // A found item is set as well, to show later that the reset touches the table and not the
        // record.
        SL_Data.d_Game.Level_item_find[1, 0, 0, 3] = true;
        manager.Save_Game();
        manager.Load_data_levels_series();
        // ToArray takes the values now. A lazy query would read the entries after the reset and
        // compare the table with itself.
        var flags = manager.level_Series.Select(e => (e.complite_1, e.complite_2, e.complite_full, e.progress)).ToArray();
        byte[] saved = File.ReadAllBytes(run.Folder.Saves + SL_Data.Game_file);

        manager.Reset_LevelSeries();

        Assert.All(manager.level_Series, e => Assert.False(e.complite_1 || e.complite_2 || e.complite_full || e.progress));
        Assert.Equal(saved, File.ReadAllBytes(run.Folder.Saves + SL_Data.Game_file));
        Assert.True(SL_Data.d_Game.Level_item_find[1, 0, 0, 3]);

        manager.Load_data_levels_series();
        // The flags come back in full because they are worked out from the record, which the reset
        // left alone.
        Assert.Equal(flags, manager.level_Series.Select(e => (e.complite_1, e.complite_2, e.complite_full, e.progress)));
        // The counts do not come back: the authored table gives Maid_cafe_1 a count of 10, yet
        // every entry holds 0 after the reload.
        Assert.All(manager.level_Series, e => Assert.Equal(0, e.max_count_inte_find));
    }

    [Fact]
    public void An_unreadable_progress_file_at_start_is_kept_and_logged_and_play_goes_on()
    {
        using var folder = new Temp_Folder();
        Directory.CreateDirectory(folder.Saves);
        File.WriteAllBytes(folder.Saves + SL_Data.Game_file, [0, 1, 0, 0, 0, 0xFF]);
        using var run = new Manager_Host(folder);
        run.Load_carrier();

        Record_Assert.Equal_fields(new D_Game(), SL_Data.d_Game);
        // The unreadable file must survive under a new name, and the single error must give its
        // path so that it can be found.
        string kept = Assert.Single(Directory.GetFiles(folder.Saves, SL_Data.Game_file + ".unreadable-*"));
        LogEntry error = Assert.Single(run.Errors);
        Assert.Contains(kept, error.Message);
        // A default record has been written under the usual name, so the next start finds a
        // readable file.
        Record_Assert.Equal_fields(new D_Game(), Read_game(folder));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        using var run = new Manager_Host();
        SL_Data manager = run.Load_carrier();
        File.Delete(run.Folder.Saves + SL_Data.Game_file);
        // A directory now stands where the file should go, so writing the progress file fails.
        Directory.CreateDirectory(run.Folder.Saves + SL_Data.Game_file);

        // The assignment sets off the failing save of the progress file. The settings save after
        // it has a usable path, so exactly one error is expected.
        SL_Data.d_Game.Level_play = (1, 0);
        manager.Save_Setting();

        LogEntry error = Assert.Single(run.Errors);
        Assert.StartsWith("Storage: could not save \"game_data.dat\"", error.Message);
    }

    [Fact]
    public void The_authored_table_lists_the_twenty_levels_in_play_order()
    {
        Level_series[] table = Level_series_table.Create();
        // The play order is the numbering of Levels_name from 1 to 20, so an entry moved in either
        // place breaks this check.
        Assert.Equal(Enumerable.Range(1, 20).Select(v => (Levels_name)v), table.Select(e => e.level_name));
        Assert.All(table, e => Assert.Equal(e.level_name.ToString(), e.level_scene_name));
        Assert.Equal(10, table.Single(e => e.level_name == Levels_name.Maid_cafe_1).max_count_inte_find);
        Assert.Equal(20, table.Single(e => e.level_name == Levels_name.Seasons_years_2).max_count_inte_find);
        Assert.Equal(20, table.Single(e => e.level_name == Levels_name.Fort_4).max_count_inte_find);
        Assert.Equal(7, table.Count(e => e.max_count_inte_find == 10));
        // Each call must build new entries, because a manager writes flags into its table and
        // shared entries would carry them over to another manager.
        Assert.NotSame(table[0], Level_series_table.Create()[0]);
    }
}
