/*
 * Produces the bytes .NET's BinaryFormatter writes for a save record, for comparison with our own
 * writer. Of copies a D_Game or D_Setting into a serializable twin, and Write serializes that
 * twin, by default through a binder that puts in the names of Save_Type_Names. Field names, types
 * and order of the twins end up in the output, so a change to a record's fields needs the same
 * change here. Each Write makes its own formatter and buffer, and no state is kept between calls.
 */
#pragma warning disable SYSLIB0011, SYSLIB0050, SYSLIB0051 // BinaryFormatter is the oracle here, on records the tests make.
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Difframa.Game.Tests.core;

// Stand-ins of the two save records with the members the files carry, in file order, for
// .NET's own BinaryFormatter to write. It only ever writes here: nothing is read with it.

[Serializable]
public struct Oracle_vector3
{
    /// <summary>
    /// The lower-case names are written to the file as member names; System.Numerics.Vector3 spells
    /// its own X, Y and Z, which is why the values are copied across.
    /// </summary>
    public float x, y, z;
}

[Serializable]
public struct Oracle_quaternion
{
    public float x, y, z, w;
}

/// <summary>
/// The formatter writes the fields by name as declared here, so renaming or moving one changes the
/// bytes and breaks the comparison for every record.
/// </summary>
[Serializable]
public sealed class Oracle_game
{
    public int Miss_click;
    public int INTy;
    public Oracle_vector3 VECTOR3sd;
    public Oracle_quaternion QUATERNIONaa;
    /// <summary>
    /// Written as a ValueTuple with members Item1 and Item2. The field name must stay level_play,
    /// although Of takes the value from the property Level_play.
    /// </summary>
    public (int, int) level_play;
    /// <summary>
    /// The sizes come from D_Game's constants, so they follow the game. Of replaces all four tables
    /// with copies of the record's own.
    /// </summary>
    public bool[,] Level_finish = new bool[D_Game.Level_rows, D_Game.Finish_stages];
    public bool[,] Level_open = new bool[D_Game.Level_rows, D_Game.Stages];
    public bool[,,] Level_pieces_finish = new bool[D_Game.Level_rows, D_Game.Stages, D_Game.Pieces];
    public bool[,,,] Level_item_find = new bool[D_Game.Level_rows, D_Game.Stages, D_Game.Pieces, D_Game.Items];
    public int All_Levels;
    /// <summary>
    /// May be null, and is then written as a null member, not as an empty text.
    /// </summary>
    public string? name_level_scenes;
    public bool tutorial_complite;
    public bool first_start;
    public bool finish_game;
    public int Help_use;
}

/// <summary>
/// Filled by name through reflection, so each field needs a namesake of the same type in D_Setting.
/// One that exists only here would stay at its default and still be written.
/// </summary>
[Serializable]
public sealed class Oracle_setting
{
    public float Sensetivy_diorama_rotate;
    public float Sensetivy_camera_angle;
    public float Sensetivy_scrolling_mouse;
    public float Smoothness_diorama_rotate;
    public float Smoothness_camera_angle;
    public float Smoothness_scrolling_mouse;
    public bool Reset_zoom;
    public bool Reset_camera_rotation;
    public int FullScreenMode_Setting;
    public int ResolutionMonitor_Setting;
    public int Graphics_Setting;
    public bool Language_first_complite;
    public string? Language_name_Setting;
    public float Sound_Mixer;
    public float Music_Mixer;
    public bool Piece_Up_Down;
    public bool Wave_on_off;
    public bool Helper_on_off;
    public int Find_system;
    public int Find_system_event;
    public int SM_Enter_Game;
    public int SM_Dioram_Complite;
    public int SM_Item_Find;
    public int SM_Find_Item_Help_Use;
    public int SM_Dif_Disp_OL_P;
    public int SM_Dif_Disp_OL;
    public int SM_Dif_Disp_GL_P;
    public int SM_Dif_Disp_GL;
    public int SM_Dif_Disp_L_R;
    public int SM_Time_Game;
    public int SM_Move_Menu;
    public int SM_FindEffect_Part_Sound;
    public int SM_FindEffect_Sound;
    public int SM_FindEffect_Part;
    public int SM_FindEffect_Noting;
    public int SM_Open_Setting_Sensetivy;
    public int SM_Cat_Meow;
}

