/*
 * Wraps the Main_level_select map, which has the single action Escape, in a forwarding struct,
 * with SetCallbacks replacing the one handler object that Keys_Input remembers for it.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Main_level_select: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Main_level_selectActions Main_level_select => new(this);

    public readonly struct Main_level_selectActions
    {
        private readonly Keys_Input wrapper;

        public Main_level_selectActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_level_select_Escape;
        public InputActionMap Get() => wrapper.m_Main_level_select;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        /// <summary>
        /// Lets the struct be passed where an InputActionMap is expected; the result is the
        /// wrapper's own map object, as from Get.
        /// </summary>
        public static implicit operator InputActionMap(Main_level_selectActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_level_selectActions? instance)
        {
            var old = wrapper.m_Main_level_selectActionsCallbackInterface;
            if (old is not null)
            {
                Escape.RemoveCallbacks(old.OnEscape);
            }
            // Comes after the removal, which needs the old instance, and records the new one so
            // that the next call can detach it.
            wrapper.m_Main_level_selectActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
            }
        }
    }

    public interface IMain_level_selectActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }
}
