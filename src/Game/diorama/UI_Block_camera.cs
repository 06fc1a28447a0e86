using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Put on interface areas: while the pointer is over one, mouse and keyboard camera control and
// the piece keys pause.
public sealed class UI_Block_camera : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData eventData)
    {
        Input_Main.Map_Active(Input_Main.keys_Input.All);
        Debug.Log("UI_Block_camera: pointer entered " + GameObject.Name + ", camera paused", this);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        Debug.Log("UI_Block_camera: pointer left " + GameObject.Name + ", camera live", this);
    }
}
