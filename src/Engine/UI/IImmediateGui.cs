namespace Difframa.Engine.UI;

/// <summary>A component that draws immediate-mode controls every frame (debug buttons), after LateUpdate; it adds itself with <c>UiSystem.Of(Host).Gui.Add(this)</c> in OnEnable and removes itself in OnDisable.</summary>
public interface IImmediateGui
{
    void OnGUI(ImmediateGui gui);
}
