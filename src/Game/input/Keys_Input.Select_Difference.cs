/*
 * Wraps the Select_Difference map so that callers can enable it, read its Escape action and
 * register one listener. The wrapper struct carries no state of its own; the listener is
 * remembered in Keys_Input, which is how a later SetCallbacks call, even through another handle,
 * finds whom to unhook.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Select_Difference: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Select_DifferenceActions Select_Difference => new(this);

    /// <summary>
    /// A default value of this struct has a null wrapper and throws on use, so obtain it through
    /// the Select_Difference property.
    /// </summary>
    public readonly struct Select_DifferenceActions
    {
        private readonly Keys_Input wrapper;

        public Select_DifferenceActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Select_Difference_Escape;
        public InputActionMap Get() => wrapper.m_Select_Difference;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Select_DifferenceActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(ISelect_DifferenceActions? instance)
        {
            var old = wrapper.m_Select_DifferenceActionsCallbackInterface;
            if (old is not null)
            {
                Escape.RemoveCallbacks(old.OnEscape);
            }
            wrapper.m_Select_DifferenceActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
            }
        }
    }

    public interface ISelect_DifferenceActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }
}
