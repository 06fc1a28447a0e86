/*
 * Maps D_Game and D_Setting member by member to NrbfObject graphs and back. Saving goes from
 * Serialize through To_Graph to one of the two graph builders; loading goes from Deserialize,
 * which decodes the root and picks the kind, to the matching reader. Builder and reader share
 * nothing but the literal member names, so each pair has to be changed together. The two
 * surrogates convert the vector and the quaternion of the progress record. The formatter holds no
 * state between calls.
 */
using System.Formats.Nrbf;
using Difframa.Engine.Serialization;
using static Difframa.Engine.Serialization.NrbfShapeReader;

namespace Difframa.Game;

// Turns the two records into NRBF object graphs and back. Reading goes by member names and
// record shapes, never by the type names in the file.
internal sealed class Save_Formatter(Vector3SerializationSurrogate vector, QuaternionSerializationSurrogate quaternion)
{
    /// <summary>
    /// Chooses by runtime type, as callers pass a plain object. Type patterns do not match null, so
    /// null reaches its own arm and gets a clearer exception than the last one. SaveDump calls this
    /// directly to print a record without writing NRBF.
    /// </summary>
    public NrbfObject To_Graph(object record) => record switch
    {
        D_Game game => Game_Graph(game),
        D_Setting setting => Setting_Graph(setting),
        null => throw new ArgumentNullException(nameof(record)),
        _ => throw new ArgumentException($"{record.GetType().Name} is not a save record", nameof(record)),
    };

    /// <summary>
    /// The graph is built before the writer is called, so a null or foreign record throws with
    /// nothing yet written to the stream. Writing starts at the stream's current position; a caller
    /// that reuses a stream has to empty it first, as SaveBenchmark does.
    /// </summary>
    public void Serialize(Stream output, object record) => NrbfGraphWriter.Write(output, To_Graph(record));

    // Decodes a record of the kind given; with no kind, the shape decides.
    public object Deserialize(byte[] payload, Type? expected)
    {
        // Decoding comes first because the choice below may need to look at the members of the
        // root.
        ClassRecord root = DecodeClass(payload);
        // Level_item_find is written by Game_Graph and not by Setting_Graph, so its presence tells
        // the two apart. With expected null, a saved progress record gives D_Game; a root without
        // that member is read as settings. A kind given by the caller is kept, whatever the
        // members say.
        expected ??= root.HasMember("Level_item_find") ? typeof(D_Game) : typeof(D_Setting);
        if (expected == typeof(D_Game))
            return Read_Game(root);
        if (expected == typeof(D_Setting))
            return Read_Setting(root);
        // Reached only when the caller names a type other than the two records.
        throw new ArgumentException($"{expected.Name} is not a save record", nameof(expected));
    }

    /// <summary>
    /// Needs the surrogates for two members, so unlike Setting_Graph it is an instance method.
    /// </summary>
    private NrbfObject Game_Graph(D_Game g)
    {
        (int level, int stage) = g.Level_play;
        // The order of these calls is the member order described on D_Game. The level and stage
        // pair becomes a nested object: (3, 1) is stored as Item1 = 3 and Item2 = 1, with no
        // library name given. The literals are the file's names, so renaming a C# field leaves old
        // saves readable, while changing a literal does not.
        return new NrbfObject(Save_Type_Names.D_Game, Save_Type_Names.Game_library)
            .Add("Miss_click", g.Miss_click)
            .Add("INTy", g.INTy)
            .Add("VECTOR3sd", vector.GetObjectData(g.VECTOR3sd))
            .Add("QUATERNIONaa", quaternion.GetObjectData(g.QUATERNIONaa))
            .Add("level_play", new NrbfObject(Save_Type_Names.Int_pair, null).Add("Item1", level).Add("Item2", stage))
            .Add("Level_finish", g.Level_finish)
            .Add("Level_open", g.Level_open)
            .Add("Level_pieces_finish", g.Level_pieces_finish)
            .Add("Level_item_find", g.Level_item_find)
            .Add("All_Levels", g.All_Levels)
            .Add("name_level_scenes", g.name_level_scenes)
            .Add("tutorial_complite", g.tutorial_complite)
            .Add("first_start", g.first_start)
            .Add("finish_game", g.finish_game)
            .Add("Help_use", g.Help_use);
    }

