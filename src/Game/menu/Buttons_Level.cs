using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>The stage panel of the gear-wheel level menu.</summary>
public sealed class Buttons_Level : Behaviour
{
    public delegate void E_Load_Level(string Scene_name);
    private static event E_Load_Level? e_Load_Level;
    public static void Subscribe_Load_Level(E_Load_Level h) => e_Load_Level += h;
    public static void Unsubscribe_Load_Level(E_Load_Level h) => e_Load_Level -= h;

    /// <summary>Asks the menu to load <paramref name="scene_name"/>.</summary>
    internal static void Raise_Load_Level(string scene_name) => e_Load_Level?.Invoke(scene_name);

    // Level data.
    public Button? Button_level_1;
    public Button? Button_level_2;
    public Button? Button_Foto;
    public Image? Image_level_1;
    public Image? Image_level_2;
    public Image? Image_Photo;
    public Sprite? sprite_open_level_1;
    public Sprite? sprite_finish_level_1;
    public Sprite? sprite_open_level_2;
    public Sprite? sprite_finish_level_2;
    public Image? Level_complite_1;
    public Image? Level_complite_2;
    public Image? Closed_Image;
    public Image? Image_Reset_level;
    public Image? Image_Play_level;
    public Image?[] All_images = Array.Empty<Image?>();
    public float speed_alpha_update_up = 1f;
    public float speed_alpha_update_down = 1f;

    public int level_item_2;

    // One panel fade at a time: a wheel that starts turning again before the last fade ended
    // must not leave an older fade-out to blank the panel after the newer fade-in.
    private Coroutine? alpha_routine;
    private Coroutine? replay_routine;

    private static int L => SL_Data.d_Game.Level_play.Item1;

    protected override void OnEnable()
    {
        Rotate_main.Subscribe_Setting_Button_in_Level_Menu(Update_Button);
        Rotate_main.Subscribe_Rotate_Gears(Alpha_update_up_down);
    }

    protected override void OnDisable()
    {
        Rotate_main.Unsubscribe_Setting_Button_in_Level_Menu(Update_Button);
        Rotate_main.Unsubscribe_Rotate_Gears(Alpha_update_up_down);
    }

    protected override void Start() => Update_Button(false);

    /// <summary>Redraws the panel for the level last played or chosen.</summary>
    public void Update_Button(bool start)
    {
        Show(Closed_Image, false);
        Show(Image_level_1, false);
        Show(Level_complite_1, false);
        Show(Image_level_2, false);
        Show(Level_complite_2, false);
        Show(Image_Photo, false);
        Show(Image_Reset_level, false);
        Show(Image_Play_level, false);
        Interactable(Button_level_1, false);
        Interactable(Button_level_2, false);
        Interactable(Button_Foto, false);

        var game = SL_Data.d_Game;
        int l = L;
        // A row outside the progress tables can only come from a damaged save: show it closed.
        if (l < 0 || l >= D_Game.Level_rows || !game.Level_open[l, 0])
        {
            Show(Closed_Image, true);
            return;
        }

        Show(Image_level_1, true);
        Show(Image_level_2, true);
        Show(Image_Photo, true);
        Interactable(Button_level_1, true);

        bool first = game.Level_finish[l, 0];
        Picture(Image_level_1, first ? sprite_finish_level_1 : sprite_open_level_1);
        Show(Level_complite_1, first);

        if (first)
        {
            Interactable(Button_level_2, true);
            if (game.Level_finish[l, 1])
            {
                Picture(Image_level_2, sprite_finish_level_2);
                Show(Level_complite_2, true);
                Interactable(Button_Foto, true);
                return;
            }
            Picture(Image_level_2, sprite_open_level_2);
        }
        else
        {
            Picture(Image_level_2, sprite_open_level_2);
            Interactable(Button_level_2, false);
        }
        Show(Level_complite_2, false);
    }

