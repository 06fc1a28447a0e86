/*
 * Binds the named maps and actions of an InputActionAsset to typed members, so that callers need
 * no string lookups. The private constructor resolves 12 maps and 36 actions once and keeps them
 * in readonly fields. For each map, a property returns a light struct that forwards to those
 * fields and can enable, disable or hook the map. SetCallbacks on that struct takes one object
 * implementing the map's interface, detaches the object stored before it and subscribes the new
 * one to the Started, Performed and Cancelled events of each action. The stored callback objects
 * are the only fields here that change after construction.
 */
using Difframa.Engine.Input;

namespace Difframa.Game;

// Per map: the map, its actions by name and its callback interface.
public sealed partial class Keys_Input
{
    /// <summary>
    /// Maps and actions are set once in the constructor, so the references handed out by the
    /// structs stay the same for the life of this Keys_Input.
    /// </summary>
    private readonly InputActionMap m_Game;
    private readonly InputAction m_Game_Left_Click;
    private readonly InputAction m_Game_Right_Click;
    private readonly InputAction m_Game_Mouse_Pos;
    private readonly InputAction m_Game_Scroll;
    private readonly InputAction m_Game_Middle_Click;
    private readonly InputAction m_Game_URP_left;
    private readonly InputAction m_Game_URP_right;
    private readonly InputAction m_Game_Escape;
    private readonly InputAction m_Game_Left_Move_Key;
    private readonly InputAction m_Game_Shift_Key;
    private readonly InputAction m_Game_Scroll_Key;
    /// <summary>
    /// Not readonly, unlike its neighbours: it remembers which object is hooked to the Game map so
    /// that the next SetCallbacks can unsubscribe it. Null means that no object is registered
    /// through SetCallbacks.
    /// </summary>
    private IGameActions? m_GameActionsCallbackInterface;
    private readonly InputActionMap m_Main_menu;
    /// <summary>
    /// Ten of the maps have an action named Escape. Each gets its own field, because the action is
    /// looked up inside its own map and handlers on one do not hear the others.
    /// </summary>
    private readonly InputAction m_Main_menu_Escape;
    private readonly InputAction m_Main_menu_W;
    private readonly InputAction m_Main_menu_S;
    private readonly InputAction m_Main_menu_A;
    private readonly InputAction m_Main_menu_D;
    private readonly InputAction m_Main_menu_Move_Forward;
    private readonly InputAction m_Main_menu_Mouse_Position;
    /// <summary>
    /// Holds one object for the whole map, so two listeners cannot be registered side by side
    /// through SetCallbacks; the second replaces the first.
    /// </summary>
    private IMain_menuActions? m_Main_menuActionsCallbackInterface;
    private readonly InputActionMap m_Main_mover_ship;
    private readonly InputAction m_Main_mover_ship_Escape;
    private readonly InputAction m_Main_mover_ship_W;
    private readonly InputAction m_Main_mover_ship_S;
    private readonly InputAction m_Main_mover_ship_A;
    private readonly InputAction m_Main_mover_ship_D;
    private readonly InputAction m_Main_mover_ship_Move_Forward;
    private readonly InputAction m_Main_mover_ship_Mouse_Position;
    private readonly InputAction m_Main_mover_ship_F;
    /// <summary>
    /// Keeps a strong reference, as do the event subscriptions, so a handler object stays reachable
    /// through this class until it is replaced or cleared with null.
    /// </summary>
    private IMain_mover_shipActions? m_Main_mover_shipActionsCallbackInterface;
    private readonly InputActionMap m_Menu_Level;
    private readonly InputAction m_Menu_Level_Escape;
    private IMenu_LevelActions? m_Menu_LevelActionsCallbackInterface;
    private readonly InputActionMap m_Setting_Level;
    private readonly InputAction m_Setting_Level_Escape;
    private ISetting_LevelActions? m_Setting_LevelActionsCallbackInterface;
    private readonly InputActionMap m_Main_level;
    private readonly InputAction m_Main_level_Escape;
    private readonly InputAction m_Main_level_Mouse_Position;
    private readonly InputAction m_Main_level_Left_Click;
    /// <summary>
    /// Separate from the field of Main_level_select below, so hooking one of these two maps leaves
    /// the handlers of the other in place.
    /// </summary>
    private IMain_levelActions? m_Main_levelActionsCallbackInterface;
    private readonly InputActionMap m_Main_level_select;
    private readonly InputAction m_Main_level_select_Escape;
    private IMain_level_selectActions? m_Main_level_selectActionsCallbackInterface;
    private readonly InputActionMap m_VOID;
    private readonly InputAction m_VOID_New_action;
    private IVOIDActions? m_VOIDActionsCallbackInterface;
    private readonly InputActionMap m_Select_Difference;
    private readonly InputAction m_Select_Difference_Escape;
    private ISelect_DifferenceActions? m_Select_DifferenceActionsCallbackInterface;
    private readonly InputActionMap m_Select_Difference_Effect;
    private readonly InputAction m_Select_Difference_Effect_Escape;
    private ISelect_Difference_EffectActions? m_Select_Difference_EffectActionsCallbackInterface;
    private readonly InputActionMap m_Please_Reload;
    private readonly InputAction m_Please_Reload_Escape;
    private IPlease_ReloadActions? m_Please_ReloadActionsCallbackInterface;
    private readonly InputActionMap m_All;
    /// <summary>
    /// Records the last object given for the All map; no event subscription goes with it, as that
    /// map has no action fields here.
    /// </summary>
    private IAllActions? m_AllActionsCallbackInterface;

