/*
 * Listens for the level-complete event while enabled and picks which of two button groups to show.
 * A live finish of any stage but the last shows only Next_Level; a finish of the last stage, or a
 * stage that opened already complete, shows Level_menu instead. The button handlers then read or
 * rewrite Level_play in the shared game data and ask the scene loader for the matching scene.
 */
using System.Globalization;
using Difframa.Engine;

namespace Difframa.Game;

// The end-of-level buttons: shown when the level completes (or opens complete), and the ways out
// of the level they lead to.
public sealed class Level_Complite_Buttons : Behaviour
{
    public const string Before_line = "🔹 Before Update: Level = {0}, Stage = {1}";
    public const string After_line = "✅ After Update: Level = {0}, Stage = {1}";
    // Stage 1 of the last level ends the game.
    public static readonly (int L, int S) Last_stage = (19, 1);

    // Level data.
    public GameObject? Level_menu;
    public GameObject? Button_PhotoMode;
    public GameObject? Next_Level;
    public int level_index;
    public int stady_index;

    protected override void Awake()
    {
        Level_menu?.SetActive(false);
        Button_PhotoMode?.SetActive(false);
        Next_Level?.SetActive(false);
    }

    protected override void OnEnable() => Dioram_controller.Subscribe_Level_complite(Level_Complite_e);

    protected override void OnDisable() => Dioram_controller.Unsubscribe_Level_complite(Level_Complite_e);

    /// <summary>start: the level was already complete when it opened; otherwise it has just been completed.</summary>
    public void Level_Complite_e(bool start)
    {
        // The rewarded-hint offer waits while the level is over.
        PlayerPrefs.SetInt("AdTimer", 1);
        var play = SL_Data.d_Game.Level_play;
        if (!start)
        {
            if (Fog_controller.st?.SO_level_complite is { } sound) Instantiate(sound);
            // A stage that opened complete skips this branch, so it gets the menu even when a next
            // level exists.
            if (play != Last_stage)
            {
                Level_menu?.SetActive(false);
                Next_Level?.SetActive(true);
                return;
            }
        }
        if (play == Last_stage)
        {
            Achievement_event.e_Ach_End_Game?.Invoke();
            // The achievement above is raised on each pass, but the end-game event only while
            // finish_game is unset. The flag is set and saved before the event, so reopening the
            // finished last stage does not raise it again.
            if (!SL_Data.d_Game.finish_game)
            {
                SL_Data.d_Game.finish_game = true;
                SL_Data.st?.Save_Game();
                Menu_Events.e_End_Game?.Invoke();
            }
        }
        Level_menu?.SetActive(true);
        Next_Level?.SetActive(false);
    }

    public void Button_Main_Menu() => Level_Load_Scenes.st?.Load_Main_Menu();

    public void Button_All_Level() => Level_Load_Scenes.st?.Load_Levels_Menu();

    public void Button_Photomode()
    {
        var (L, _) = SL_Data.d_Game.Level_play;
        SL_Data.d_Game.Level_play = (L, 2);
        Level_Load_Scenes.st?.Load_Level(level_index, 2);
    }

    public void Button_Next_Level()
    {
        var (L, S) = SL_Data.d_Game.Level_play;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, Before_line, L, S), this);
        // Stage 0 leads to stage 1 of the same level, and any other stage to stage 0 of the next:
        // (3, 0) gives (3, 1), then (4, 0). No upper bound is checked here; Level_Complite_e hides
        // Next_Level on the last stage.
        SL_Data.d_Game.Level_play = S != 0 ? (L + 1, 0) : (L, 1);
        var (nL, nS) = SL_Data.d_Game.Level_play;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, After_line, nL, nS), this);
        Level_Load_Scenes.st?.Load_Level(nL, nS);
        AdTimer.instance?.LoadingPanel?.SetActive(true);
        AD_Wrapper.instance?.ShowInterstitial();
    }
}
