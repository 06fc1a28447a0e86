/*
 * Gives callers typed access to the Game input map held by Keys_Input. The Game property wraps the
 * current Keys_Input in a small struct whose members read the wrapper's fields, so the struct has
 * no state beyond that one reference. Handlers arrive as a single IGameActions object:
 * SetCallbacks detaches the object stored in the wrapper, stores the new one, then attaches it
 * action by action. Hooking handlers and enabling the map are separate steps; SetCallbacks calls
 * neither Enable nor Disable.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Game: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    /// <summary>
    /// Each read makes a new struct, yet two reads act on the same map and the same stored
    /// callbacks because both point at this Keys_Input.
    /// </summary>
    public GameActions Game => new(this);

    public readonly struct GameActions
    {
        /// <summary>
        /// Stays null in a default(GameActions), whose members then throw NullReferenceException,
        /// so obtain the struct from the Game property.
        /// </summary>
        private readonly Keys_Input wrapper;

        public GameActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Left_Click => wrapper.m_Game_Left_Click;
        public InputAction Right_Click => wrapper.m_Game_Right_Click;
        public InputAction Mouse_Pos => wrapper.m_Game_Mouse_Pos;
        public InputAction Scroll => wrapper.m_Game_Scroll;
        public InputAction Middle_Click => wrapper.m_Game_Middle_Click;
        public InputAction URP_left => wrapper.m_Game_URP_left;
        public InputAction URP_right => wrapper.m_Game_URP_right;
        public InputAction Escape => wrapper.m_Game_Escape;
        public InputAction Left_Move_Key => wrapper.m_Game_Left_Move_Key;
        public InputAction Shift_Key => wrapper.m_Game_Shift_Key;
        public InputAction Scroll_Key => wrapper.m_Game_Scroll_Key;
        public InputAction Pad_Look => wrapper.m_Game_Pad_Look;
        public InputAction Pad_Cursor => wrapper.m_Game_Pad_Cursor;
        public InputAction Pad_Aim => wrapper.m_Game_Pad_Aim;
        public InputAction Pad_Tap => wrapper.m_Game_Pad_Tap;
        public InputActionMap Get() => wrapper.m_Game;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(GameActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IGameActions? instance)
        {
            // Must be read before the field is overwritten below, because the old handlers can
            // only be named through this reference.
            var old = wrapper.m_GameActionsCallbackInterface;
            if (old is not null)
            {
                // The method group makes a fresh delegate, but delegates compare by target and
                // method, so it equals the one built from the same object when it was hooked.
                Left_Click.RemoveCallbacks(old.OnLeft_Click);
                Right_Click.RemoveCallbacks(old.OnRight_Click);
                Mouse_Pos.RemoveCallbacks(old.OnMouse_Pos);
                Scroll.RemoveCallbacks(old.OnScroll);
                Middle_Click.RemoveCallbacks(old.OnMiddle_Click);
                URP_left.RemoveCallbacks(old.OnURP_left);
                URP_right.RemoveCallbacks(old.OnURP_right);
                Escape.RemoveCallbacks(old.OnEscape);
                Left_Move_Key.RemoveCallbacks(old.OnLeft_Move_Key);
                Shift_Key.RemoveCallbacks(old.OnShift_Key);
                Scroll_Key.RemoveCallbacks(old.OnScroll_Key);
                Pad_Look.RemoveCallbacks(old.OnPad_Look);
                Pad_Cursor.RemoveCallbacks(old.OnPad_Cursor);
                Pad_Aim.RemoveCallbacks(old.OnPad_Aim);
                Pad_Tap.RemoveCallbacks(old.OnPad_Tap);
            }
            // Null is stored too, so a second call with null finds no old instance and skips both
            // blocks.
            wrapper.m_GameActionsCallbackInterface = instance;
            if (instance is not null)
            {
                // Passing the instance that is already stored detaches it above and attaches it
                // again here, rather than adding it on top of itself.
                Left_Click.AddCallbacks(instance.OnLeft_Click);
                Right_Click.AddCallbacks(instance.OnRight_Click);
                Mouse_Pos.AddCallbacks(instance.OnMouse_Pos);
                Scroll.AddCallbacks(instance.OnScroll);
                Middle_Click.AddCallbacks(instance.OnMiddle_Click);
                URP_left.AddCallbacks(instance.OnURP_left);
                URP_right.AddCallbacks(instance.OnURP_right);
                Escape.AddCallbacks(instance.OnEscape);
                Left_Move_Key.AddCallbacks(instance.OnLeft_Move_Key);
                Shift_Key.AddCallbacks(instance.OnShift_Key);
                Scroll_Key.AddCallbacks(instance.OnScroll_Key);
                Pad_Look.AddCallbacks(instance.OnPad_Look);
                Pad_Cursor.AddCallbacks(instance.OnPad_Cursor);
                Pad_Aim.AddCallbacks(instance.OnPad_Aim);
                Pad_Tap.AddCallbacks(instance.OnPad_Tap);
            }
        }
    }

    /// <summary>
    /// The 15 methods pair by name with the 15 actions of the struct. A new action needs a
    /// property, a method here and a line in both the remove and the add block; without the remove
    /// line a replaced instance would stay hooked.
    /// </summary>
    public interface IGameActions
    {
        void OnLeft_Click(InputAction.CallbackContext context);
        void OnRight_Click(InputAction.CallbackContext context);
        void OnMouse_Pos(InputAction.CallbackContext context);
        void OnScroll(InputAction.CallbackContext context);
        void OnMiddle_Click(InputAction.CallbackContext context);
        void OnURP_left(InputAction.CallbackContext context);
        void OnURP_right(InputAction.CallbackContext context);
        void OnEscape(InputAction.CallbackContext context);
        void OnLeft_Move_Key(InputAction.CallbackContext context);
        void OnShift_Key(InputAction.CallbackContext context);
        void OnScroll_Key(InputAction.CallbackContext context);
        void OnPad_Look(InputAction.CallbackContext context);
        void OnPad_Cursor(InputAction.CallbackContext context);
        void OnPad_Aim(InputAction.CallbackContext context);
        void OnPad_Tap(InputAction.CallbackContext context);
    }
}
