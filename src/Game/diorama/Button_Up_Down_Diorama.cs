using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Switches between showing every finished piece around the active one and showing the active
// piece alone. The choice is a setting and is saved. The button is put on an object of its own
// (Button_fog_on_off), which this component shows and hides.
public sealed class Button_Up_Down_Diorama : Behaviour
{
    // Sinking pieces settle sooner than rising ones.
    public const float Cooldown_sinking = 2f;
    public const float Cooldown_rising = 4.1f;
    // The camera's glide to the next piece.
    public const float Cooldown_piece_change = 4.1f;

    public delegate void E_Button_up_down(bool Up_Down);

    private static event E_Button_up_down? e_Button_up_down;

    public static void Subscribe_Button_up_down(E_Button_up_down h) => e_Button_up_down += h;
    public static void Unsubscribe_Button_up_down(E_Button_up_down h) => e_Button_up_down -= h;

    // Level data.
    public Button? Button_fog_on_off;
    public Image? button_image;
    public Sprite? sprite_button_all_piece;
    public Sprite? sprite_button_one_piece;

    public bool Up_Down = true;
    public Coroutine? cooldown_routine;

    protected override void OnEnable()
    {
        Block(Cooldown_rising);
        Dioram_controller.Subscribe_Button_piece_up_down_on(Button_setting);
        Dioram_controller.Subscribe_Level_complite(Level_complite_button_false);
        Dioram_controller.Subscribe_Move_Button_Closed(Closed_move);
    }

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_Button_piece_up_down_on(Button_setting);
        Dioram_controller.Unsubscribe_Level_complite(Level_complite_button_false);
        Dioram_controller.Unsubscribe_Move_Button_Closed(Closed_move);
    }

    protected override void Start()
    {
        Up_Down = SL_Data.d_Setting.Piece_Up_Down;
        Picture();
    }

    /// <summary>The click: switches the choice when a finished piece exists to move.</summary>
    public void Button_up_down()
    {
        if (Dioram_controller.st is not { } controller || !controller.Test_up_down_button()) return;
        bool old = SL_Data.d_Setting.Piece_Up_Down;
        Block(old ? Cooldown_sinking : Cooldown_rising);
        Up_Down = !old;
        e_Button_up_down?.Invoke(Up_Down);
        Picture();
        SL_Data.d_Setting.Piece_Up_Down = Up_Down;
        SL_Data.st?.Save_Setting();
    }

    public void Button_setting(int I) => Button_fog_on_off?.GameObject.SetActive(I > 0);

    public void Level_complite_button_false(bool start) => Button_fog_on_off?.GameObject.SetActive(false);

    /// <summary>The camera moves to the next piece: the button waits for it.</summary>
    public void Closed_move() => Block(Cooldown_piece_change);

    // One block at a time: a newer one replaces the one running, so an older, shorter block
    // cannot free the button early.
    private void Block(float seconds)
    {
        StopCoroutine(cooldown_routine);
        cooldown_routine = StartCoroutine(Cooldown(seconds));
    }

    private IEnumerator Cooldown(float seconds)
    {
        if (Button_fog_on_off is not null) Button_fog_on_off.Interactable = false;
        yield return new WaitForSeconds(seconds);
        if (Button_fog_on_off is not null) Button_fog_on_off.Interactable = true;
    }

    private void Picture()
    {
        if (button_image is not null) button_image.Sprite = Up_Down ? sprite_button_all_piece : sprite_button_one_piece;
    }
}