    /// <summary>
    /// Being private, it can be called only from inside Keys_Input. It either resolves every name
    /// below or throws at the first one not found, so no half-filled instance is returned to the
    /// caller.
    /// </summary>
    private Keys_Input(InputActionAsset asset)
    {
        this.asset = asset;
        // The name must match the asset, as throwIfNotFound asks for an exception instead of null.
        // The null-forgiving mark only quiets the compiler and checks nothing at run time.
        m_Game = asset.FindActionMap("Game", throwIfNotFound: true)!;
        // Each map field has to be assigned before its actions, because the lookup runs on that
        // field; moved above the previous line, this would call FindAction on null.
        m_Game_Left_Click = m_Game.FindAction("Left_Click", throwIfNotFound: true)!;
        m_Game_Right_Click = m_Game.FindAction("Right_Click", throwIfNotFound: true)!;
        // This map uses the name Mouse_Pos where Main_menu, Main_mover_ship and Main_level use
        // Mouse_Position, so the strings cannot be copied from one map to another unchecked.
        m_Game_Mouse_Pos = m_Game.FindAction("Mouse_Pos", throwIfNotFound: true)!;
        m_Game_Scroll = m_Game.FindAction("Scroll", throwIfNotFound: true)!;
        m_Game_Middle_Click = m_Game.FindAction("Middle_Click", throwIfNotFound: true)!;
        m_Game_URP_left = m_Game.FindAction("URP_left", throwIfNotFound: true)!;
        m_Game_URP_right = m_Game.FindAction("URP_right", throwIfNotFound: true)!;
        m_Game_Escape = m_Game.FindAction("Escape", throwIfNotFound: true)!;
        m_Game_Left_Move_Key = m_Game.FindAction("Left_Move_Key", throwIfNotFound: true)!;
        m_Game_Shift_Key = m_Game.FindAction("Shift_Key", throwIfNotFound: true)!;
        m_Game_Scroll_Key = m_Game.FindAction("Scroll_Key", throwIfNotFound: true)!;
        // Searches the asset again rather than the Game map, since maps sit side by side in the
        // asset and actions sit inside maps.
        m_Main_menu = asset.FindActionMap("Main_menu", throwIfNotFound: true)!;
        m_Main_menu_Escape = m_Main_menu.FindAction("Escape", throwIfNotFound: true)!;
        m_Main_menu_W = m_Main_menu.FindAction("W", throwIfNotFound: true)!;
        m_Main_menu_S = m_Main_menu.FindAction("S", throwIfNotFound: true)!;
        m_Main_menu_A = m_Main_menu.FindAction("A", throwIfNotFound: true)!;
        m_Main_menu_D = m_Main_menu.FindAction("D", throwIfNotFound: true)!;
        m_Main_menu_Move_Forward = m_Main_menu.FindAction("Move_Forward", throwIfNotFound: true)!;
        m_Main_menu_Mouse_Position = m_Main_menu.FindAction("Mouse_Position", throwIfNotFound: true)!;
        // Repeats the seven action names of Main_menu and adds F. The lookups still give this
        // map's own actions, so both sets of fields are needed.
        m_Main_mover_ship = asset.FindActionMap("Main_mover_ship", throwIfNotFound: true)!;
        m_Main_mover_ship_Escape = m_Main_mover_ship.FindAction("Escape", throwIfNotFound: true)!;
        m_Main_mover_ship_W = m_Main_mover_ship.FindAction("W", throwIfNotFound: true)!;
        m_Main_mover_ship_S = m_Main_mover_ship.FindAction("S", throwIfNotFound: true)!;
        m_Main_mover_ship_A = m_Main_mover_ship.FindAction("A", throwIfNotFound: true)!;
        m_Main_mover_ship_D = m_Main_mover_ship.FindAction("D", throwIfNotFound: true)!;
        m_Main_mover_ship_Move_Forward = m_Main_mover_ship.FindAction("Move_Forward", throwIfNotFound: true)!;
        m_Main_mover_ship_Mouse_Position = m_Main_mover_ship.FindAction("Mouse_Position", throwIfNotFound: true)!;
        m_Main_mover_ship_F = m_Main_mover_ship.FindAction("F", throwIfNotFound: true)!;
        m_Menu_Level = asset.FindActionMap("Menu_Level", throwIfNotFound: true)!;
        m_Menu_Level_Escape = m_Menu_Level.FindAction("Escape", throwIfNotFound: true)!;
        m_Setting_Level = asset.FindActionMap("Setting_Level", throwIfNotFound: true)!;
        m_Setting_Level_Escape = m_Setting_Level.FindAction("Escape", throwIfNotFound: true)!;
        // Three map names start with Main_ and level or menu wording, and the full string decides:
        // Main_level here and Main_level_select a few lines down are separate lookups.
        m_Main_level = asset.FindActionMap("Main_level", throwIfNotFound: true)!;
        m_Main_level_Escape = m_Main_level.FindAction("Escape", throwIfNotFound: true)!;
        m_Main_level_Mouse_Position = m_Main_level.FindAction("Mouse_Position", throwIfNotFound: true)!;
        m_Main_level_Left_Click = m_Main_level.FindAction("Left_Click", throwIfNotFound: true)!;
        m_Main_level_select = asset.FindActionMap("Main_level_select", throwIfNotFound: true)!;
        m_Main_level_select_Escape = m_Main_level_select.FindAction("Escape", throwIfNotFound: true)!;
        m_VOID = asset.FindActionMap("VOID", throwIfNotFound: true)!;
        // The asset name contains a space, which a C# identifier cannot, so the field and property
        // use an underscore. Writing the underscore in this string would look for a different
        // name.
        m_VOID_New_action = m_VOID.FindAction("New action", throwIfNotFound: true)!;
        m_Select_Difference = asset.FindActionMap("Select_Difference", throwIfNotFound: true)!;
        m_Select_Difference_Escape = m_Select_Difference.FindAction("Escape", throwIfNotFound: true)!;
        // Looked up by its full name and independent of Select_Difference above, although the one
        // name begins with the other.
        m_Select_Difference_Effect = asset.FindActionMap("Select_Difference_Effect", throwIfNotFound: true)!;
        m_Select_Difference_Effect_Escape = m_Select_Difference_Effect.FindAction("Escape", throwIfNotFound: true)!;
        m_Please_Reload = asset.FindActionMap("Please_Reload", throwIfNotFound: true)!;
        m_Please_Reload_Escape = m_Please_Reload.FindAction("Escape", throwIfNotFound: true)!;
        // Only the map itself is resolved; no action lookup follows. The lookup still throws if
        // the asset has no map of this name, so the map is required.
        m_All = asset.FindActionMap("All", throwIfNotFound: true)!;
    }

