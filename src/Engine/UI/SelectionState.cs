/*
 * Lists the looks that Selectable.CurrentState chooses between when tinting its graphic.
 */
namespace Difframa.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
