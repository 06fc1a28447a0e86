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
        Assert.All(LevelCatalog.All, l => Assert.Equal(LevelCatalog.All.ToList().IndexOf(l) + 1, (int)l.Level));
        Assert.True(LevelCatalog.All.Count <= D_Game.Level_rows, $"{LevelCatalog.All.Count} levels, {D_Game.Level_rows} rows in the progress record");
        Assert.Equal(LevelCatalog.All.Select(l => l.Level), LevelCatalog.Series().Select(s => s.level_name));
        Assert.Equal(LevelCatalog.All.Count, IslandMapLayout.Count);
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
        Assert.Equal((c.Fog1 ?? level.Mood.MistColor, c.FogBrightness1), table.Color_fog_return(level.Level, false));
        Assert.Equal((c.Fog2 ?? level.Mood.MistColor, c.FogBrightness2), table.Color_fog_return(level.Level, true));
        Assert.Equal((c.FindTint2, 1f, c.Outline2), table.Color_items_return(level.Level, true));
    }

    [Fact]
    public void Editing_a_level_files_colours_changes_the_built_stage()
    {
        var level = LevelCatalog.All[0];
        var edited = level with { Colours = level.Colours with { Fog1 = new Color(0.1f, 0.7f, 0.2f), FogBrightness1 = 0.5f, FindTint1 = new Color(0.9f, 0.1f, 0.8f) } };
        using var h = new Level_host();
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
        float closest(Vector2[] s) => s.SelectMany((a, i) => s.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest(spots) >= closest(table) * 0.95f, $"islands {closest(spots):0.00} apart; the hand-placed ones {closest(table):0.00}");
        Assert.All(spots, p => { Assert.InRange(p.X, -4.5f, 4.5f); Assert.InRange(p.Y, 12f, 17f); });
        for (int i = 0; i + 1 < count; i++) Assert.InRange(Vector2.Distance(spots[i], spots[i + 1]), 1f, 3.5f);
    }
}