    /// <summary>
    /// Returns a new struct on each read without a heap allocation. Callers need not cache it,
    /// since it carries nothing but a reference to this object.
    /// </summary>
    public GameActions Game => new(this);

    /// <summary>
    /// Copying the struct copies only the wrapper reference, so all copies act on the same map and
    /// the same stored callback object.
    /// </summary>
    public readonly struct GameActions
    {
        /// <summary>
        /// Null in a default(GameActions), because the constructor has not run; reading an action
        /// or calling a method then throws NullReferenceException.
        /// </summary>
        private readonly Keys_Input wrapper;

        public GameActions(Keys_Input wrapper) => this.wrapper = wrapper;

        /// <summary>
        /// Forwards to the field resolved in the constructor, so no name lookup happens on access
        /// and it is cheap enough to read repeatedly.
        /// </summary>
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
        /// <summary>
        /// Hands out the live map, so enabling or disabling it directly has the same effect as
        /// using the methods below.
        /// </summary>
        public InputActionMap Get() => wrapper.m_Game;
        /// <summary>
        /// Acts on the map as a whole and leaves the callback field alone, so handlers stay
        /// subscribed across Disable and Enable.
        /// </summary>
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        /// <summary>
        /// Allows the struct to stand in for its map, for example as an argument of type
        /// InputActionMap, without an explicit call to Get.
        /// </summary>
        public static implicit operator InputActionMap(GameActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IGameActions? instance)
        {
            // Take three calls in a row with a, b and null. The first finds null here and only
            // adds 33 subscriptions, 11 actions by three events. The second removes those 33 from
            // a and adds 33 for b. The third removes the 33 of b, stores null and adds none.
            var old = wrapper.m_GameActionsCallbackInterface;
            if (old is not null)
            {
                // Unsubscribing works although old.OnLeft_Click creates a new delegate, since
                // delegates are equal when target and method match. Lambdas in place of these
                // method groups would break that match and leave the old handlers attached.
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
                // Touches only the Escape action of the Game map; if the same object is also
                // hooked to another map, its subscriptions there remain.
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
            // Assigned between the two blocks: the removal needs the old value, and the new one
            // must be recorded for the next call to remove it.
            wrapper.m_GameActionsCallbackInterface = instance;
            if (instance is not null)
            {
                // The same method is subscribed to all three events of the action, so it runs once
                // for each event raised. A handler that should react to only one of them has to
                // tell them apart from the context it receives.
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
                // The order of the subscriptions across actions does not matter, as each action
                // has its own events; what matters is that each line has its counterpart in the
                // removal block.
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

    /// <summary>
    /// The contract between a handler object and the Game map: one method per action, all with the
    /// same signature so that they fit the three events. A new action needs a field, a lookup, a
    /// property, a method here, and three lines in each block of SetCallbacks.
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
        /// <summary>
        /// Other map interfaces declare an OnEscape with this same signature. A class that
        /// implements several of them can serve them all with one public method, or use explicit
        /// interface implementations to keep the maps apart.
        /// </summary>
        void OnEscape(InputAction.CallbackContext context);
        void OnLeft_Move_Key(InputAction.CallbackContext context);
        void OnShift_Key(InputAction.CallbackContext context);
        void OnScroll_Key(InputAction.CallbackContext context);
    }

    /// <summary>
    /// The property name matches the map name in the asset, while the type adds the suffix Actions,
    /// which keeps the two names distinct within Keys_Input.
    /// </summary>
    public Main_menuActions Main_menu => new(this);

    /// <summary>
    /// Has the same shape as GameActions but is an unrelated type, so an IGameActions object cannot
    /// be passed to its SetCallbacks unless it also implements IMain_menuActions.
    /// </summary>
    public readonly struct Main_menuActions
    {
        private readonly Keys_Input wrapper;

        public Main_menuActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_menu_Escape;
        /// <summary>
        /// The property has the action's own name, and its handler adds the prefix On. W therefore
        /// pairs with OnW, and SetCallbacks relies on that pairing being written correctly by hand.
        /// </summary>
        public InputAction W => wrapper.m_Main_menu_W;
        public InputAction S => wrapper.m_Main_menu_S;
        public InputAction A => wrapper.m_Main_menu_A;
        public InputAction D => wrapper.m_Main_menu_D;
        public InputAction Move_Forward => wrapper.m_Main_menu_Move_Forward;
        public InputAction Mouse_Position => wrapper.m_Main_menu_Mouse_Position;
        public InputActionMap Get() => wrapper.m_Main_menu;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Main_menuActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_menuActions? instance)
        {
            // The previous object comes from the wrapper, so it is found even if it was registered
            // through another copy of this struct.
            var old = wrapper.m_Main_menuActionsCallbackInterface;
            if (old is not null)
            {
                // Seven actions by three events give 21 removals here and 21 additions below;
                // comparing the two counts is a quick check after an edit.
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
                W.Started -= old.OnW;
                W.Performed -= old.OnW;
                W.Cancelled -= old.OnW;
                S.Started -= old.OnS;
                S.Performed -= old.OnS;
                S.Cancelled -= old.OnS;
                A.Started -= old.OnA;
                A.Performed -= old.OnA;
                A.Cancelled -= old.OnA;
                D.Started -= old.OnD;
                D.Performed -= old.OnD;
                D.Cancelled -= old.OnD;
                Move_Forward.Started -= old.OnMove_Forward;
                Move_Forward.Performed -= old.OnMove_Forward;
                Move_Forward.Cancelled -= old.OnMove_Forward;
                Mouse_Position.Started -= old.OnMouse_Position;
                Mouse_Position.Performed -= old.OnMouse_Position;
                Mouse_Position.Cancelled -= old.OnMouse_Position;
            }
            // After this line the old object is no longer known to the wrapper, so a subscription
            // missed above could not be undone by a later SetCallbacks.
            wrapper.m_Main_menuActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
                // A class cannot limit itself to one event by way of this method, because the
                // hookup is fixed to all three; for a single event, subscribe to the action
                // property directly.
                W.Started += instance.OnW;
                W.Performed += instance.OnW;
                W.Cancelled += instance.OnW;
                S.Started += instance.OnS;
                S.Performed += instance.OnS;
                S.Cancelled += instance.OnS;
                A.Started += instance.OnA;
                A.Performed += instance.OnA;
                A.Cancelled += instance.OnA;
                D.Started += instance.OnD;
                D.Performed += instance.OnD;
                D.Cancelled += instance.OnD;
                Move_Forward.Started += instance.OnMove_Forward;
                Move_Forward.Performed += instance.OnMove_Forward;
                Move_Forward.Cancelled += instance.OnMove_Forward;
                Mouse_Position.Started += instance.OnMouse_Position;
                Mouse_Position.Performed += instance.OnMouse_Position;
                Mouse_Position.Cancelled += instance.OnMouse_Position;
            }
        }
    }

    /// <summary>
    /// Declares the same seven methods that also appear in IMain_mover_shipActions, yet the
    /// interfaces are not related by inheritance, so a class serving both maps must list both.
    /// </summary>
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

    /// <summary>
    /// Hooking or enabling this map does not touch Main_menu through the code here, even though the
    /// two share seven action names.
    /// </summary>
    public Main_mover_shipActions Main_mover_ship => new(this);

    public readonly struct Main_mover_shipActions
    {
        private readonly Keys_Input wrapper;

        public Main_mover_shipActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_mover_ship_Escape;
        public InputAction W => wrapper.m_Main_mover_ship_W;
        public InputAction S => wrapper.m_Main_mover_ship_S;
        public InputAction A => wrapper.m_Main_mover_ship_A;
        public InputAction D => wrapper.m_Main_mover_ship_D;
        public InputAction Move_Forward => wrapper.m_Main_mover_ship_Move_Forward;
        public InputAction Mouse_Position => wrapper.m_Main_mover_ship_Mouse_Position;
        /// <summary>
        /// The one action that this map has beyond those named in Main_menu, which is why the
        /// interface, the removal block and the add block each carry an extra entry for it.
        /// </summary>
        public InputAction F => wrapper.m_Main_mover_ship_F;
        public InputActionMap Get() => wrapper.m_Main_mover_ship;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        /// <summary>
        /// Calls Get, so converting a default struct fails with NullReferenceException rather than
        /// giving a null map.
        /// </summary>
        public static implicit operator InputActionMap(Main_mover_shipActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_mover_shipActions? instance)
        {
            // A local copy is enough for the whole swap: the field can be overwritten further down
            // while the removal block still works from this reference.
            var old = wrapper.m_Main_mover_shipActionsCallbackInterface;
            if (old is not null)
            {
                // The removals run before any addition, so if the same object is passed again it
                // ends with one subscription per event and not two. With eight actions that is 24
                // removed and 24 added.
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
                W.Started -= old.OnW;
                W.Performed -= old.OnW;
                W.Cancelled -= old.OnW;
                S.Started -= old.OnS;
                S.Performed -= old.OnS;
                S.Cancelled -= old.OnS;
                A.Started -= old.OnA;
                A.Performed -= old.OnA;
                A.Cancelled -= old.OnA;
                D.Started -= old.OnD;
                D.Performed -= old.OnD;
                D.Cancelled -= old.OnD;
                Move_Forward.Started -= old.OnMove_Forward;
                Move_Forward.Performed -= old.OnMove_Forward;
                Move_Forward.Cancelled -= old.OnMove_Forward;
                Mouse_Position.Started -= old.OnMouse_Position;
                Mouse_Position.Performed -= old.OnMouse_Position;
                Mouse_Position.Cancelled -= old.OnMouse_Position;
                F.Started -= old.OnF;
                F.Performed -= old.OnF;
                F.Cancelled -= old.OnF;
            }
            // Set before the subscriptions, so the wrapper already names the object while they are
            // being made, and a further SetCallbacks knows what to remove.
            wrapper.m_Main_mover_shipActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
                W.Started += instance.OnW;
                W.Performed += instance.OnW;
                W.Cancelled += instance.OnW;
                S.Started += instance.OnS;
                S.Performed += instance.OnS;
                S.Cancelled += instance.OnS;
                A.Started += instance.OnA;
                A.Performed += instance.OnA;
                A.Cancelled += instance.OnA;
                D.Started += instance.OnD;
                D.Performed += instance.OnD;
                D.Cancelled += instance.OnD;
                Move_Forward.Started += instance.OnMove_Forward;
                Move_Forward.Performed += instance.OnMove_Forward;
                Move_Forward.Cancelled += instance.OnMove_Forward;
                Mouse_Position.Started += instance.OnMouse_Position;
                Mouse_Position.Performed += instance.OnMouse_Position;
                Mouse_Position.Cancelled += instance.OnMouse_Position;
                // Last of the eight groups and the one without a match in the Main_menu code, so
                // it is easily lost when the shorter list is copied over this one.
                F.Started += instance.OnF;
                F.Performed += instance.OnF;
                F.Cancelled += instance.OnF;
            }
        }
    }

