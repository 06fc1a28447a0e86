/*
 * Controls the Select_Difference_Effect map and connects its Escape action to a single listener.
 * SetCallbacks swaps listeners through a field in the shared Keys_Input, so it works the same from
 * each handle the property returns. Hooking a listener does not enable the map; that takes a
 * separate Enable call.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Select_Difference_Effect: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Select_Difference_EffectActions Select_Difference_Effect => new(this);

    public readonly struct Select_Difference_EffectActions
    {
        private readonly Keys_Input wrapper;

        public Select_Difference_EffectActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Select_Difference_Effect_Escape;
        public InputActionMap Get() => wrapper.m_Select_Difference_Effect;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Select_Difference_EffectActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(ISelect_Difference_EffectActions? instance)
        {
            var old = wrapper.m_Select_Difference_EffectActionsCallbackInterface;
            if (old is not null)
            {
                // The method group makes a new delegate here, but it equals the one added earlier
                // because target and method are the same.
                Escape.RemoveCallbacks(old.OnEscape);
            }
            wrapper.m_Select_Difference_EffectActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
            }
        }
    }

    /// <summary>
    /// An action added to this map needs a method here and a matching remove and add line in
    /// SetCallbacks.
    /// </summary>
    public interface ISelect_Difference_EffectActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }
}
