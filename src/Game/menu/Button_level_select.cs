/*
 * Drives the stage panel for one selected level at a time. Level_setting_open copies the level's
 * row into fields and fades in the fitting buttons and counters; the play and reset handlers then
 * work on that row, so it has to run first. A play button stores the row and stage in
 * SL_Data.d_Game.Level_play and starts Load_level, with the loading flag keeping a second load
 * out. A reset goes through the confirmation question, when there is one, to Reset_stage, which
 * clears the stage's data, saves and redraws. Visible changes run as coroutines that move a
 * progress value p between 0 and 1.
 */
using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The stage panel beside the sea map: a tapped island opens it with the buttons its level's
// progress allows; a stage button stores the choice, fades the cover in and loads the stage.
public sealed class Button_level_select : Behaviour
{
    /// <summary>
    /// Set in Start and cleared in OnDestroy, so it is null before the panel has started and after
    /// it is gone.
    /// </summary>
    public static Button_level_select? instance;

    // Level data.
    public Button? first_play;
    public Button? level_1_play;
    public Button? level_1_reset;
    public Button? level_2_play;
    public Button? level_2_reset;
    public Image? image_first_play;
    public Sprite? first_play_1_level;
    public Sprite? first_play_2_level;
    public Image? image_level_1;
    public Image? image_level_2;
    public Sprite? level_1_full_find;
    public Sprite? level_1_not_full_find;
    public Sprite? level_2_full_find;
    public Sprite? level_2_not_full_find;
    public Text? count_level_1_progress_TMP;
    public Text? count_level_2_progress_TMP;
    /// <summary>
    /// Sampled with p rising from 0 to 1 on a fade in and falling from 1 to 0 on a fade out, so one
    /// curve shapes both directions.
    /// </summary>
    public AnimationCurve alpha_buttons_on_off = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve alpha_TMP_on_off = AnimationCurve.Linear(0, 0, 1, 1);
    /// <summary>
    /// Progress per second, not a duration: 1 fades in one second, 2 in half a second. Counters use
    /// it too, multiplied by their own factor.
    /// </summary>
    public float speed_button_on = 1f;
    public float speed_button_off = 1f;
    public Image? front_load_level;
    public Color color_load_level = Color.White;
    public float speed_load_level = 1f;
    public AnimationCurve curve_alpha_load_level = AnimationCurve.Linear(0, 0, 1, 1);
    // A finished stage is wiped only after the player confirms it here; without it, at once.
    public GameObject? reset_confirm;
    public Button? reset_confirm_yes;
    public Button? reset_confirm_no;
    public Text? reset_confirm_question;
    /// <summary>
    /// Key of the question's text, formatted with the stage number counted from 1. Left empty, the
    /// question keeps the text it already has.
    /// </summary>
    public string reset_confirm_key = "";

    /// <summary>
    /// Holds only the buttons that are assigned, in the order Awake adds them. images_v and
    /// colors_v run parallel to it, so the same index must mean the same button in all three.
    /// </summary>
    public List<Button> all_buttons = new();
    public List<Image?> images_v = new();
    public Color[] colors_v = Array.Empty<Color>();

    /// <summary>
    /// The panel's own copies of the selected level's flags, taken by Level_setting_open. A change
    /// to the Level_series entry does not reach them, which is why Reset_stage writes both.
    /// </summary>
    public bool complite_1;
    public bool complite_2;
    public bool complite_full;
    public bool progress;
    /// <summary>
    /// Scene name without its stage number; Stage_scene adds the suffix.
    /// </summary>
    public string level_scene_name = "";
    /// <summary>
    /// Row of the selected level, used both in Series and as the first index of the D_Game arrays,
    /// so the two must keep the same order.
    /// </summary>
    public int level_number_select;
    /// <summary>
    /// Stage that first_play starts, counted from 1, while the D_Game arrays count stages from 0;
    /// Setup_first_play subtracts 1.
    /// </summary>
    public int level_progress_first_button;
    /// <summary>Stage index (0, 1) whose reset waits for the player's answer, or -1.</summary>
    public int reset_pending = -1;
    /// <summary>
    /// True from the start of a load until it fails. After a successful load it stays true, so the
    /// play buttons remain dead while the scene changes.
    /// </summary>
    public bool loading;

