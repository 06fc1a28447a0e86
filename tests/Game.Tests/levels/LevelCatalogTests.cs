/*
 * Checks that LevelCatalog agrees with what depends on it: the level enumeration, the save's rows,
 * the registered scene names, the map and wheel layouts, and the colour tables of a built stage.
 * Some tests only compare lists, while others open a scene in a host and read the static
 * controllers it fills. Descriptions are built lazily, so separate tests cover when they are made
 * and that each lookup returns the same object.
 */
using System.Numerics;
using Difframa.Content;
using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Content.Menu.Islands;
using Difframa.Engine;

namespace Difframa.Game.Tests.levels;

// The catalogue is the one list of levels: the enumeration the saves use must name the same
// levels in the same order, and the tables the menus draw are made from it.
[Collection(InputMainCollection.Name)]
public class LevelCatalogTests
{
    [Fact]
    public void The_level_enumeration_and_the_catalogue_name_the_same_levels_in_play_order_with_room_in_the_save()
    {
        Assert.Equal(Level_Index.Playable, LevelCatalog.All.Select(l => l.Level));
        // The enumeration value is the catalogue index plus one: the level at index 0 must have
        // value 1. Inserting a level in only one of the two places breaks this.
        Assert.All(LevelCatalog.All, l => Assert.Equal(LevelCatalog.All.ToList().IndexOf(l) + 1, (int)l.Level));
        Assert.True(LevelCatalog.All.Count <= D_Game.Level_rows, $"{LevelCatalog.All.Count} levels, {D_Game.Level_rows} rows in the progress record");
        Assert.Equal(LevelCatalog.All.Select(l => l.Level), LevelCatalog.Series().Select(s => s.level_name));
        Assert.Equal(LevelCatalog.All.Count, IslandMapLayout.Count);
        // The wheel's steps must close the circle to three decimals; 20 levels, for example, need
        // 18 degrees each.
        Assert.Equal(360f, GearWheelBuilder.StepDegrees * LevelCatalog.All.Count, 3);
    }

    [Fact]
    public void Every_scene_is_registered_once_and_a_stage_opens_with_its_flow()
    {
        using var h = new Level_host();
        var names = h.Host.Scenes.Names.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var level in LevelCatalog.All)
        {
            int row = LevelCatalog.Row(level.Level);
            foreach (var name in new[] { level.SceneName(1), level.SceneName(2), level.SceneName(3),
                         FlowCatalog.Gear_wheel_name(D_Game.Default_level_scene_prefix, row, 0), FlowCatalog.Gear_wheel_name(D_Game.Default_level_scene_prefix, row, 2) })
                Assert.True(h.Host.Scenes.IsRegistered(name), name);
        }
        // A second registration of the whole catalogue is refused rather than replacing builders.
        var e = Assert.Throws<InvalidOperationException>(() => SceneCatalog.RegisterAll(h.Host));
        Assert.Contains("already registered", e.Message);