    /// <summary>True fades the panel out (the wheel starts turning), false fades it back in.</summary>
    public void Alpha_update_up_down(bool up_down)
    {
        if (alpha_routine is not null) StopCoroutine(alpha_routine);
        alpha_routine = StartCoroutine(up_down ? Fade_out() : Fade_in());
    }

    private IEnumerator Fade_out()
    {
        float a = 1f;
        while (true)
        {
            a -= speed_alpha_update_down * Time.DeltaTime;
            if (a <= 0f)
            {
                Fade_out_opacity(0f);
                yield break;
            }
            Fade_out_opacity(a);
            yield return null;
        }
    }

    private void Fade_out_opacity(float a)
    {
        foreach (var image in All_images) Opacity(image, a);
        Opacity(Image_Reset_level, a);
        Opacity(Image_Play_level, a);
    }

    private IEnumerator Fade_in()
    {
        float a = 0f;
        while (true)
        {
            a += speed_alpha_update_up * Time.DeltaTime;
            if (a >= 1f)
            {
                foreach (var image in All_images) Opacity(image, 1f);
                yield break;
            }
            foreach (var image in All_images) Opacity(image, a);
            yield return null;
        }
    }

    /// <summary>Starts stage <paramref name="I"/> (0 or 1), or offers the replay choice when it is finished.</summary>
    public void Level_play(int I)
    {
        int l = L;
        if (I < 0 || I >= D_Game.Finish_stages || l < 0 || l >= D_Game.Level_rows) return;
        if (!SL_Data.d_Game.Level_finish[l, I])
        {
            e_Load_Level_event(l, I);
            return;
        }
        level_item_2 = I;
        Show(Image_Reset_level, true);
        Show(Image_Play_level, true);
        if (replay_routine is not null) StopCoroutine(replay_routine);
        replay_routine = StartCoroutine(Replay_fade_in());
    }

    private IEnumerator Replay_fade_in()
    {
        float a = 0f;
        Opacity(Image_Reset_level, a);
        Opacity(Image_Play_level, a);
        while (a < 1f)
        {
            yield return null;
            a = Math.Min(1f, a + speed_alpha_update_up * Time.DeltaTime);
            Opacity(Image_Reset_level, a);
            Opacity(Image_Play_level, a);
        }
    }

    /// <summary>The photo mode of the level; its button opens once both stages are finished.</summary>
    public void Foto_play()
    {
        int l = L;
        if (l < 0 || l >= D_Game.Level_rows || !SL_Data.d_Game.Level_open[l, 2]) return;
        e_Load_Level_event(l, 2);
    }

    /// <summary>Stores the chosen stage, saves, and asks for its scene.</summary>
    public void e_Load_Level_event(int I1, int I2)
    {
        SL_Data.d_Game.Level_play = (I1, I2);
        SL_Data.st?.Save_Game();
        Raise_Load_Level(SL_Data.d_Game.name_level_scenes + I1.ToString(CultureInfo.InvariantCulture) + "_" + I2.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Replay choice "continue": the finished stage with what was found in it.</summary>
    public void Level_play_add_button() => e_Load_Level_event(L, level_item_2);

    /// <summary>Replay choice "start over": the stage's pieces and finds cleared; it stays finished.</summary>
    public void Reset_level()
    {
        var game = SL_Data.d_Game;
        int l = L;
        for (int p = 0; p < D_Game.Pieces; p++)
        {
            game.Level_pieces_finish[l, level_item_2, p] = false;
            for (int i = 0; i < D_Game.Items; i++) game.Level_item_find[l, level_item_2, p, i] = false;
        }
        e_Load_Level_event(l, level_item_2);
    }

    private static void Show(Image? image, bool on)
    {
        if (image is not null) image.Enabled = on;
    }

    private static void Interactable(Button? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }

    private static void Picture(Image? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }

    private static void Opacity(Image? image, float a)
    {
        if (image is not null) image.Color = image.Color.WithAlpha(a);
    }
}