    protected override void Awake()
    {
        foreach (var button in new[] { first_play, level_1_play, level_1_reset, level_2_play, level_2_reset })
            if (button is not null) all_buttons.Add(button);
        // A button without an image adds null here rather than being skipped, which keeps the
        // indexes in step with all_buttons.
        foreach (var button in all_buttons) images_v.Add(Image_of(button));
        colors_v = new Color[all_buttons.Count];
        for (int i = 0; i < all_buttons.Count; i++)
        {
            all_buttons[i].Enabled = false;
            if (images_v[i] is { } image) image.Enabled = false;
        }
        foreach (var counter in Counters)
        {
            counter.Enabled = false;
            counter.Color = counter.Color.WithAlpha(0f);
        }
        reset_confirm?.SetActive(false);
    }

    /// <summary>
    /// Each listener added here has its match in OnDisable. One missing there would be added again
    /// on the next enable and run twice per click.
    /// </summary>
    protected override void OnEnable()
    {
        first_play?.OnClick.AddListener(Setup_first_play);
        level_1_play?.OnClick.AddListener(Setup_level_1_play);
        level_2_play?.OnClick.AddListener(Setup_level_2_play);
        level_1_reset?.OnClick.AddListener(Setup_level_1_reset);
        level_2_reset?.OnClick.AddListener(Setup_level_2_reset);
        reset_confirm_yes?.OnClick.AddListener(Reset_confirmed);
        reset_confirm_no?.OnClick.AddListener(Reset_declined);
    }

