/*
 * Pins down the shared Keys_Input set: its maps, actions and bindings, which map is live, and how
 * device states become values and callbacks. xUnit makes a new instance of the class for each
 * test, so the constructor attaches the set to a fresh headless host, and Dispose takes off
 * handlers and callbacks and disables the maps, because the set itself stays. A test makes a map
 * live with Map_Active, changes devices through ScriptedInput and runs a frame, after which
 * actions are read.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class Keys_InputTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-input-").FullName;
    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private static Keys_Input K => Input_Main.keys_Input;

    public Keys_InputTests()
    {
        host = EngineHost.CreateHeadless(dir);
        Input_Main.Attach(host);
        drive = new ScriptedInput(host);
        // One frame passes with nothing pressed, so the first press in a test is a change from
        // rest.
        drive.Frame();
    }

    /// <summary>
    /// Holds one removal for each handler added; Dispose runs them all.
    /// </summary>
    private readonly List<Action> unhook = new();

    // The set lives for the whole process: every handler a test adds goes again when it ends.
    private void OnStarted(InputAction action, Action<InputAction.CallbackContext> handler)
    {
        action.Started += handler;
        // The closure keeps this action and this delegate, since -= only removes a handler equal
        // to the one that was added.
        unhook.Add(() => action.Started -= handler);
    }

    public void Dispose()
    {
        // Handlers and callbacks go before the maps are disabled, so whatever the disabling raises
        // no longer reaches a test.
        foreach (var u in unhook) u();
        K.Game.SetCallbacks(null);
        K.asset.Disable();
        host.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The order counts as well as the names, because the list is compared as a sequence. The entry
    /// at the end is a real map, and one without actions.
    /// </summary>
    private static readonly string[] MapNames =
        { "All", "Game", "Main_menu", "Main_mover_ship", "Menu_Level", "Setting_Level", "Main_level", "Main_level_select", "VOID", "Select_Difference", "Select_Difference_Effect", "Please_Reload", "" };

    [Fact]
    public void The_set_holds_every_map_with_its_actions_and_bindings_in_stored_order()
    {
        Assert.Equal(MapNames, K.asset.ActionMaps.Select(m => m.Name));
        Assert.Empty(K.All.Get().Actions);
        Assert.Empty(K.asset.ActionMaps[^1].Actions);

        var game = K.Game.Get();
        Assert.Equal(new[] { "Left_Click", "Right_Click", "Mouse_Pos", "Scroll", "Middle_Click", "URP_left", "URP_right", "Escape", "Left_Move_Key", "Shift_Key", "Scroll_Key",
            "Pad_Look", "Pad_Cursor", "Pad_Aim", "Pad_Tap" }, game.Actions.Select(a => a.Name));
        // A composite is stored as a head entry followed by its parts: 2DVector sits at index 9
        // and owns the next four entries, 1DAxis sits at 15 and owns the next two. The checks by
        // index further down rely on this order.
        Assert.Equal(new[]
        {
            "Left_Click:<Mouse>/leftButton", "Mouse_Pos:<Mouse>/position", "Scroll:<Mouse>/scroll/y", "Right_Click:<Mouse>/rightButton",
            "Middle_Click:<Mouse>/middleButton", "Middle_Click:<Keyboard>/f", "URP_left:<Keyboard>/u", "URP_right:<Keyboard>/i",
            "Escape:<Keyboard>/escape", "Left_Move_Key:2DVector", "Left_Move_Key:<Keyboard>/w", "Left_Move_Key:<Keyboard>/s",
            "Left_Move_Key:<Keyboard>/a", "Left_Move_Key:<Keyboard>/d", "Shift_Key:<Keyboard>/shift", "Scroll_Key:1DAxis",
            "Scroll_Key:<Keyboard>/e", "Scroll_Key:<Keyboard>/q",
        }, game.Bindings.Take(18).Select(b => $"{b.Action}:{b.Path}"));
        // The pad's bindings come after, each in the pad's group.
        Assert.Equal(new[]
        {
            "Middle_Click:<Gamepad>/buttonWest", "URP_left:<Gamepad>/leftShoulder", "URP_right:<Gamepad>/rightShoulder",
            "Escape:<Gamepad>/buttonEast", "Escape:<Gamepad>/start", "Left_Move_Key:<Gamepad>/leftStick",
            "Scroll_Key:1DAxis", "Scroll_Key:<Gamepad>/rightTrigger", "Scroll_Key:<Gamepad>/leftTrigger", "Pad_Look:<Gamepad>/rightStick",
            "Pad_Cursor:2DVector", "Pad_Cursor:<Gamepad>/dpad/up", "Pad_Cursor:<Gamepad>/dpad/down", "Pad_Cursor:<Gamepad>/dpad/left", "Pad_Cursor:<Gamepad>/dpad/right",
            "Pad_Aim:<Gamepad>/buttonNorth", "Pad_Tap:<Gamepad>/buttonSouth",
        }, game.Bindings.Skip(18).Select(b => $"{b.Action}:{b.Path}"));
        // Only real controls are checked for the group; the composite heads are filtered out.
        Assert.All(game.Bindings.Skip(18).Where(b => !b.IsComposite), b => Assert.Equal("Gamepad", b.Groups));
        // Any map that has an Escape action must also answer to the pad's East button, or a pad
        // player could not go back from it.
        foreach (var map in K.asset.ActionMaps.Where(m => m.FindAction("Escape") is not null))
            Assert.Contains(map.Bindings, b => b.Action == "Escape" && b.Path == "<Gamepad>/buttonEast");
        Assert.Equal("Mouse_Keyboard", game.Bindings[0].Groups);
        // Index 5 is the F key of Middle_Click, which has no group, unlike the left mouse button
        // at index 0.
        Assert.Equal("", game.Bindings[5].Groups);
        Assert.Equal(new[] { "2D Vector", "up", "down", "left", "right" }, game.Bindings.Skip(9).Take(5).Select(b => b.Name));
        // Matched by position with the paths above, E is the negative part and Q the positive one,
        // which is why Q reads as 1 and E as -1.
        Assert.Equal(new[] { "1D Axis", "negative", "positive" }, game.Bindings.Skip(15).Take(3).Select(b => b.Name));

        Assert.Equal((InputActionType.PassThrough, "Vector2", true), (K.Game.Mouse_Pos.Type, K.Game.Mouse_Pos.ExpectedControlType, K.Game.Mouse_Pos.InitialStateCheck));
        Assert.Equal((InputActionType.Value, "Analog", true), (K.Game.Scroll.Type, K.Game.Scroll.ExpectedControlType, K.Game.Scroll.InitialStateCheck));
        Assert.Equal((InputActionType.PassThrough, "Press", true), (K.Main_menu.Move_Forward.Type, K.Main_menu.Move_Forward.Interactions, K.Main_menu.Move_Forward.InitialStateCheck));
        // Two maps have an action of the same name with different sources: the ship reads how far
        // the mouse moved, the level reads where it is.
        Assert.Equal("<Mouse>/delta", Assert.Single(K.Main_mover_ship.Mouse_Position.Bindings).Path);
        Assert.Equal("<Mouse>/position", Assert.Single(K.Main_level.Mouse_Position.Bindings).Path);
        // The pad's bindings are filtered out, leaving the keyboard and mouse ones in their stored
        // order.
        Assert.Equal(new[] { "Escape", "Left_Click", "Mouse_Position" }, K.Main_level.Get().Bindings.Where(b => b.Groups != "Gamepad").Select(b => b.Action));
        Assert.Equal(8, K.Main_mover_ship.Get().Actions.Count);
        Assert.Equal("F", K.Main_mover_ship.Get().Actions[^1].Name);
        Assert.Equal("", Assert.Single(K.VOID.New_action.Bindings).Path);
        Assert.Equal("Mouse_Keyboard", K.Setting_Level.Escape.Bindings.First().Groups);
        Assert.Equal("", K.Please_Reload.Escape.Bindings.First().Groups);
        Assert.Equal("Mouse_Keyboard", K.Mouse_KeyboardScheme.BindingGroup);
        // A path of map and action leads to the very object the typed property returns, not to a
        // copy.
        Assert.Same(K.Game.Escape, K.FindAction("Game/Escape", true));
        Assert.True(K.Contains(K.Please_Reload.Escape));
        // Enumerating the set must visit the actions of all its maps; the loops over K in other
        // tests depend on that.
        Assert.Equal(K.asset.ActionMaps.Sum(m => m.Actions.Count), K.Count());
    }

    [Fact]
    public void Exactly_one_map_is_live_after_Map_Active()
    {
        Input_Main.Map_Active(K.Setting_Level);
        var live = K.asset.ActionMaps.Where(m => m.Enabled).Select(m => m.Name).ToArray();
        // All stays enabled beside the chosen map. It has no actions, so the chosen map is still
        // the only one that can respond.
        Assert.Equal(new[] { "All", "Setting_Level" }, live);
        Input_Main.Map_Active(K.Game);
        Assert.False(K.Setting_Level.enabled);
        Assert.True(K.Game.enabled);
    }

    [Theory]
    [InlineData("VOID")]
    [InlineData("All")]
    public void VOID_and_All_silence_every_action(string mapName)
    {
        Input_Main.Map_Active(K.Game);
        // W is held first so that Left_Move_Key has a value: the switch must clear it, not just
        // keep new input out.
        drive.Press(Key.W);
        drive.Frame();
        Assert.NotEqual(Vector2.Zero, K.Game.Left_Move_Key.ReadValue<Vector2>());

        int fired = 0;
        foreach (var a in K)
        {
            OnStarted(a, _ => fired++);
            Action<InputAction.CallbackContext> perf = _ => fired++;
            a.Performed += perf;
            unhook.Add(() => a.Performed -= perf);
        }
        // The handlers are already in place, so a callback raised by the switch itself would be
        // counted. W is still down as well.
        Input_Main.Map_Active(K.asset.FindActionMap(mapName, true)!);
        drive.MoveTo(new Vector2(300, 200));
        // These keys are bound in Game, some of them in other maps too, so an action left live by
        // mistake would fire.
        foreach (var k in new[] { Key.Escape, Key.F, Key.Q, Key.D, Key.U, Key.LeftShift }) drive.Press(k);
        drive.PressButton(MouseButton.Left);
        drive.PressButton(MouseButton.Middle);
        drive.Scroll(1);
        drive.Frame(2);

        Assert.Equal(0, fired);
        foreach (var a in K)
        {
            // Each action is read as a Vector2 whatever its own type, so this read has to work for
            // buttons and axes too.
            Assert.Equal(Vector2.Zero, a.ReadValue<Vector2>());
            Assert.False(a.Triggered);
        }
    }

    /// <summary>
    /// W and D add up to (1, 1), whose length is 1.414, so each part becomes 0.7071. W and S cancel
    /// out, and the zero vector must stay zero, although it has no length to divide by. With D
    /// added to them, (1, 0) is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.S, Key.D }, 1f, 0f)]
    public void Move_keys_make_a_normalised_vector(Key[] held, float x, float y)
    {
        Input_Main.Map_Active(K.Game);
        foreach (var k in held) drive.Press(k);
        drive.Frame();
        var v = K.Game.Left_Move_Key.ReadValue<Vector2>();
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }

    /// <summary>
    /// The axis is the positive key minus the negative one: Q alone gives 1, E alone gives -1, and
    /// both or neither give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Q, Key.E }, 0f)]
    [InlineData(new[] { Key.Q }, 1f)]
    [InlineData(new[] { Key.E }, -1f)]
    [InlineData(new Key[0], 0f)]
    public void Scroll_keys_make_one_axis(Key[] held, float expected)
    {
        Input_Main.Map_Active(K.Game);
        foreach (var k in held) drive.Press(k);
        drive.Frame();
        Assert.Equal(expected, K.Game.Scroll_Key.ReadValue<float>());
    }

    [Fact]
    public void F_and_the_middle_button_both_fire_Middle_Click_and_F_fires_F_on_the_ship()
    {
        Input_Main.Map_Active(K.Game);
        int middle = 0, f = 0;
        OnStarted(K.Game.Middle_Click, _ => middle++);
        OnStarted(K.Main_mover_ship.F, _ => f++);

        drive.Press(Key.F);
        drive.Frame();
        Assert.True(K.Game.Middle_Click.Triggered);
        drive.Release(Key.F);
        // F has to be up for a frame before the mouse button goes down. Both drive the same
        // action, which starts again only after it has been at rest.
        drive.Frame();
        drive.PressButton(MouseButton.Middle);
        drive.Frame();
        drive.ReleaseButton(MouseButton.Middle);
        drive.Frame();
        // Two for Middle_Click, one from each control, and none for the ship's F, whose map is not
        // live although the same key was pressed.
        Assert.Equal((2, 0), (middle, f));

        Input_Main.Map_Active(K.Main_mover_ship);
        // With the ship's map live the same key counts only for F, and middle stays at 2.
        drive.TapKey(Key.F);
        Assert.Equal((2, 1), (middle, f));
    }

    [Fact]
    public void Escape_fires_only_the_live_maps_Escape_even_when_its_callback_switches_maps()
    {
        var fired = new List<string>();
        OnStarted(K.Game.Escape, _ => fired.Add("Game"));
        OnStarted(K.Menu_Level.Escape, _ => fired.Add("Menu_Level"));
        // The settings window's Escape closes it and gives the level back to the game, as in a level.
        OnStarted(K.Setting_Level.Escape, _ => { fired.Add("Setting_Level"); Input_Main.Map_Active(K.Game); });
        Input_Main.Map_Active(K.Setting_Level);

        drive.TapKey(Key.Escape);
        // One press gives one entry, although the callback makes Game live while Escape is still
        // down. If Game heard it too, the press that closes the settings would also act in the
        // level.
        Assert.Equal(new[] { "Setting_Level" }, fired);
        drive.TapKey(Key.Escape);
        Assert.Equal(new[] { "Setting_Level", "Game" }, fired);
    }

    [Fact]
    public void A_held_key_reaches_a_new_map_by_its_kind()
    {
        Input_Main.Map_Active(K.Main_menu);
        drive.Press(Key.W);
        // Both keys go down while another map is live, so Game sees no press of its own, only keys
        // that are already held.
        drive.Press(Key.Escape);
        drive.Frame();
        int escapes = 0, moves = 0;
        OnStarted(K.Game.Escape, _ => escapes++);
        OnStarted(K.Game.Left_Move_Key, _ => moves++);

        Input_Main.Map_Active(K.Game);
        // The Value action with the initial-state check reports the held key at once...
        Assert.Equal(new Vector2(0, 1), K.Game.Left_Move_Key.ReadValue<Vector2>());
        drive.Frame();
        // The callback comes with the next frame, and once only, however long the key is held.
        Assert.Equal(1, moves);
        // ...while the Button action waits for a fresh press.
        drive.Frame(3);
        Assert.Equal(0, escapes);
        Assert.False(K.Game.Escape.Triggered);
        // A frame with the key up makes the next press a fresh one.
        drive.Release(Key.Escape);
        drive.Frame();
        drive.Press(Key.Escape);
        drive.Frame();
        Assert.Equal(1, escapes);
        Assert.True(K.Game.Escape.Triggered);
        // Triggered holds for the frame of the press only; a frame later it is false, although the
        // key is still down.
        drive.Frame();
        Assert.False(K.Game.Escape.Triggered);
    }

    [Fact]
    public void Pointer_wheel_and_movement_reach_their_actions()
    {
        Input_Main.Map_Active(K.Game);
        drive.MoveTo(new Vector2(640, 360));
        drive.Frame();
        Assert.Equal(new Vector2(640, 360), K.Game.Mouse_Pos.ReadValue<Vector2>());
        drive.Scroll(-1);
        drive.Frame();
        Assert.Equal(-1f, K.Game.Scroll.ReadValue<float>());
        // The wheel is a movement and not a position: with no new scrolling in this frame, the
        // value falls back to 0.
        drive.Frame();
        Assert.Equal(0f, K.Game.Scroll.ReadValue<float>());

        Input_Main.Map_Active(K.Main_mover_ship);
        drive.MoveBy(new Vector2(5, -3));
        drive.Frame();
        Assert.Equal(new Vector2(5, -3), K.Main_mover_ship.Mouse_Position.ReadValue<Vector2>());
        drive.Press(Key.D);
        drive.Frame();
        Assert.Equal(new Vector2(1, 0), K.Main_mover_ship.Move_Forward.ReadValue<Vector2>());

        Input_Main.Map_Active(K.Main_level);
        // MoveBy fed only the movement, so the position is still (640, 360). It is read right
        // after the switch without a frame, so the map picks up the current state when it goes
        // live.
        Assert.Equal(new Vector2(640, 360), K.Main_level.Mouse_Position.ReadValue<Vector2>());
    }

    /// <summary>
    /// Writes down action and phase for Left_Click, Right_Click, URP_left and Pad_Tap. The other
    /// methods are empty and exist because the interface asks for them.
    /// </summary>
    private sealed class GameCallbacks : Keys_Input.IGameActions
    {
        public readonly List<string> Calls = new();
        public void OnLeft_Click(InputAction.CallbackContext c) => Calls.Add($"Left_Click:{c.Phase}");
        public void OnRight_Click(InputAction.CallbackContext c) => Calls.Add($"Right_Click:{c.Phase}");
        public void OnMouse_Pos(InputAction.CallbackContext c) { }
        public void OnScroll(InputAction.CallbackContext c) { }
        public void OnMiddle_Click(InputAction.CallbackContext c) { }
        public void OnURP_left(InputAction.CallbackContext c) => Calls.Add($"URP_left:{c.Phase}");
        public void OnURP_right(InputAction.CallbackContext c) { }
        public void OnEscape(InputAction.CallbackContext c) { }
        public void OnLeft_Move_Key(InputAction.CallbackContext c) { }
        public void OnShift_Key(InputAction.CallbackContext c) { }
        public void OnScroll_Key(InputAction.CallbackContext c) { }
        public void OnPad_Look(InputAction.CallbackContext c) { }
        public void OnPad_Cursor(InputAction.CallbackContext c) { }
        public void OnPad_Aim(InputAction.CallbackContext c) { }
        public void OnPad_Tap(InputAction.CallbackContext c) => Calls.Add($"Pad_Tap:{c.Phase}");
    }

    [Fact]
    public void SetCallbacks_replaces_the_previous_instance()
    {
        var first = new GameCallbacks();
        var second = new GameCallbacks();
        K.Game.SetCallbacks(first);
        Input_Main.Map_Active(K.Game);
        drive.TapKey(Key.U);
        // Setting the second instance must take the first one off; otherwise the second tap would
        // add three more entries to first.Calls.
        K.Game.SetCallbacks(second);
        drive.TapKey(Key.U);
        K.Game.SetCallbacks(null);
        drive.TapKey(Key.U);
        // One tap of the key runs through all three phases. Each instance holds this run once, so
        // the tap after SetCallbacks(null) reached neither.
        var expected = new[] { "URP_left:Started", "URP_left:Performed", "URP_left:Cancelled" };
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void The_main_menu_component_makes_Main_menu_live()
    {
        // Starts from another map, so that Main_menu can only have become live through the
        // component.
        Input_Main.Map_Active(K.VOID);
        host.Scenes.Register("menu", s => s.CreateObject("input").AddComponent<Input_Main_Menu>());
        // No frame is run afterwards: loading the scene is enough for the component to switch the
        // maps.
        host.Scenes.LoadImmediate("menu");
        Assert.True(K.Main_menu.enabled);
        Assert.False(K.VOID.enabled);
    }
}
