using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Found over total for the part of the level reached so far, in a frame sized to the label.
// Hidden when the level is complete.
public sealed class Count_Find_Item : Behaviour
{
    // Level data.
    public Text? count_text;
    public GameObject? Main_text_go;
    public Image? Image_frame;
    public float wight_image_frame_start;
    public float wight_image_frame_9_10;
    public float wight_image_frame_19_20;

    public int[] count_piece_all_item = Array.Empty<int>();

    // Hidden for good at level end, even when the end came before this counter started (an
    // already complete stage raises it during the level controller's start).
    private bool level_complite;

    private static (int L, int S) Level_play => SL_Data.d_Game.Level_play;

    protected override void OnEnable()
    {
        Dioram_controller.Subscribe_Count_Item_Update(Update_count);
        Dioram_piece_manager.Subscribe_Count_Item_Update(Update_count);
        Dioram_controller.Subscribe_Level_complite(Count_text_false);
    }

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_Count_Item_Update(Update_count);
        Dioram_piece_manager.Unsubscribe_Count_Item_Update(Update_count);
        Dioram_controller.Unsubscribe_Level_complite(Count_text_false);
    }

    // The saved progress of the stage is left alone here: the level controller restores it,
    // and clearing it would lose it at the next save. The frame is reset before the counts
    // are drawn, so a returning player's label does not sit in the short frame when the
    // level controller has already refreshed before this counter started.
    protected override void Start()
    {
        ResetData();
        Update_count();
    }

    private void Take_counts()
    {
        var pieces = Dioram_controller.st?.diorams_piece_manager ?? Array.Empty<Dioram_piece_manager>();
        count_piece_all_item = pieces.Select(p => p?.item_find.Length ?? 0).ToArray();
    }

    /// <summary>Shows the display at its short width and takes the item counts again.</summary>
    public void ResetData()
    {
        if (!level_complite) Main_text_go?.SetActive(true);
        Frame_width(wight_image_frame_start);
        Take_counts();
    }

    /// <summary>Clears the current stage's piece and item flags in memory (saved by the next save).</summary>
    public void ResetSLData()
    {
        var (L, S) = Level_play;
        var game = SL_Data.d_Game;
        for (int i = 0; i < Math.Min(count_piece_all_item.Length, D_Game.Pieces); i++)
        {
            game.Level_pieces_finish[L, S, i] = false;
            for (int j = 0; j < Math.Min(count_piece_all_item[i], D_Game.Items); j++) game.Level_item_find[L, S, i, j] = false;
        }
    }

    public void Update_count()
    {
        var (L, S) = Level_play;
        var game = SL_Data.d_Game;
        int total = 0, found = 0;
        for (int i = 0; i < Math.Min(count_piece_all_item.Length, D_Game.Pieces); i++)
        {
            total += count_piece_all_item[i];
            for (int j = 0; j < Math.Min(count_piece_all_item[i], D_Game.Items); j++)
                if (game.Level_item_find[L, S, i, j]) found++;
            // The active piece is the last one that takes part.
            if (!game.Level_pieces_finish[L, S, i]) break;
        }
        if (count_text is not null) count_text.Value = String_tables.Format("hud.found_count", found, total);
        if (total <= 5 && found <= 5) Frame_width(wight_image_frame_start);
        else if (total <= 10 && found <= 9) Frame_width(wight_image_frame_9_10);
        else if (total <= 20 && found >= 10) Frame_width(wight_image_frame_19_20);
        else Frame_width(0);
    }

    private void Frame_width(float width)
    {
        if (Image_frame is null) return;
        var rect = Image_frame.RectTransform;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }

    public void Count_text_false(bool start)
    {
        level_complite = true;
        Main_text_go?.SetActive(false);
    }
}
