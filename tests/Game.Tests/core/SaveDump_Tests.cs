/*
 * Checks the JSON text SaveDump makes of the two save records. Two tests hand records straight to
 * To_Json; the third writes a progress file with Storage and lets Run load the folder. The
 * expected member lists come from reflection over D_Setting and D_Game, so a field added to a
 * record is expected in the dump as well.
 */
using System.Reflection;
using System.Text.Json;

namespace Difframa.Game.Tests.core;

public class SaveDump_Tests
{
    /// <summary>
    /// EnumerateObject keeps the order of the JSON text, so comparing these arrays checks order as
    /// well as names.
    /// </summary>
    private static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void Dump_lists_both_records_member_by_member_in_file_order()
    {
        var game = new D_Game { Help_use = 3, name_level_scenes = "L_" };
        game.Restore_level_play((3, 1));
        // Completing stage 0 of row 5 marks Level_finish[5, 0] and opens Level_open[5, 1]. With
        // the default [0, 0] that makes the two open entries expected below.
        game.Complete_Stage(5, 0);
        // Set before the lower index on purpose of order: the dump must list [0, 0, 0, 1] first,
        // by index and not by time of setting.
        game.Level_item_find[2, 1, 3, 9] = true;
        game.Level_item_find[0, 0, 0, 1] = true;
        var setting = new D_Setting { Language_name_Setting = "russian" };

        using JsonDocument doc = JsonDocument.Parse(SaveDump.To_Json(setting, game));
        JsonElement root = doc.RootElement;
        Assert.Equal(["settings.dat", "game_data.dat"], Names(root));

        JsonElement s = root.GetProperty("settings.dat");
        Assert.Equal(typeof(D_Setting).GetFields().Select(f => f.Name), Names(s));
        Assert.Equal(-0.89f, s.GetProperty("Smoothness_camera_angle").GetSingle());
        Assert.Equal("russian", s.GetProperty("Language_name_Setting").GetString());
        Assert.True(s.GetProperty("Helper_on_off").GetBoolean());

        JsonElement g = root.GetProperty("game_data.dat");
        Assert.Equal(typeof(D_Game).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => f.Name), Names(g));
        Assert.Equal("""{"Item1":3,"Item2":1}""", Compact(g.GetProperty("level_play")));
        Assert.Equal("""{"x":0,"y":0,"z":0,"w":0}""", Compact(g.GetProperty("QUATERNIONaa")));
        Assert.Equal("""{"x":0,"y":0,"z":0}""", Compact(g.GetProperty("VECTOR3sd")));
        Assert.Equal("""{"lengths":[21,3],"true":[[0,0],[5,1]]}""", Compact(g.GetProperty("Level_open")));
        Assert.Equal("""{"lengths":[21,2],"true":[[5,0]]}""", Compact(g.GetProperty("Level_finish")));
        Assert.Equal("""{"lengths":[21,3,4,10],"true":[[0,0,0,1],[2,1,3,9]]}""", Compact(g.GetProperty("Level_item_find")));
        Assert.Equal(10, g.GetProperty("INTy").GetInt32());
    }

    [Fact]
    public void Floats_JSON_cannot_hold_still_show()
    {
        var setting = new D_Setting { Sound_Mixer = float.NaN, Music_Mixer = float.NegativeInfinity };
        using JsonDocument doc = JsonDocument.Parse(SaveDump.To_Json(setting, new D_Game()));
        JsonElement s = doc.RootElement.GetProperty("settings.dat");
        // GetString throws on a JSON number, so this also proves the value was written as text.
        Assert.Equal("NaN", s.GetProperty("Sound_Mixer").GetString());
        Assert.Equal("-Infinity", s.GetProperty("Music_Mixer").GetString());
    }

    [Fact]
    public void Run_loads_the_files_as_the_game_does()
    {
        using var folder = new Temp_Folder();
        var storage = new Storage(folder.Path, e => Assert.Fail(e));
        storage.Save(SL_Data.Game_file, new D_Game { Help_use = 42 });
        var errors = new List<string>();

        using JsonDocument doc = JsonDocument.Parse(SaveDump.Run(folder.Path, errors.Add));

        Assert.Equal(42, doc.RootElement.GetProperty("game_data.dat").GetProperty("Help_use").GetInt32());
        Assert.Equal("english", doc.RootElement.GetProperty("settings.dat").GetProperty("Language_name_Setting").GetString());
        // The missing settings file was written with defaults, as at a first start.
        Assert.True(File.Exists(folder.Saves + SL_Data.Settings_file));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Serializing the element again drops any indentation, so the expected strings do not depend
    /// on the dump's layout.
    /// </summary>
    private static string Compact(JsonElement e) => JsonSerializer.Serialize(e);
}
