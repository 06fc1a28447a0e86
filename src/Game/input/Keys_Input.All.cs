using Difframa.Engine.Input;

namespace Difframa.Game;

// Map All: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public AllActions All => new(this);

    public readonly struct AllActions
    {
        private readonly Keys_Input wrapper;

        public AllActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputActionMap Get() => wrapper.m_All;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(AllActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IAllActions? instance)
        {
            var old = wrapper.m_AllActionsCallbackInterface;
            wrapper.m_AllActionsCallbackInterface = instance;
            _ = old;
        }
    }

    public interface IAllActions
    {
    }
}
