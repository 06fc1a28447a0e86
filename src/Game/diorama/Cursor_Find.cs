using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// Turns a tap into a find or a miss. A tap must begin and end on the same item copy, within
// a few pixels; anything longer is a drag for the camera. On the desktop the left mouse button
// is touch 0, so a click taps.
public sealed class Cursor_Find : Behaviour
{
    // A touch that moved this far between press and release was a drag.
    public const float Drag_pixels = 10f;
    public const float Ray_distance = 100f;
    // Layer 2 alone: no item copy lies there, so a release against it can only miss.
    public const int No_item_mask = 4;

    // Level data.
    public Camera? camera_left;
    public Camera? camera_right;
    public int layerMask;

    public Item_check_collider? Item_check_collider_click;
    public bool Block_Find;
    public Vector2 touch_start_pos;
    public bool Left_Right_item;
    public bool level_complite;

    private static readonly LayerMask Press_mask = LayerMask.GetMask("Right_Items", "Left_Items", "Down_Barier");

    protected override void OnEnable()
    {
        Dioram_controller.Subscribe_Level_complite(End_Find);
        Camera_move_pieces.Subscribe_Block_Button_Move(Block_find_on_off);
    }

    protected override void OnDisable()
    {
        Dioram_controller.Unsubscribe_Level_complite(End_Find);
        Camera_move_pieces.Unsubscribe_Block_Button_Move(Block_find_on_off);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (level_complite || Block_Find || input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) Click_Down(touch.Position);
        else if (touch.Phase == TouchPhase.Ended) Click_Up(touch.Position);
    }

    private bool Left_half(Vector2 p) => p.X < Host.Screen.Width / 2;

    private Camera? View(Vector2 p) => Left_half(p) ? camera_left : camera_right;

    public void Click_Down(Vector2 p)
    {
        var view = View(p);
        Left_Right_item = Left_half(p);
        Item_check_collider_click = null;
        if (view is not null && Physics.Raycast(view, p, out var hit, Ray_distance, Press_mask))
        {
            var check = hit.GameObject.GetComponent<Item_check_collider>();
            if (check is not null)
            {
                Item_check_collider_click = check;
                layerMask = 1 << hit.GameObject.Layer;
            }
            else layerMask = No_item_mask;
        }
        touch_start_pos = p;
    }

    public void Click_Up(Vector2 p)
    {
        var view = View(p);
        if (Vector2.Distance(p, touch_start_pos) >= Drag_pixels) return;
        Item_check_collider? check = null;
        if (view is not null && Physics.Raycast(view, p, out var hit, Ray_distance, new LayerMask(layerMask)))
            check = hit.GameObject.GetComponent<Item_check_collider>();
        if (check is not null && check == Item_check_collider_click)
        {
            check.Find_Complite(Left_Right_item);
            Achievement_event.e_Ach_Item_Find?.Invoke();
            return;
        }
        SL_Data.d_Game.Miss_click += 1;
        Achievement_event.e_Ach_Miss_click?.Invoke();
    }

    public void Block_find_on_off(bool block) => Block_Find = block;

    public void End_Find(bool start) => level_complite = true;
}
