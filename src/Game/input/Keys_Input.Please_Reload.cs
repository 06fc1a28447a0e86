/*
 * Lets one listener at a time receive the Escape action of the Please_Reload map, and lets callers
 * enable or disable that map. Each read of the property makes a new small struct around the same
 * Keys_Input, where the map and the current listener are kept, so nothing is lost when a handle is
 * dropped.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Please_Reload: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Please_ReloadActions Please_Reload => new(this);

    public readonly struct Please_ReloadActions
    {
        private readonly Keys_Input wrapper;

        public Please_ReloadActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Please_Reload_Escape;
        public InputActionMap Get() => wrapper.m_Please_Reload;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Please_ReloadActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IPlease_ReloadActions? instance)
        {
            var old = wrapper.m_Please_ReloadActionsCallbackInterface;
            if (old is not null)
            {
                Escape.RemoveCallbacks(old.OnEscape);
            }
            // Stored even when null, so a later call does not try to unhook a listener that has
            // already been removed.
            wrapper.m_Please_ReloadActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
            }
        }
    }

    public interface IPlease_ReloadActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }
}
