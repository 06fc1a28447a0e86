using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// A column of immediate-mode debug buttons, each running its actions when pressed.
public sealed class GUIButtonScript : Behaviour, IImmediateGui
{
    public sealed class Button
    {
        public string label = "";
        public List<Action> action = new();
    }

    /// <summary>Width and height of one button, in pixels.</summary>
    public Vector2 scale = new(200, 40);
    /// <summary>Top-left corner of the first button, in pixels from the top left.</summary>
    public Vector2 position = new(10, 10);
    public List<Button> buttons = new();

    protected override void OnEnable() => UiSystem.Of(Host).Gui.Add(this);

    protected override void OnDisable() => UiSystem.Of(Host).Gui.Remove(this);

    public void OnGUI(ImmediateGui gui)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!gui.Button(new Rect(position.X, position.Y + scale.Y * i, scale.X, scale.Y), b.label)) continue;
            foreach (var a in b.action.ToArray()) a();
        }
    }

    /// <summary>Writes a message to the log (an action for a button).</summary>
    public void LogMsg(string msg) => Debug.Log(msg, this);
}