    /// <summary>
    /// Fills a new record and leaves SL_Data.d_Game alone; putting the result into use is up to the
    /// caller.
    /// </summary>
    private D_Game Read_Game(ClassRecord r)
    {
        // The constructor opens the first level, but that array is replaced below, so the flags of
        // the file decide.
        var g = new D_Game
        {
            Miss_click = ReadInt32(r, "Miss_click"),
            INTy = ReadInt32(r, "INTy"),
            VECTOR3sd = vector.SetObjectData(ReadClass(r, "VECTOR3sd")),
            QUATERNIONaa = quaternion.SetObjectData(ReadClass(r, "QUATERNIONaa")),
        };
        ClassRecord pair = ReadClass(r, "level_play");
        // The Level_play setter would call Save_Game on the live manager, which writes
        // SL_Data.d_Game, not the record being read here. Loading must therefore set the pair
        // without it.
        g.Restore_level_play((ReadInt32(pair, "Item1"), ReadInt32(pair, "Item2")));
        // The expected lengths come from the D_Game constants: 21 x 2 = 42 flags here, and 21 x 3
        // x 4 x 10 = 2520 for the items found. Changing a constant also changes the shape asked of
        // saves that already exist.
        g.Level_finish = ReadArray<bool[,]>(r, "Level_finish", D_Game.Level_rows, D_Game.Finish_stages);
        g.Level_open = ReadArray<bool[,]>(r, "Level_open", D_Game.Level_rows, D_Game.Stages);
        g.Level_pieces_finish = ReadArray<bool[,,]>(r, "Level_pieces_finish", D_Game.Level_rows, D_Game.Stages, D_Game.Pieces);
        g.Level_item_find = ReadArray<bool[,,,]>(r, "Level_item_find", D_Game.Level_rows, D_Game.Stages, D_Game.Pieces, D_Game.Items);
        g.All_Levels = ReadInt32(r, "All_Levels");
        // A null string cannot come from our writer; the default keeps the progress usable.
        g.name_level_scenes = ReadString(r, "name_level_scenes") ?? g.name_level_scenes;
        g.tutorial_complite = ReadBoolean(r, "tutorial_complite");
        g.first_start = ReadBoolean(r, "first_start");
        g.finish_game = ReadBoolean(r, "finish_game");
        g.Help_use = ReadInt32(r, "Help_use");
        // An exception from any read above leaves before this point, so a half-filled record never
        // reaches the caller.
        return g;
    }

    /// <summary>
    /// All members are plain numbers, flags or text, so no surrogate is needed. Each name here has
    /// its counterpart in Read_Setting.
    /// </summary>
    private static NrbfObject Setting_Graph(D_Setting s) =>
        new NrbfObject(Save_Type_Names.D_Setting, Save_Type_Names.Game_library)
            .Add("Sensetivy_diorama_rotate", s.Sensetivy_diorama_rotate)
            .Add("Sensetivy_camera_angle", s.Sensetivy_camera_angle)
            .Add("Sensetivy_scrolling_mouse", s.Sensetivy_scrolling_mouse)
            .Add("Smoothness_diorama_rotate", s.Smoothness_diorama_rotate)
            .Add("Smoothness_camera_angle", s.Smoothness_camera_angle)
            .Add("Smoothness_scrolling_mouse", s.Smoothness_scrolling_mouse)
            .Add("Reset_zoom", s.Reset_zoom)
            .Add("Reset_camera_rotation", s.Reset_camera_rotation)
            .Add("FullScreenMode_Setting", s.FullScreenMode_Setting)
            .Add("ResolutionMonitor_Setting", s.ResolutionMonitor_Setting)
            .Add("Graphics_Setting", s.Graphics_Setting)
            .Add("Language_first_complite", s.Language_first_complite)
            .Add("Language_name_Setting", s.Language_name_Setting)
            .Add("Sound_Mixer", s.Sound_Mixer)
            .Add("Music_Mixer", s.Music_Mixer)
            .Add("Piece_Up_Down", s.Piece_Up_Down)
            .Add("Wave_on_off", s.Wave_on_off)
            .Add("Helper_on_off", s.Helper_on_off)
            .Add("Find_system", s.Find_system)
            .Add("Find_system_event", s.Find_system_event)
            .Add("SM_Enter_Game", s.SM_Enter_Game)
            .Add("SM_Dioram_Complite", s.SM_Dioram_Complite)
            .Add("SM_Item_Find", s.SM_Item_Find)
            .Add("SM_Find_Item_Help_Use", s.SM_Find_Item_Help_Use)
            .Add("SM_Dif_Disp_OL_P", s.SM_Dif_Disp_OL_P)
            .Add("SM_Dif_Disp_OL", s.SM_Dif_Disp_OL)
            .Add("SM_Dif_Disp_GL_P", s.SM_Dif_Disp_GL_P)
            .Add("SM_Dif_Disp_GL", s.SM_Dif_Disp_GL)
            .Add("SM_Dif_Disp_L_R", s.SM_Dif_Disp_L_R)
            .Add("SM_Time_Game", s.SM_Time_Game)
            .Add("SM_Move_Menu", s.SM_Move_Menu)
            .Add("SM_FindEffect_Part_Sound", s.SM_FindEffect_Part_Sound)
            .Add("SM_FindEffect_Sound", s.SM_FindEffect_Sound)
            .Add("SM_FindEffect_Part", s.SM_FindEffect_Part)
            .Add("SM_FindEffect_Noting", s.SM_FindEffect_Noting)
            .Add("SM_Open_Setting_Sensetivy", s.SM_Open_Setting_Sensetivy)
            .Add("SM_Cat_Meow", s.SM_Cat_Meow);