internal static class Save_Oracle
{
    /// <summary>The stand-ins under the names the game writes (<c>Save_Type_Names</c>); other types keep their own.</summary>
    private sealed class Game_names : SerializationBinder
    {
        /// <summary>
        /// Picks by the short type name. A pair of nulls tells the formatter to use the type's real
        /// names, which is what system types such as the ValueTuple need.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            (assemblyName, typeName) = serializedType.Name switch
            {
                nameof(Oracle_game) => (Save_Type_Names.Game_library, Save_Type_Names.D_Game),
                nameof(Oracle_setting) => (Save_Type_Names.Game_library, Save_Type_Names.D_Setting),
                nameof(Oracle_vector3) => (Save_Type_Names.Maths_library, Save_Type_Names.Vector3),
                nameof(Oracle_quaternion) => (Save_Type_Names.Maths_library, Save_Type_Names.Quaternion),
                _ => ((string?)null, (string?)null),
            };
        }

        /// <summary>
        /// Overridden because the base method is abstract; reading through this binder stops here.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) =>
            throw new NotSupportedException("the oracle only writes");
    }

    /// <summary>The bytes BinaryFormatter writes for <paramref name="record"/>, under the game's type names or under the stand-ins' own.</summary>
    public static byte[] Write(object record, bool gameNames = true)
    {
        var formatter = new BinaryFormatter();
        // Without the binder the file carries the twins' own names and the test assembly's, which
        // serves to test that the reader does not depend on names.
        if (gameNames) formatter.Binder = new Game_names();
        using var buffer = new MemoryStream();
        formatter.Serialize(buffer, record);
        // ToArray returns only the bytes written, without the buffer's spare capacity.
        return buffer.ToArray();
    }

    /// <summary>
    /// Copies by hand because the vector, the quaternion and the pair have no field of the same
    /// type and access to copy from by name. A field added to D_Game must be added here too, or the
    /// twin writes its default. The tables are cloned, so later changes to the record do not reach
    /// the copy.
    /// </summary>
    public static Oracle_game Of(D_Game g)
    {
        var (x, y, z) = (g.VECTOR3sd.X, g.VECTOR3sd.Y, g.VECTOR3sd.Z);
        var q = g.QUATERNIONaa;
        return new Oracle_game
        {
            Miss_click = g.Miss_click,
            INTy = g.INTy,
            VECTOR3sd = new Oracle_vector3 { x = x, y = y, z = z },
            QUATERNIONaa = new Oracle_quaternion { x = q.X, y = q.Y, z = q.Z, w = q.W },
            level_play = g.Level_play,
            Level_finish = (bool[,])g.Level_finish.Clone(),
            Level_open = (bool[,])g.Level_open.Clone(),
            Level_pieces_finish = (bool[,,])g.Level_pieces_finish.Clone(),
            Level_item_find = (bool[,,,])g.Level_item_find.Clone(),
            All_Levels = g.All_Levels,
            name_level_scenes = g.name_level_scenes,
            tutorial_complite = g.tutorial_complite,
            first_start = g.first_start,
            finish_game = g.finish_game,
            Help_use = g.Help_use,
        };
    }

    // Same names, same order: copied member by member by name.
    public static Oracle_setting Of(D_Setting s)
    {
        var o = new Oracle_setting();
        // A field of D_Setting that has no namesake in the twin makes GetField return null, and
        // the test fails at once with an exception instead of writing a shorter file.
        foreach (var f in typeof(D_Setting).GetFields())
            typeof(Oracle_setting).GetField(f.Name)!.SetValue(o, f.GetValue(s));
        return o;
    }
}
