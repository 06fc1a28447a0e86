/*
 * Tests for the play counters, their upload and the achievements granted from them, run on a
 * hosted game whose boot scene holds the persistent services. A test steps frames so that the
 * services start, then calls a manager or raises the static achievement events, and checks the
 * static counters and the files under the data path. The counters and managers are static, so what
 * one test sets is visible to whatever runs beside it.
 */
using Difframa.Content;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.achievements;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which the static
/// managers and save data used here depend on.
/// </summary>
[Collection(Support.GameStaticsCollection.Name)]
public class StatisticsTests
{
    [Fact]
    public void First_start_counts_a_game_entry_three_seconds_in_and_a_later_manager_does_not_count_again()
    {
        using var t = new GameTestHost();
        t.Load("Boot", PersistentServices.Add);
        // At 60 frames a second this is 179 frames, one short of three seconds; the two frames
        // after the check carry the host past the mark.
        t.Frames(60 * 3 - 1);
        Assert.Equal(0, SL_Data.d_Setting.SM_Enter_Game);
        t.Frames(2);
        var s = SL_Data.d_Setting;
        // Counting an entry also adds 100000 to the two other counters, so their raw values are
        // not plain totals of dioramas or finds.
        Assert.Equal((1, 100000, 100000), (s.SM_Enter_Game, s.SM_Dioram_Complite, s.SM_Item_Find));
        Assert.Equal(("SM_Enter_Game", 1), (SM_manager.st!._name_leaderdoard, SM_manager.st._score));

        // The boot scene again: its managers reload the saved files, and the statistics
        // newcomer takes over the registration but counts nothing.
        SL_Data.st!.Save_Setting();
        t.Host.Scenes.LoadScene("Boot");
        // Four seconds go past the three-second mark again, so a newcomer that did count would
        // show a 2 here.
        t.Frames(60 * 4);
        Assert.Equal(1, SL_Data.d_Setting.SM_Enter_Game);
    }

    [Fact]
    public void Upload_remembers_the_report_and_saves_the_settings_only_when_asked()
    {
        using var t = new GameTestHost();
        t.Load("Boot", PersistentServices.Add);
        t.Frames(1);
        var path = Path.Combine(t.DataPath, "Data_SL", "settings.dat");
        // The raw bytes are compared because the counter is changed in memory first: an unchanged
        // file proves that the upload itself did not save.
        var before = File.ReadAllBytes(path);
        SL_Data.d_Setting.SM_Cat_Meow = 5;
        SM_manager.st!.UploadScore(5, "SM_Cat_Meow", false);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(("SM_Cat_Meow", 5), (SM_manager.st._name_leaderdoard, SM_manager.st._score));
        SM_manager.st.UploadScore(5, "SM_Cat_Meow", true);
        Assert.NotEqual(before, File.ReadAllBytes(path));
        // The dump turns the saved file into readable text, which shows that the value arrived and
        // not merely that some bytes changed.
        Assert.Contains("\"SM_Cat_Meow\": 5", SaveDump.Run(t.DataPath, _ => { }));
    }