    private static D_Setting Read_Setting(ClassRecord r)
    {
        // Starts from the defaults, which the language name below relies on when its stored string
        // is null.
        var s = new D_Setting();
        s.Sensetivy_diorama_rotate = ReadSingle(r, "Sensetivy_diorama_rotate");
        s.Sensetivy_camera_angle = ReadSingle(r, "Sensetivy_camera_angle");
        s.Sensetivy_scrolling_mouse = ReadSingle(r, "Sensetivy_scrolling_mouse");
        s.Smoothness_diorama_rotate = ReadSingle(r, "Smoothness_diorama_rotate");
        s.Smoothness_camera_angle = ReadSingle(r, "Smoothness_camera_angle");
        s.Smoothness_scrolling_mouse = ReadSingle(r, "Smoothness_scrolling_mouse");
        s.Reset_zoom = ReadBoolean(r, "Reset_zoom");
        s.Reset_camera_rotation = ReadBoolean(r, "Reset_camera_rotation");
        s.FullScreenMode_Setting = ReadInt32(r, "FullScreenMode_Setting");
        s.ResolutionMonitor_Setting = ReadInt32(r, "ResolutionMonitor_Setting");
        s.Graphics_Setting = ReadInt32(r, "Graphics_Setting");
        s.Language_first_complite = ReadBoolean(r, "Language_first_complite");
        // A null string cannot come from our writer; the default keeps the settings usable.
        s.Language_name_Setting = ReadString(r, "Language_name_Setting") ?? s.Language_name_Setting;
        s.Sound_Mixer = ReadSingle(r, "Sound_Mixer");
        s.Music_Mixer = ReadSingle(r, "Music_Mixer");
        s.Piece_Up_Down = ReadBoolean(r, "Piece_Up_Down");
        s.Wave_on_off = ReadBoolean(r, "Wave_on_off");
        s.Helper_on_off = ReadBoolean(r, "Helper_on_off");
        s.Find_system = ReadInt32(r, "Find_system");
        s.Find_system_event = ReadInt32(r, "Find_system_event");
        s.SM_Enter_Game = ReadInt32(r, "SM_Enter_Game");
        s.SM_Dioram_Complite = ReadInt32(r, "SM_Dioram_Complite");
        s.SM_Item_Find = ReadInt32(r, "SM_Item_Find");
        s.SM_Find_Item_Help_Use = ReadInt32(r, "SM_Find_Item_Help_Use");
        s.SM_Dif_Disp_OL_P = ReadInt32(r, "SM_Dif_Disp_OL_P");
        s.SM_Dif_Disp_OL = ReadInt32(r, "SM_Dif_Disp_OL");
        s.SM_Dif_Disp_GL_P = ReadInt32(r, "SM_Dif_Disp_GL_P");
        s.SM_Dif_Disp_GL = ReadInt32(r, "SM_Dif_Disp_GL");
        s.SM_Dif_Disp_L_R = ReadInt32(r, "SM_Dif_Disp_L_R");
        s.SM_Time_Game = ReadInt32(r, "SM_Time_Game");
        s.SM_Move_Menu = ReadInt32(r, "SM_Move_Menu");
        s.SM_FindEffect_Part_Sound = ReadInt32(r, "SM_FindEffect_Part_Sound");
        s.SM_FindEffect_Sound = ReadInt32(r, "SM_FindEffect_Sound");
        s.SM_FindEffect_Part = ReadInt32(r, "SM_FindEffect_Part");
        s.SM_FindEffect_Noting = ReadInt32(r, "SM_FindEffect_Noting");
        s.SM_Open_Setting_Sensetivy = ReadInt32(r, "SM_Open_Setting_Sensetivy");
        s.SM_Cat_Meow = ReadInt32(r, "SM_Cat_Meow");
        // Values are returned as stored, without range checks. SL_Data corrects them afterwards
        // with Setting_ranges.Sanitize; SaveDump skips that step and so shows what was read.
        return s;
    }
}
