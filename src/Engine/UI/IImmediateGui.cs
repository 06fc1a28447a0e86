namespace Difframa.Engine.UI;

/// <summary>A component that draws immediate-mode controls every frame (debug buttons); called after LateUpdate while enabled.</summary>
public interface IImmediateGui
{
    void OnGUI(ImmediateGui gui);
}
