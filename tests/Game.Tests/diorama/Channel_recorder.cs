/*
 * Turns the raises of the diorama, achievement and menu channels into one ordered list of text
 * lines that a test can compare. Each channel has a small handler that formats its arguments and
 * hands the line to Add, which stores it and then calls On_raise. Subscribe attaches the handlers
 * and Unsubscribe detaches the same ones; the channels are reached through static members, so a
 * recorder left attached would go on hearing later tests. A test takes Mark before an action and
 * passes it to Since to read what that action caused.
 */
using System.Globalization;
using System.Numerics;

namespace Difframa.Game.Tests.diorama;

/// <summary>Listens on the diorama's channels and the achievement channels and writes down every raise, in order.</summary>
internal sealed class Channel_recorder
{
    public List<string> Log { get; } = new();

    /// <summary>Called at a raise, after the line was written (to look at the world at that moment).</summary>
    public Action<string>? On_raise { get; set; }

    private void Add(string line)
    {
        // Stored before the callback runs, so a callback that reads Log finds its own raise there,
        // and raises it triggers itself land after it.
        Log.Add(line);
        On_raise?.Invoke(line);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, since the text is
    /// compared literally. At most two decimals are kept and trailing zeros dropped: 1.5, 0, 0.333
    /// gives "(1.5, 0, 0.33)".
    /// </summary>
    private static string F(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})");

    private void Point_pieces(Vector3 p, bool momental) => Add($"Point_pieces {F(p)} {momental}");
    private void New_camera_zoom(bool momental) => Add($"New_camera_zoom {momental}");
    private void New_piece_find(int i) => Add($"New_piece_find {i}");
    private void Multiply(int i) => Add($"Start_camera_multiply_setting {i}");
    private void Button_on(int i) => Add($"Button_piece_up_down_on {i}");
    private void Level_complite(bool start) => Add($"Level_complite {start}");
    private void Move_closed() => Add("Move_Button_Closed");
    /// <summary>
    /// Two channels share this name, so the last word tells their lines apart. Since filters on the
    /// common prefix, which both lines must keep.
    /// </summary>
    private void Count_controller() => Add("Count_Item_Update controller");
    private void All_found(int piece) => Add($"All_Item_Find_on_Piece {piece}");
    private void Count_piece() => Add("Count_Item_Update piece");
    private void Item_find(int piece, Item_Find item) => Add($"Item_Find {piece} {item.Name}");
    private void Piece_up_down(Dioram_piece_on_off.Pieces p, bool up) => Add($"Piece_up_down {p} {up}");
    private void Ach_level(Levels_name n) => Add($"Ach_Level_Complite {n}");
    private void Ach_piece(Levels_name n) => Add($"Ach_piece_Complite {n}");
    private void Ach_item() => Add("Ach_Item_Find");
    private void Ach_miss() => Add("Ach_Miss_click");
    private void Ach_not_help() => Add("Ach_Not_Help");
    private void Ach_use_help() => Add("Ach_Use_Help");
    private void Help_timer() => Add("Help_Start_Timer_Help");

    public void Subscribe()
    {
        Dioram_controller.Subscribe_Point_pieces(Point_pieces);
        Dioram_controller.Subscribe_New_camera_zoom(New_camera_zoom);
        Dioram_controller.Subscribe_New_piece_find(New_piece_find);
        Dioram_controller.Subscribe_Start_camera_multiply_setting(Multiply);
        Dioram_controller.Subscribe_Button_piece_up_down_on(Button_on);
        Dioram_controller.Subscribe_Level_complite(Level_complite);
        Dioram_controller.Subscribe_Move_Button_Closed(Move_closed);
        Dioram_controller.Subscribe_Count_Item_Update(Count_controller);
        Dioram_piece_manager.Subscribe_All_Item_Find_on_Piece(All_found);
        Dioram_piece_manager.Subscribe_Count_Item_Update(Count_piece);
        Item_Find.Subscribe_Item_Find(Item_find);
        Dioram_piece_on_off.Subscribe_Piece_up_down(Piece_up_down);
        Achievement_event.e_Ach_Level_Complite += Ach_level;
        Achievement_event.e_Ach_piece_Complite += Ach_piece;
        Achievement_event.e_Ach_Item_Find += Ach_item;
        Achievement_event.e_Ach_Miss_click += Ach_miss;
        Achievement_event.e_Ach_Not_Help += Ach_not_help;
        Achievement_event.e_Ach_Use_Help += Ach_use_help;
        Menu_Events.e_Help_Start_Timer_Help += Help_timer;
    }

    /// <summary>
    /// Detaching works without stored delegates because two delegates over the same method and
    /// instance compare equal. A handler added in Subscribe needs its counterpart here. It can run
    /// twice: a test may call it early and the fixture's Dispose calls it again.
    /// </summary>
    public void Unsubscribe()
    {
        Dioram_controller.Unsubscribe_Point_pieces(Point_pieces);
        Dioram_controller.Unsubscribe_New_camera_zoom(New_camera_zoom);
        Dioram_controller.Unsubscribe_New_piece_find(New_piece_find);
        Dioram_controller.Unsubscribe_Start_camera_multiply_setting(Multiply);
        Dioram_controller.Unsubscribe_Button_piece_up_down_on(Button_on);
        Dioram_controller.Unsubscribe_Level_complite(Level_complite);
        Dioram_controller.Unsubscribe_Move_Button_Closed(Move_closed);
        Dioram_controller.Unsubscribe_Count_Item_Update(Count_controller);
        Dioram_piece_manager.Unsubscribe_All_Item_Find_on_Piece(All_found);
        Dioram_piece_manager.Unsubscribe_Count_Item_Update(Count_piece);
        Item_Find.Unsubscribe_Item_Find(Item_find);
        Dioram_piece_on_off.Unsubscribe_Piece_up_down(Piece_up_down);
        Achievement_event.e_Ach_Level_Complite -= Ach_level;
        Achievement_event.e_Ach_piece_Complite -= Ach_piece;
        Achievement_event.e_Ach_Item_Find -= Ach_item;
        Achievement_event.e_Ach_Miss_click -= Ach_miss;
        Achievement_event.e_Ach_Not_Help -= Ach_not_help;
        Achievement_event.e_Ach_Use_Help -= Ach_use_help;
        Menu_Events.e_Help_Start_Timer_Help -= Help_timer;
    }

    /// <summary>The lines written since the mark, leaving out the noisy count refreshes unless asked.</summary>
    public List<string> Since(int mark, bool counts = false) =>
        Log.Skip(mark).Where(l => counts || !l.StartsWith("Count_Item_Update", StringComparison.Ordinal)).ToList();

    public int Mark => Log.Count;

    /// <summary>
    /// Marks taken earlier are stale after this: an old mark of 4 would hide the first four new
    /// lines.
    /// </summary>
    public void Clear() => Log.Clear();
}
