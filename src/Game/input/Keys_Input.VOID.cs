using Difframa.Engine.Input;

namespace Difframa.Game;

// Map VOID: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public VOIDActions VOID => new(this);

    public readonly struct VOIDActions
    {
        private readonly Keys_Input wrapper;

        public VOIDActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction New_action => wrapper.m_VOID_New_action;
        public InputActionMap Get() => wrapper.m_VOID;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(VOIDActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IVOIDActions? instance)
        {
            var old = wrapper.m_VOIDActionsCallbackInterface;
            if (old is not null)
            {
                New_action.RemoveCallbacks(old.OnNew_action);
            }
            wrapper.m_VOIDActionsCallbackInterface = instance;
            if (instance is not null)
            {
                New_action.AddCallbacks(instance.OnNew_action);
            }
        }
    }

    public interface IVOIDActions
    {
        void OnNew_action(InputAction.CallbackContext context);
    }
}
