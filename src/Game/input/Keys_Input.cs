using System.Collections;
using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// The game's one action set: every map with its actions, kinds and bindings, loaded from a
/// table in code when the wrapper is built. Nothing in it changes at run time. Each map has an
/// accessor (<c>Game.Left_Click</c>...) and a callback interface with <c>SetCallbacks</c>.
/// </summary>
public sealed partial class Keys_Input : IEnumerable<InputAction>, IDisposable
{
    private int m_Mouse_KeyboardSchemeIndex = -1;

    public Keys_Input() : this(BuildAsset()) { }

    /// <summary>The loaded set.</summary>
    public InputActionAsset asset { get; }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    /// <summary>The one scheme; its index is looked up by name on first use and kept.</summary>
    public InputControlScheme Mouse_KeyboardScheme
    {
        get
        {
            if (m_Mouse_KeyboardSchemeIndex == -1) m_Mouse_KeyboardSchemeIndex = asset.FindControlSchemeIndex("Mouse_Keyboard");
            return asset.ControlSchemes[m_Mouse_KeyboardSchemeIndex];
        }
    }

    public void Enable() => asset.Enable();
    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose() => asset.Disable();
}