    protected override void OnDisable()
    {
        first_play?.OnClick.RemoveListener(Setup_first_play);
        level_1_play?.OnClick.RemoveListener(Setup_level_1_play);
        level_2_play?.OnClick.RemoveListener(Setup_level_2_play);
        level_1_reset?.OnClick.RemoveListener(Setup_level_1_reset);
        level_2_reset?.OnClick.RemoveListener(Setup_level_2_reset);
        reset_confirm_yes?.OnClick.RemoveListener(Reset_confirmed);
        reset_confirm_no?.OnClick.RemoveListener(Reset_declined);
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        // Another panel may have taken the field by now; only the one still registered clears it.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// An empty array stands in while there is no SL_Data, so lookups and loops over it need no
    /// null check.
    /// </summary>
    private static Level_series[] Series => SL_Data.st?.level_Series ?? Array.Empty<Level_series>();

    /// <summary>
    /// Null when the row is out of range or its entry is empty; Total then falls back to 0.
    /// </summary>
    private Level_series? Entry => level_number_select >= 0 && level_number_select < Series.Length ? Series[level_number_select] : null;

    private int Total => Entry?.max_count_inte_find ?? 0;

    private IEnumerable<Text> Counters
    {
        get
        {
            if (count_level_1_progress_TMP is not null) yield return count_level_1_progress_TMP;
            if (count_level_2_progress_TMP is not null) yield return count_level_2_progress_TMP;
        }
    }

    /// <summary>Shows the stage buttons that the progress of <paramref name="level_name_v"/> allows.</summary>
    public void Level_setting_open(Levels_name level_name_v)
    {
        var series = Series;
        // Gives -1 when no entry has this name; empty entries are skipped before their name is
        // read.
        int row = Array.FindIndex(series, s => s is not null && s.level_name == level_name_v);
        // Past the progress rows the arrays cannot be read; such a row is treated as missing.
        if (row >= 0 && row < D_Game.Level_rows)
        {
            var entry = series[row];
            level_number_select = row;
            complite_1 = entry.complite_1;
            complite_2 = entry.complite_2;
            complite_full = entry.complite_full;
            progress = entry.progress;
            level_scene_name = entry.level_scene_name;
        }

        // Tested before progress, so a level with both flags set gets the separate stage buttons.
        // Here a finished stage offers its reset, and an unfinished one shows its count instead.
        if (complite_full)
        {
            if (complite_1) Picture(image_level_1, level_1_full_find);
            else
            {
                Picture(image_level_1, level_1_not_full_find);
                StartCoroutine(Counter_fade_in(count_level_1_progress_TMP, 1f));
            }
            if (complite_2) Picture(image_level_2, level_2_full_find);
            else
            {
                Picture(image_level_2, level_2_not_full_find);
                StartCoroutine(Counter_fade_in(count_level_2_progress_TMP, 1f));
            }
            Fade_in(level_1_play);
            if (complite_1) Fade_in(level_1_reset);
            else Counter_text(count_level_1_progress_TMP, Found(0));
            Fade_in(level_2_play);
            if (complite_2) Fade_in(level_2_reset);
            else Counter_text(count_level_2_progress_TMP, Found(1));
        }
        else if (progress)
        {
            // Picks the first unfinished stage. With complite_1 true and complite_2 false it is
            // stage 2: the button shows first_play_2_level, stores stage index 1 and loads the
            // scene ending in "_2". With both finished no button appears.
            int stage;
            Sprite? sprite;
            if (!complite_1) (stage, sprite) = (1, first_play_1_level);
            else if (!complite_2) (stage, sprite) = (2, first_play_2_level);
            else return;
            Fade_in(first_play);
            Picture(image_first_play, sprite);
            level_progress_first_button = stage;
        }
    }

    /// <summary>
    /// Counts the set find flags over the pieces and items of one stage, counted from 0, in the row
    /// level_number_select, which must be set beforehand.
    /// </summary>
    private int Found(int stage)
    {
        var find = SL_Data.d_Game.Level_item_find;
        int found = 0;
        for (int p = 0; p < D_Game.Pieces; p++)
            for (int i = 0; i < D_Game.Items; i++)
                if (find[level_number_select, stage, p, i]) found++;
        return found;
    }

    private void Counter_text(Text? counter, int found)
    {
        if (counter is not null) counter.Value = String_tables.Format("hud.found_count", found, Total);
    }

    public void Setup_level_1_play()
    {
        // Checked before Level_play is written, so a click during a running load cannot change the
        // choice that the load was started for.
        if (loading) return;
        SL_Data.d_Game.Level_play = (level_number_select, 0);
        StartCoroutine(Load_level(Stage_scene(1)));
    }

    public void Setup_level_2_play()
    {
        if (loading) return;
        SL_Data.d_Game.Level_play = (level_number_select, 1);
        StartCoroutine(Load_level(Stage_scene(2)));
    }

    public void Setup_first_play()
    {
        if (loading) return;
        SL_Data.d_Game.Level_play = (level_number_select, level_progress_first_button - 1);
        StartCoroutine(Load_level(Stage_scene(level_progress_first_button)));
    }

    /// <summary>
    /// Takes the stage counted from 1: a level_scene_name of "Bay" and stage 2 give "Bay_2". The
    /// result has to match a registered scene name, or Load_level gives up and lifts the cover.
    /// </summary>
    private string Stage_scene(int stage) => level_scene_name + "_" + stage.ToString(CultureInfo.InvariantCulture);

    public void Setup_level_1_reset() => Ask_reset(0);

    public void Setup_level_2_reset() => Ask_reset(1);

    /// <summary>
    /// S counts from 0, and the question shows S + 1. The stage is only remembered in
    /// reset_pending; nothing is cleared until Reset_confirmed runs.
    /// </summary>
    private void Ask_reset(int S)
    {
        if (reset_confirm is null)
        {
            Reset_stage(S);
            return;
        }
        reset_pending = S;
        if (reset_confirm_question is not null && reset_confirm_key.Length > 0)
            reset_confirm_question.Value = String_tables.Format(reset_confirm_key, S + 1);
        reset_confirm.SetActive(true);
    }

    public void Reset_confirmed()
    {
        // Read before the question closes, because closing sets reset_pending to -1. A further
        // call then finds -1 and resets nothing.
        int S = reset_pending;
        Close_reset_question();
        if (S >= 0) Reset_stage(S);
    }

    public void Reset_declined() => Close_reset_question();

    private void Close_reset_question()
    {
        reset_pending = -1;
        reset_confirm?.SetActive(false);
    }

    /// <summary>
    /// Undoes one stage of the selected level, S being 0 or 1. The finish mark lives in the series
    /// entry, in Level_finish and in the panel's copies, and all three are cleared; complite_full
    /// is left alone, so the level keeps its separate stage buttons.
    /// </summary>
    private void Reset_stage(int S)
    {
        var game = SL_Data.d_Game;
        int l = level_number_select;
        if (Entry is { } entry)
        {
            if (S == 0) entry.complite_1 = false;
            else entry.complite_2 = false;
        }
        game.Level_finish[l, S] = false;
        if (S == 0) complite_1 = false;
        else complite_2 = false;

        var counter = S == 0 ? count_level_1_progress_TMP : count_level_2_progress_TMP;
        if (counter is not null) counter.Value = String_tables.Format("hud.found_count", 0, Total);
        Picture(S == 0 ? image_level_1 : image_level_2, S == 0 ? level_1_not_full_find : level_2_not_full_find);
        StartCoroutine(Counter_fade_in(counter, 2f));

        // Has to come before Save_Game, so that the save is made with the pieces and finds already
        // cleared.
        Clear_stage(game, l, S);
        SL_Data.st?.Save_Game();
        // A reset button belongs to a finished stage only, so it leaves once the stage is
        // unfinished again.
        Fade_out(S == 0 ? level_1_reset : level_2_reset);
    }

    /// <summary>
    /// Clears pieces and finds only; the finish flag and the save are left to the callers, which
    /// lets Reset_All_Levels save once after its loop.
    /// </summary>
    private static void Clear_stage(D_Game game, int l, int S)
    {
        for (int p = 0; p < D_Game.Pieces; p++)
        {
            game.Level_pieces_finish[l, S, p] = false;
            for (int i = 0; i < D_Game.Items; i++) game.Level_item_find[l, S, p, i] = false;
        }
    }

    /// <summary>Clears the finish flags, pieces and finds of every level's two stages; what is open stays open.</summary>
    public void Reset_All_Levels()
    {
        var game = SL_Data.d_Game;
        var series = Series;
        // Stops at the shorter of the two, since the series may hold more entries than the
        // progress arrays have rows.
        for (int i = 0; i < series.Length && i < D_Game.Level_rows; i++)
        {
            // Only the entry's own flags depend on it; a row with an empty entry still has its
            // arrays cleared below.
            if (series[i] is { } entry)
            {
                entry.complite_1 = false;
                entry.complite_2 = false;
                entry.complite_full = false;
                entry.progress = false;
            }
            for (int S = 0; S < D_Game.Finish_stages; S++)
            {
                game.Level_finish[i, S] = false;
                Clear_stage(game, i, S);
            }
        }
        SL_Data.st?.Save_Game();
        Update_Level_UI();
    }

    /// <summary>
    /// Puts both stages into their unfinished look, with 0 found out of the selected level's Total.
    /// It reads no progress, so it fits only after a full reset.
    /// </summary>
    public void Update_Level_UI()
    {
        Picture(image_level_1, level_1_not_full_find);
        Picture(image_level_2, level_2_not_full_find);
        Counter_text(count_level_1_progress_TMP, 0);
        Counter_text(count_level_2_progress_TMP, 0);
        StartCoroutine(Counter_fade_in(count_level_1_progress_TMP, 2f));
        StartCoroutine(Counter_fade_in(count_level_2_progress_TMP, 2f));
        Fade_out(level_1_reset);
        Fade_out(level_2_reset);
    }

    public void Level_cancel()
    {
        // Drops a waiting reset as well, so that an answer cannot arrive for a panel that has been
        // closed.
        Close_reset_question();
        StartCoroutine(All_buttons_fade_out());
    }

    public void Setup_foto()
    {
    }

    private void Fade_in(Button? button)
    {
        if (button is not null) StartCoroutine(Button_fade_in(button));
    }

    private void Fade_out(Button? button)
    {
        if (button is not null) StartCoroutine(Button_fade_out(button));
    }

    /// <summary>
    /// The button is enabled before the fade begins, not after it. A button without an image is
    /// still enabled and simply has nothing to fade.
    /// </summary>
    private IEnumerator Button_fade_in(Button button)
    {
        var image = Image_of(button);
        if (image is not null)
        {
            image.Enabled = true;
            Opacity(image, 0f);
        }
        button.Enabled = true;
        float p = 0f;
        while (true)
        {
            p += speed_button_on * Time.DeltaTime;
            Opacity(image, alpha_buttons_on_off.Evaluate(p));
            if (p >= 1f) yield break;
            yield return Frame_wait();
        }
    }

    private IEnumerator Button_fade_out(Button button)
    {
        var image = Image_of(button);
        Opacity(image, 1f);
        // Refuses clicks while the button fades. It is switched back on at the end because
        // Button_fade_in sets only Enabled, and the button would otherwise come back dead.
        button.Interactable = false;
        float p = 1f;
        while (true)
        {
            p -= speed_button_off * Time.DeltaTime;
            Opacity(image, alpha_buttons_on_off.Evaluate(p));
            if (p <= 0f)
            {
                button.Interactable = true;
                if (image is not null) image.Enabled = false;
                button.Enabled = false;
                yield break;
            }
            yield return Frame_wait();
        }
    }

    /// <summary>
    /// speed_factor scales speed_button_on: at 1 and a factor of 2 the counter takes half a second.
    /// An unassigned counter ends the coroutine at once, so callers need not check.
    /// </summary>
    private IEnumerator Counter_fade_in(Text? counter, float speed_factor)
    {
        if (counter is null) yield break;
        counter.Enabled = true;
        float p = 0f;
        while (true)
        {
            p += speed_button_on * speed_factor * Time.DeltaTime;
            counter.Color = counter.Color.WithAlpha(alpha_TMP_on_off.Evaluate(p));
            if (p >= 1f) yield break;
            yield return Frame_wait();
        }
    }

    private IEnumerator All_buttons_fade_out()
    {
        // Colours are taken once, and each step changes only the alpha of these copies. White
        // merely fills the place of a missing image, which the loop below skips.
        for (int i = 0; i < images_v.Count; i++)
            colors_v[i] = images_v[i]?.Color ?? Color.White;
        float p = 1f;
        while (true)
        {
            p -= speed_button_off * Time.DeltaTime;
            for (int i = 0; i < images_v.Count; i++)
                if (images_v[i] is { } image) image.Color = colors_v[i].WithAlpha(alpha_buttons_on_off.Evaluate(p));
            foreach (var counter in Counters) counter.Color = counter.Color.WithAlpha(alpha_TMP_on_off.Evaluate(p));
            if (p <= 0f)
            {
                // Returns the buttons, images and counters to the hidden state that Awake set up,
                // ready for the next opening.
                for (int i = 0; i < all_buttons.Count; i++)
                {
                    all_buttons[i].Enabled = false;
                    if (images_v[i] is { } image) image.Enabled = false;
                }
                foreach (var counter in Counters) counter.Enabled = false;
                yield break;
            }
            yield return Frame_wait();
        }
    }

    private IEnumerator Load_level(string scene)
    {
        // A second stage button pressed in the same moment must not start a second load.
        if (loading) yield break;
        // Set before the first wait, so any later stage click is refused for the whole fade.
        loading = true;
        Close_reset_question();
        // The VOID map is made active for the length of the load; only the failure path at the end
        // hands over to Main_level_select again.
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        Debug.Log("", this);
        if (front_load_level is not null)
        {
            // The cover takes every click until the stage has loaded, so it must be drawn even
            // if its object was left inactive.
            front_load_level.GameObject.SetActive(true);
            front_load_level.Enabled = true;
            front_load_level.Color = color_load_level.WithAlpha(0f);
        }
        // Raised before the cover starts to fade in, so listeners run while the menu is still
        // visible.
        Menu_Events.e_Load_Level?.Invoke();
        float p = 0f;
        while (true)
        {
            p += speed_load_level * Time.DeltaTime;
            Cover_opacity(curve_alpha_load_level.Evaluate(p));
            // Leaves the loop only when the fade is complete, so the scene change happens behind
            // the finished cover. p keeps its value for the way back.
            if (p >= 1f) break;
            yield return Frame_wait();
        }
        if (SceneManager.IsRegistered(scene))
        {
            SceneManager.LoadScene(scene);
            yield break;
        }
        // A stage this build lacks must not leave the player under an opaque cover.
        Debug.LogError($"Button_level_select: the scene \"{scene}\" is not in this build", this);
        // Runs the same curve backwards from where p ended, for example from 1.05 down past 0, at
        // the same speed.
        while (p > 0f)
        {
            yield return Frame_wait();
            p -= speed_load_level * Time.DeltaTime;
            Cover_opacity(curve_alpha_load_level.Evaluate(p));
        }
        if (front_load_level is not null)
        {
            // The last step usually leaves p below 0, so the alpha is set to exactly 0 before the
            // cover is switched off and stops blocking the panel.
            Cover_opacity(0f);
            front_load_level.Enabled = false;
        }
        // Lets the player choose a stage again after the failed load.
        loading = false;
        Input_Main.Map_Active(Input_Main.keys_Input.Main_level_select);
    }

    /// <summary>
    /// Builds the colour from color_load_level each time, so that field's own alpha has no effect.
    /// </summary>
    private void Cover_opacity(float a)
    {
        if (front_load_level is not null) front_load_level.Color = color_load_level.WithAlpha(a);
    }

    // Every fade here steps once per frame by waiting out the length of the last one.
    private WaitForSeconds Frame_wait() => new(Time.DeltaTime);

    /// <summary>
    /// Prefers the graphic the button itself targets; when that is missing or not an Image, it
    /// looks for one on the button. The result can still be null, which Opacity accepts.
    /// </summary>
    private static Image? Image_of(Button button) => button.TargetGraphic as Image ?? button.GetComponent<Image>();

    private static void Picture(Image? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }

    private static void Opacity(Image? image, float a)
    {
        if (image is not null) image.Color = image.Color.WithAlpha(a);
    }
}
