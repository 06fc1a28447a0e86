using Difframa.Engine.Input;

namespace Difframa.Game;

// Map Game: its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    public GameActions Game => new(this);

    public readonly struct GameActions
    {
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
        public InputActionMap Get() => wrapper.m_Game;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(GameActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IGameActions? instance)
        {
            var old = wrapper.m_GameActionsCallbackInterface;
            if (old is not null)
            {
                Left_Click.Started -= old.OnLeft_Click;
                Left_Click.Performed -= old.OnLeft_Click;
                Left_Click.Cancelled -= old.OnLeft_Click;
                Right_Click.Started -= old.OnRight_Click;
                Right_Click.Performed -= old.OnRight_Click;
                Right_Click.Cancelled -= old.OnRight_Click;
                Mouse_Pos.Started -= old.OnMouse_Pos;
                Mouse_Pos.Performed -= old.OnMouse_Pos;
                Mouse_Pos.Cancelled -= old.OnMouse_Pos;
                Scroll.Started -= old.OnScroll;
                Scroll.Performed -= old.OnScroll;
                Scroll.Cancelled -= old.OnScroll;
                Middle_Click.Started -= old.OnMiddle_Click;
                Middle_Click.Performed -= old.OnMiddle_Click;
                Middle_Click.Cancelled -= old.OnMiddle_Click;
                URP_left.Started -= old.OnURP_left;
                URP_left.Performed -= old.OnURP_left;
                URP_left.Cancelled -= old.OnURP_left;
                URP_right.Started -= old.OnURP_right;
                URP_right.Performed -= old.OnURP_right;
                URP_right.Cancelled -= old.OnURP_right;
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
                Left_Move_Key.Started -= old.OnLeft_Move_Key;
                Left_Move_Key.Performed -= old.OnLeft_Move_Key;
                Left_Move_Key.Cancelled -= old.OnLeft_Move_Key;
                Shift_Key.Started -= old.OnShift_Key;
                Shift_Key.Performed -= old.OnShift_Key;
                Shift_Key.Cancelled -= old.OnShift_Key;
                Scroll_Key.Started -= old.OnScroll_Key;
                Scroll_Key.Performed -= old.OnScroll_Key;
                Scroll_Key.Cancelled -= old.OnScroll_Key;
            }
            wrapper.m_GameActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Left_Click.Started += instance.OnLeft_Click;
                Left_Click.Performed += instance.OnLeft_Click;
                Left_Click.Cancelled += instance.OnLeft_Click;
                Right_Click.Started += instance.OnRight_Click;
                Right_Click.Performed += instance.OnRight_Click;
                Right_Click.Cancelled += instance.OnRight_Click;
                Mouse_Pos.Started += instance.OnMouse_Pos;
                Mouse_Pos.Performed += instance.OnMouse_Pos;
                Mouse_Pos.Cancelled += instance.OnMouse_Pos;
                Scroll.Started += instance.OnScroll;
                Scroll.Performed += instance.OnScroll;
                Scroll.Cancelled += instance.OnScroll;
                Middle_Click.Started += instance.OnMiddle_Click;
                Middle_Click.Performed += instance.OnMiddle_Click;
                Middle_Click.Cancelled += instance.OnMiddle_Click;
                URP_left.Started += instance.OnURP_left;
                URP_left.Performed += instance.OnURP_left;
                URP_left.Cancelled += instance.OnURP_left;
                URP_right.Started += instance.OnURP_right;
                URP_right.Performed += instance.OnURP_right;
                URP_right.Cancelled += instance.OnURP_right;
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
                Left_Move_Key.Started += instance.OnLeft_Move_Key;
                Left_Move_Key.Performed += instance.OnLeft_Move_Key;
                Left_Move_Key.Cancelled += instance.OnLeft_Move_Key;
                Shift_Key.Started += instance.OnShift_Key;
                Shift_Key.Performed += instance.OnShift_Key;
                Shift_Key.Cancelled += instance.OnShift_Key;
                Scroll_Key.Started += instance.OnScroll_Key;
                Scroll_Key.Performed += instance.OnScroll_Key;
                Scroll_Key.Cancelled += instance.OnScroll_Key;
            }
        }
    }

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
    }
}