        h.Open(LevelCatalog.All[0].SceneName(1));
        Assert.True(Level_Load_Scenes.st.Exists());
        Assert.NotEmpty(h.All<Menu_on_off>());
    }

    // Start-up registers every stage by name alone; a level's description is built only when one
    // of its scenes is, and the names match what the built descriptions say.
    [Fact]
    public void Registering_the_stages_builds_no_level_and_names_what_the_descriptions_would()
    {
        // This test uses a plain GameTestHost, so it clears the static registrations itself at
        // both ends.
        Level_host.Clear_registrations();
        using var t = new Support.GameTestHost();
        var described = new List<Levels_name>();
        FlowCatalog.Register(t.Host, LevelCatalog.Levels, level =>
        {
            // The lock keeps the list intact should the callback be called from several threads.
            lock (described) described.Add(level);
            return LevelCatalog.Of(level)!;
        });
        // This has to come before any scene is loaded, since loading is what asks for a
        // description.
        Assert.Empty(described);

        const string prefix = D_Game.Default_level_scene_prefix;
        var expected = new List<string> { Content.Menu.MenuCapitanScene.Name, Content.Menu.LevelWheelScene.Name, Content.Menu.MenuCapitanScene.Map_test_name };
        for (int row = 0; row < LevelCatalog.All.Count; row++)
        {
            var level = LevelCatalog.All[row];
            // Each level adds seven names, four here and three gear wheels below. With the three
            // menu names, 20 levels would give 143.
            expected.AddRange(new[] { level.SceneName(1), level.SceneName(2), FlowCatalog.DemoPrefix + level.Level, level.SceneName(3) });
            expected.AddRange(Enumerable.Range(0, 3).Select(stage => FlowCatalog.Gear_wheel_name(prefix, row, stage)));
        }
        // Menus and demos register beside the stages; every stage name must be among them.
        Assert.Subset(t.Host.Scenes.Names.ToHashSet(), expected.ToHashSet());

        var third = LevelCatalog.All[2];
        t.Host.Scenes.LoadImmediate(FlowCatalog.Gear_wheel_name(prefix, 2, 1));
        // Exact equality means one call, for the third level only; a neighbour's description or a
        // repeated call would lengthen the list.
        Assert.Equal(new[] { third.Level }, described);
        Assert.True(Level_Load_Scenes.st.Exists());
        // The loaded scene leaves the static input asset behind, so it is disabled here for the
        // next test.
        Input_Main.keys_Input.asset.Disable();
        Level_host.Clear_registrations();
    }

    // Every lookup of the catalogue gives the one description of its level, however it is reached.
    [Fact]
    public void The_lookups_agree_with_the_lazily_built_list()
    {
        Assert.Equal(LevelCatalog.Levels, LevelCatalog.All.Select(l => l.Level));
        Assert.Equal(LevelCatalog.Count, LevelCatalog.All.Count);
        for (int row = 0; row < LevelCatalog.Count; row++)
        {
            var level = LevelCatalog.All[row];
            // Same compares references, so a lookup that built a second, equal description would
            // fail.
            Assert.Same(level, LevelCatalog.Of(level.Level));
            Assert.Same(level, LevelCatalog.At(row));
            Assert.Equal(row, LevelCatalog.Row(level.Level));
            foreach (int stage in new[] { 1, 2, 3 }) Assert.Same(level, LevelCatalog.Find(level.SceneName(stage)));
        }
        // Misses return null instead of throwing: an index one past the end, the VOID level and a
        // fourth scene.
        Assert.Null(LevelCatalog.At(LevelCatalog.Count));
        Assert.Null(LevelCatalog.Of(Levels_name.VOID));
        Assert.Null(LevelCatalog.Find("New_year_1_4"));
        // Play order is level by level, first scene then second; third scenes are left out.
        Assert.Equal(LevelCatalog.All.SelectMany(l => new[] { l.SceneName(1), l.SceneName(2) }), LevelCatalog.PlayStages);
    }

    [Fact]
    public void A_lazy_list_makes_each_item_once_on_first_read_even_from_many_threads()
    {
        var made = new int[4];
        var list = new LazyList<string>(Enumerable.Range(0, 4).Select(i => (Func<string>)(() =>
        {
            Interlocked.Increment(ref made[i]);
            // The pause widens the moment in which two threads could both find an item unmade, so
            // a double build would show in the counts.
            Thread.Sleep(5);
            return "item " + i;
        })).ToArray());
        Assert.Equal(4, list.Count);
        // Reading Count must not make an item.
        Assert.Equal(new[] { 0, 0, 0, 0 }, made);
        Assert.Equal("item 2", list[2]);
        Assert.True(list.IsMade(2));
        Assert.False(list.IsMade(1));
        // Each of the 16 passes enumerates the whole list. Item 2 already exists by then, and its
        // count must still end at 1.
        Parallel.For(0, 16, _ => Assert.Equal(new[] { "item 0", "item 1", "item 2", "item 3" }, list));
        Assert.Equal(new[] { 1, 1, 1, 1 }, made);
    }

    public static TheoryData<string> Levels() => new(LevelCatalog.All.Select(l => l.Level.ToString()));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_stage_takes_its_end_and_find_colours_from_its_level_file(string name)
    {
        var level = LevelCatalog.All.Single(l => l.Level.ToString() == name);
        using var h = new Level_host();
        h.Open(level.SceneName(2));
        var table = Fog_controller.st!.colors_Dioram!;
        var c = level.Colours;
        // The flag picks the colour set, false for the first and true for the second. A fog colour
        // left null falls back to the mood's mist colour, while the brightness has no fallback.
        Assert.Equal((c.Fog1 ?? level.Mood.MistColor, c.FogBrightness1), table.Color_fog_return(level.Level, false));
        Assert.Equal((c.Fog2 ?? level.Mood.MistColor, c.FogBrightness2), table.Color_fog_return(level.Level, true));
        Assert.Equal((c.FindTint2, 1f, c.Outline2), table.Color_items_return(level.Level, true));
    }

    [Fact]
    public void Editing_a_level_files_colours_changes_the_built_stage()
    {
        var level = LevelCatalog.All[0];
        // The with expression copies the records, so the catalogue's own level keeps its colours
        // for other tests.
        var edited = level with { Colours = level.Colours with { Fog1 = new Color(0.1f, 0.7f, 0.2f), FogBrightness1 = 0.5f, FindTint1 = new Color(0.9f, 0.1f, 0.8f) } };
        using var h = new Level_host();
        // A scene name of its own avoids a clash with the registered stages, and the builder gets
        // the edited record directly instead of looking the level up.
        h.Host.Scenes.Register("Edited_stage", scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, edited, 0)));
        h.Open("Edited_stage");
        var table = Fog_controller.st!.colors_Dioram!;
        Assert.Equal((new Color(0.1f, 0.7f, 0.2f), 0.5f), table.Color_fog_return(level.Level, false));
        Assert.Equal(new Color(0.9f, 0.1f, 0.8f), table.Color_items_return(level.Level, false).Item1);
    }

    // Spots a longer catalogue would get: in the map's area, on a route without leaps, and no
    // two islands closer than the hand-placed ones stand.
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void A_longer_catalogue_gets_island_spots_in_the_map_area_along_one_route(int count)
    {
        var spots = IslandMapLayout.Route(count);
        Assert.Equal(count, spots.Length);
        var table = IslandMapLayout.Route(20);
        // Smallest distance over all pairs, each pair taken once by skipping the spots up to i. It
        // needs at least two spots, because Min throws on an empty sequence.
        float closest(Vector2[] s) => s.SelectMany((a, i) => s.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        // Five percent of slack: if the hand-placed islands were 1.00 apart at their closest, 0.95
        // would still pass.
        Assert.True(closest(spots) >= closest(table) * 0.95f, $"islands {closest(spots):0.00} apart; the hand-placed ones {closest(table):0.00}");
        Assert.All(spots, p => { Assert.InRange(p.X, -4.5f, 4.5f); Assert.InRange(p.Y, 12f, 17f); });
        // Checks each leg between neighbours on the route, so 21 spots give 20 legs; the lower
        // bound also rules out two neighbours on one spot.
        for (int i = 0; i + 1 < count; i++) Assert.InRange(Vector2.Distance(spots[i], spots[i + 1]), 1f, 3.5f);
    }
}