    /// <summary>
    /// An object given to SetCallbacks must implement all eight methods; those for actions of no
    /// interest can have empty bodies, as they will still be called.
    /// </summary>
    public interface IMain_mover_shipActions
    {
        void OnEscape(InputAction.CallbackContext context);
        void OnW(InputAction.CallbackContext context);
        void OnS(InputAction.CallbackContext context);
        void OnA(InputAction.CallbackContext context);
        void OnD(InputAction.CallbackContext context);
        void OnMove_Forward(InputAction.CallbackContext context);
        void OnMouse_Position(InputAction.CallbackContext context);
        void OnF(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Works on the map named Menu_Level, which is distinct from Main_menu and Main_level despite
    /// the shared words.
    /// </summary>
    public Menu_LevelActions Menu_Level => new(this);

    public readonly struct Menu_LevelActions
    {
        private readonly Keys_Input wrapper;

        public Menu_LevelActions(Keys_Input wrapper) => this.wrapper = wrapper;

        /// <summary>
        /// Reads the field for this map, so subscribing here does not bring in the Escape actions
        /// of the other maps.
        /// </summary>
        public InputAction Escape => wrapper.m_Menu_Level_Escape;
        public InputActionMap Get() => wrapper.m_Menu_Level;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Menu_LevelActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMenu_LevelActions? instance)
        {
            // A single action makes the swap three removals and three additions; a first call does
            // only the additions and a call with null only the removals.
            var old = wrapper.m_Menu_LevelActionsCallbackInterface;
            if (old is not null)
            {
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            // Passing null resets this field, which also drops the wrapper's reference to the old
            // handler object.
            wrapper.m_Menu_LevelActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    /// <summary>
    /// A separate type even though its one method equals that of other interfaces here. The
    /// compiler thereby stops an object meant only for another map from being hooked to this one.
    /// </summary>
    public interface IMenu_LevelActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Keeps its callback object in its own field, so a Setting_Level handler and a Menu_Level
    /// handler can be registered at the same time.
    /// </summary>
    public Setting_LevelActions Setting_Level => new(this);

    public readonly struct Setting_LevelActions
    {
        private readonly Keys_Input wrapper;

        public Setting_LevelActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Setting_Level_Escape;
        public InputActionMap Get() => wrapper.m_Setting_Level;
        /// <summary>
        /// Enabling this map makes no call to disable the others; a caller that wants just one
        /// active map has to disable the previous one itself.
        /// </summary>
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Setting_LevelActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(ISetting_LevelActions? instance)
        {
            // Covers only objects registered through SetCallbacks. Handlers that a caller added
            // directly to the events of Escape are not known here and stay attached.
            var old = wrapper.m_Setting_LevelActionsCallbackInterface;
            if (old is not null)
            {
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            wrapper.m_Setting_LevelActionsCallbackInterface = instance;
            if (instance is not null)
            {
                // Subscribing does not depend on the map being enabled, as nothing here checks
                // that state; the caller may hook first and enable later, or the other way round.
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    /// <summary>
    /// Hooked by reference to the interface method, so an explicit implementation in the handler
    /// class is reached as well as a public one.
    /// </summary>
    public interface ISetting_LevelActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// The struct covers the three actions Escape, Mouse_Position and Left_Click, and the last is a
    /// different object from the Left_Click of the Game map.
    /// </summary>
    public Main_levelActions Main_level => new(this);

    public readonly struct Main_levelActions
    {
        private readonly Keys_Input wrapper;

        public Main_levelActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputAction Escape => wrapper.m_Main_level_Escape;
        public InputAction Mouse_Position => wrapper.m_Main_level_Mouse_Position;
        /// <summary>
        /// Shares its name with an action in Game but comes from the field looked up in Main_level,
        /// so a handler for both must be hooked to both maps.
        /// </summary>
        public InputAction Left_Click => wrapper.m_Main_level_Left_Click;
        public InputActionMap Get() => wrapper.m_Main_level;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(Main_levelActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_levelActions? instance)
        {
            var old = wrapper.m_Main_levelActionsCallbackInterface;
            if (old is not null)
            {
                // Three actions by three events give nine removals; each line names the action,
                // the event and the handler, and all three must agree with the matching line
                // below.
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
                Mouse_Position.Started -= old.OnMouse_Position;
                Mouse_Position.Performed -= old.OnMouse_Position;
                Mouse_Position.Cancelled -= old.OnMouse_Position;
                Left_Click.Started -= old.OnLeft_Click;
                Left_Click.Performed -= old.OnLeft_Click;
                Left_Click.Cancelled -= old.OnLeft_Click;
            }
            wrapper.m_Main_levelActionsCallbackInterface = instance;
            if (instance is not null)
            {
                // Skipped for null, because taking a method group from a null instance would
                // throw.
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
                Mouse_Position.Started += instance.OnMouse_Position;
                Mouse_Position.Performed += instance.OnMouse_Position;
                Mouse_Position.Cancelled += instance.OnMouse_Position;
                Left_Click.Started += instance.OnLeft_Click;
                Left_Click.Performed += instance.OnLeft_Click;
                Left_Click.Cancelled += instance.OnLeft_Click;
            }
        }
    }

    /// <summary>
    /// Its method names also occur in other interfaces, so one class can hook the same OnLeft_Click
    /// to both Game and Main_level and will then be called for either.
    /// </summary>
    public interface IMain_levelActions
    {
        void OnEscape(InputAction.CallbackContext context);
        void OnMouse_Position(InputAction.CallbackContext context);
        void OnLeft_Click(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Only the longer name separates this property from Main_level; the types differ, so mixing up
    /// their handler interfaces is a compile error unless a class implements both.
    /// </summary>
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
        public static implicit operator InputActionMap(Main_level_selectActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IMain_level_selectActions? instance)
        {
            var old = wrapper.m_Main_level_selectActionsCallbackInterface;
            if (old is not null)
            {
                // If old is the same object as instance, these three lines undo exactly what the
                // add block then restores, leaving the subscription count unchanged.
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            wrapper.m_Main_level_selectActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    /// <summary>
    /// Any object that implements this interface can take over the map; the one it displaces is
    /// detached without being told.
    /// </summary>
    public interface IMain_level_selectActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Treated like every other map: it is required in the asset, has its own callback field and
    /// can be enabled on its own.
    /// </summary>
    public VOIDActions VOID => new(this);

    public readonly struct VOIDActions
    {
        private readonly Keys_Input wrapper;

        public VOIDActions(Keys_Input wrapper) => this.wrapper = wrapper;

        /// <summary>
        /// The C# name has an underscore where the asset has a space; callers of this property need
        /// not know the asset's spelling.
        /// </summary>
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
                // The handler name OnNew_action follows the property name and not the asset
                // string, so a renamed asset action affects only the lookup in the constructor.
                New_action.Started -= old.OnNew_action;
                New_action.Performed -= old.OnNew_action;
                New_action.Cancelled -= old.OnNew_action;
            }
            wrapper.m_VOIDActionsCallbackInterface = instance;
            if (instance is not null)
            {
                New_action.Started += instance.OnNew_action;
                New_action.Performed += instance.OnNew_action;
                New_action.Cancelled += instance.OnNew_action;
            }
        }
    }

    public interface IVOIDActions
    {
        void OnNew_action(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Reaches the map Select_Difference only; the effect map has a property, a struct and a
    /// callback field of its own.
    /// </summary>
    public Select_DifferenceActions Select_Difference => new(this);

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
            // The field of this map is read, not that of Select_Difference_Effect; confusing the
            // two would not compile, since their interfaces are different types.
            var old = wrapper.m_Select_DifferenceActionsCallbackInterface;
            if (old is not null)
            {
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            // Replaces the stored object without disposing of it or otherwise notifying it, so any
            // cleanup remains with whoever owns the handler.
            wrapper.m_Select_DifferenceActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    public interface ISelect_DifferenceActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Enabling or hooking this map has no effect in this class on Select_Difference, so a caller
    /// that uses both handles each in turn.
    /// </summary>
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
                // Removes from all three events because the add block subscribed to all three;
                // leaving one out would let the replaced object go on receiving that event.
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            wrapper.m_Select_Difference_EffectActionsCallbackInterface = instance;
            if (instance is not null)
            {
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    public interface ISelect_Difference_EffectActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// To stop listening on this map, call SetCallbacks with null; Disable alone leaves the handler
    /// subscribed and stored.
    /// </summary>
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
            // Nothing here takes a lock, so two threads swapping handlers at once could both read
            // the same old object and leave both new ones subscribed.
            var old = wrapper.m_Please_ReloadActionsCallbackInterface;
            if (old is not null)
            {
                Escape.Started -= old.OnEscape;
                Escape.Performed -= old.OnEscape;
                Escape.Cancelled -= old.OnEscape;
            }
            wrapper.m_Please_ReloadActionsCallbackInterface = instance;
            if (instance is not null)
            {
                // Handlers attached here run when the action raises its events, not during this
                // call, so SetCallbacks itself does not invoke OnEscape.
                Escape.Started += instance.OnEscape;
                Escape.Performed += instance.OnEscape;
                Escape.Cancelled += instance.OnEscape;
            }
        }
    }

    public interface IPlease_ReloadActions
    {
        void OnEscape(InputAction.CallbackContext context);
    }

    /// <summary>
    /// Mirrors the other map properties, but its struct offers no action properties, only access to
    /// the map and its switches.
    /// </summary>
    public AllActions All => new(this);

    public readonly struct AllActions
    {
        private readonly Keys_Input wrapper;

        public AllActions(Keys_Input wrapper) => this.wrapper = wrapper;

        public InputActionMap Get() => wrapper.m_All;
        /// <summary>
        /// Calls Enable on the map named All; despite the name, the code here does not loop over
        /// the other maps.
        /// </summary>
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;
        public static implicit operator InputActionMap(AllActions set) => set.Get();

        /// <summary>Unhooks the previous instance from every action of the map and hooks this one (null: none).</summary>
        public void SetCallbacks(IAllActions? instance)
        {
            // With no actions to unhook, the old object is only read and then discarded, and the
            // call amounts to replacing the stored reference.
            var old = wrapper.m_AllActionsCallbackInterface;
            wrapper.m_AllActionsCallbackInterface = instance;
            _ = old;
        }
    }

    /// <summary>
    /// Has no methods, so a class can implement it without adding code, and an object passed to
    /// SetCallbacks receives no calls through it.
    /// </summary>
    public interface IAllActions
    {
    }
}
