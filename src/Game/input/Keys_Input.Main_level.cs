/*
 * Exposes the Main_level map and its three actions through a struct that only forwards to fields
 * of Keys_Input. SetCallbacks swaps the one IMain_levelActions object remembered by the wrapper,
 * and callers switch the map on or off separately through Enable and Disable.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Main_level: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Main_levelActions Main_level => new(this);

    public readonly struct Main_levelActions
    {
        private readonly Keys_Input wrapper;

        public Main_levelActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_level_Escape;
        public InputAction Mouse_Position => wrapper.m_Main_level_Mouse_Position;
        public InputAction Left_Click => wrapper.m_Main_level_Left_Click;
        public InputActionMap Get() => wrapper.m_Main_level;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Main_levelActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_levelActions? instance)
        {
            // Null on the first call, in which case there is nothing to detach and the removal
            // block is skipped.
            var old = wrapper.m_Main_levelActionsCallbackInterface;
            if (old is not null)
            {
                Escape.RemoveCallbacks(old.OnEscape);
                Mouse_Position.RemoveCallbacks(old.OnMouse_Position);
                Left_Click.RemoveCallbacks(old.OnLeft_Click);
            }
            // The field lives in the class, not in this readonly struct, so the change outlasts
            // the temporary struct that Main_level returns.
            wrapper.m_Main_levelActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
                Mouse_Position.AddCallbacks(instance.OnMouse_Position);
                Left_Click.AddCallbacks(instance.OnLeft_Click);
            }
        }
    }

    /// <summary>
    /// An implementer must supply all three methods, even for actions it ignores, since
    /// SetCallbacks hooks each of them.
    /// </summary>
    public interface IMain_levelActions
    {
        void OnEscape(InputAction.CallbackContext context);
        void OnMouse_Position(InputAction.CallbackContext context);
        void OnLeft_Click(InputAction.CallbackContext context);
    }
}