    [Fact]
    public void Achievement_channels_have_their_listener_and_grant_into_the_achievements_file_only()
    {
        using var t = new GameTestHost();
        t.Load("Boot", PersistentServices.Add);
        t.Frames(1);
        var first = Achievement_manager.st!;
        Assert.False(first.Initialized_verification);
        // This snapshot is taken after the first frame, when the services have made their files,
        // and is compared after all the events have been raised.
        var files = Directory.GetFiles(Path.Combine(t.DataPath, "Data_SL")).ToDictionary(f => f, File.ReadAllBytes);

        // A second manager removes itself; the first keeps listening.
        t.Host.Scenes.ActiveScene.CreateObject("dup").AddComponent<Achievement_manager>();
        t.Frames(1);
        Assert.Same(first, Achievement_manager.st);
        // A duplicate still subscribed would make this list two long, and each event would then be
        // handled twice.
        Assert.Single(Achievement_event.e_Ach_Item_Find!.GetInvocationList());

        // The null-conditional calls pass silently when a channel has no listener; a missing one
        // shows only later, as a grant absent from the history.
        Achievement_event.e_Ach_Level_Complite?.Invoke(Levels_name.Knights_4);
        Achievement_event.e_Ach_piece_Complite?.Invoke(Levels_name.Knights_4);
        Achievement_event.e_Ach_Item_Find?.Invoke();
        Achievement_event.e_Ach_Miss_click?.Invoke();
        Achievement_event.e_Ach_Not_Help?.Invoke();
        Achievement_event.e_Ach_Use_Help?.Invoke();
        Achievement_event.e_Ach_Move?.Invoke();
        Achievement_event.e_Ach_Cat_Meow?.Invoke();
        Achievement_event.e_Ach_Tutorial?.Invoke();
        Achievement_event.e_Ach_End_Game?.Invoke();
        t.Frames(1);
        // The save files keep their bytes; the grants are in the achievements file, with their time.
        foreach (var (path, bytes) in files) Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.True(first.End_Game_test_ach(first.End_Game));
        // A second log over the same folder reads the grants from disk, independently of the one
        // the running game holds.
        var earned = new Achievement_log(t.DataPath, new Logger(), new FileWriter(false));
        var expected = new[] { $"ACH_LEVEL_{Levels_name.Knights_4}", $"ACH_DIORAMA_{Levels_name.Knights_4}", "ACH_NOT_HELP", "ACH_MOVER", "ACH_MEOW", "ACH_TUTORIAL", "ACH_END_GAME" };
        // History keeps the order of granting, so the expected list follows the order of the
        // events above.
        Assert.Equal(expected, earned.History);
        Assert.All(expected, id => Assert.NotNull(earned.Earned_at(id)));
        // One find, one miss, one hint reach no amount of the table.
        Assert.DoesNotContain(earned.History, id => id.StartsWith("ACH_FIND_") || id.StartsWith("ACH_MISS_") || id.StartsWith("ACH_HINT_"));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    // The amounts of the table against the counters the raisers keep.
    [Theory]
    [InlineData(9, 0, 0, new string[0])]
    [InlineData(10, 10, 1, new[] { "ACH_FIND_10", "ACH_MISS_10", "ACH_HINT_1" })]
    [InlineData(151, 99, 10, new[] { "ACH_FIND_10", "ACH_FIND_50", "ACH_FIND_150", "ACH_MISS_10", "ACH_HINT_1", "ACH_HINT_10" })]
    public void Counted_achievements_are_granted_when_their_counter_reaches_the_amount(int finds, int misses, int hints, string[] granted)
    {
        using var t = new GameTestHost();
        t.Load("Boot", PersistentServices.Add);
        t.Frames(1);
        // Two starts' worth of the counter's start bonus stand beside the finds.
        SL_Data.d_Setting.SM_Enter_Game = 2;
        // Each counted start adds 100000 to the find counter, so two starts and 10 finds are
        // stored as 200010. Unless the bonus is taken off, even 9 finds would pass every amount.
        SL_Data.d_Setting.SM_Item_Find = 200000 + finds;
        SL_Data.d_Game.Miss_click = misses;
        SL_Data.d_Game.Help_use = hints;
        // The events carry no amounts: the listener looks up the counters when it is called, so
        // they must be set first. With 151 finds, one event grants the amounts 10, 50 and 150
        // together.
        Achievement_event.e_Ach_Item_Find?.Invoke();
        Achievement_event.e_Ach_Miss_click?.Invoke();
        Achievement_event.e_Ach_Use_Help?.Invoke();
        var history = Achievement_log.Of(t.Host).History;
        // Both sides are sorted because only the set of grants matters here, not their order.
        Assert.Equal(granted.OrderBy(x => x), history.OrderBy(x => x));
        // The statistics have to take off the same start bonus, or they would show 200010 finds
        // instead of 10.
        Assert.Equal(finds, Play_statistics.Now(t.Host).Finds);
    }
}
