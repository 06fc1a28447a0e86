using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Put on interface areas: while the pointer is over one, mouse and keyboard camera control and
// the piece keys pause.
public sealed class UI_Block_camera : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private bool pointer_inside;

    public void OnPointerEnter(PointerEventData eventData)
    {
        // The mouse drifting onto an element while the pad plays pauses nothing.
        if (St_main.Stage == St_main.IS_Stage.Gamepad) return;
        pointer_inside = true;
        Input_Main.Map_Active(Input_Main.keys_Input.All);
        Debug.Log("UI_Block_camera: pointer entered " + GameObject.Name + ", camera paused", this);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pointer_inside = false;
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        Debug.Log("UI_Block_camera: pointer left " + GameObject.Name + ", camera live", this);
    }

    // The mouse may rest over an element while the player picks up the pad: the pad's controls
    // live in map Game too, so the pause ends as soon as the pad is used.
    protected override void Update()
    {
        if (pointer_inside && St_main.Stage == St_main.IS_Stage.Gamepad) Release_pause();
    }

    private void Release_pause()
    {
        pointer_inside = false;
        // Only while the pause it made still holds: no map but "All" live.
        InputActionMap all = Input_Main.keys_Input.All;
        if (Input_Main.keys_Input.asset.ActionMaps.All(m => m == all || !m.Enabled)) Input_Main.Map_Active(Input_Main.keys_Input.Game);
    }

    // An element hidden under the pointer never hears it leave; without this the camera would
    // stay paused until the pointer crossed another such element.
    protected override void OnDisable()
    {
        if (pointer_inside) Release_pause();
    }
}
