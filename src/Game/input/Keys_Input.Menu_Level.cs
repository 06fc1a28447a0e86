/*
 * Gives callers a handle that switches the Menu_Level map on and off and routes its Escape action
 * to one listener. The handle holds only a Keys_Input reference, so the map and the registered
 * listener live in that shared object, and handles made separately see the same state.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Menu_Level: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Menu_LevelActions Menu_Level => new(this);

    public readonly struct Menu_LevelActions
    {
        private readonly Keys_Input wrapper;

        public Menu_LevelActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Menu_Level_Escape;
        public InputActionMap Get() => wrapper.m_Menu_Level;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Menu_LevelActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMenu_LevelActions? instance)
        {
            // Read before the field is overwritten, as the field is this method's only record of
            // whom to unhook. Passing the same instance again removes and re-adds it.
            var old = wrapper.m_Menu_LevelActionsCallbackInterface;
            if (old is not null)
            {
                Escape.RemoveCallbacks(old.OnEscape);
            }
            wrapper.m_Menu_LevelActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
            }
        }
    }

    public interface IMenu_LevelActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }
}
