/*
 * Offers the Main_menu map, its seven actions and its handler hookup as a struct over Keys_Input.
 * The properties and Get read fields of the wrapper, while SetCallbacks moves those actions from
 * the previously stored IMain_menuActions object to the new one. The stored object is shared by
 * all structs made from the same wrapper, so a later SetCallbacks replaces the earlier handler
 * object instead of adding a second.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Main_menu: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public Main_menuActions Main_menu => new(this);

    public readonly struct Main_menuActions
    {
        private readonly Keys_Input wrapper;

        public Main_menuActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_menu_Escape;
        public InputAction W => wrapper.m_Main_menu_W;
        public InputAction S => wrapper.m_Main_menu_S;
        public InputAction A => wrapper.m_Main_menu_A;
        public InputAction D => wrapper.m_Main_menu_D;
        public InputAction Move_Forward => wrapper.m_Main_menu_Move_Forward;
        public InputAction Mouse_Position => wrapper.m_Main_menu_Mouse_Position;
        public InputActionMap Get() => wrapper.m_Main_menu;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        /// <summary>
        /// Asks the map on each read, so it follows changes made through another copy of the struct
        /// or on the map itself.
        /// </summary>
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Main_menuActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_menuActions? instance)
        {
            var old = wrapper.m_Main_menuActionsCallbackInterface;
            if (old is not null)
            {
                // This list has to mirror the add list below; an action present only there would
                // keep calling the replaced instance.
                Escape.RemoveCallbacks(old.OnEscape);
                W.RemoveCallbacks(old.OnW);
                S.RemoveCallbacks(old.OnS);
                A.RemoveCallbacks(old.OnA);
                D.RemoveCallbacks(old.OnD);
                Move_Forward.RemoveCallbacks(old.OnMove_Forward);
                Mouse_Position.RemoveCallbacks(old.OnMouse_Position);
            }
            wrapper.m_Main_menuActionsCallbackInterface = instance;
            // With null the work ends here: the old handlers are off, the field is null and no
            // action gets a handler from this call.
            if (instance is not null)
            {
                Escape.AddCallbacks(instance.OnEscape);
                W.AddCallbacks(instance.OnW);
                S.AddCallbacks(instance.OnS);
                A.AddCallbacks(instance.OnA);
                D.AddCallbacks(instance.OnD);
                Move_Forward.AddCallbacks(instance.OnMove_Forward);
                Mouse_Position.AddCallbacks(instance.OnMouse_Position);
            }
        }
    }

    public interface IMain_menuActions
    {
        void OnEscape(InputAction.CallbackContext context);
        void OnW(InputAction.CallbackContext context);
        void OnS(InputAction.CallbackContext context);
        void OnA(InputAction.CallbackContext context);
        void OnD(InputAction.CallbackContext context);
        void OnMove_Forward(InputAction.CallbackContext context);
        void OnMouse_Position(InputAction.CallbackContext context);
    }
}
