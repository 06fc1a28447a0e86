/*
 * Checks how input actions turn device state into started, performed and cancelled callbacks. Each
 * test adds actions and bindings to a map and, except where a path is refused, enables it; it then
 * changes devices through ScriptedInput and runs frames, because actions are evaluated once a
 * frame. Buttons, analog values, disabling, throwing callbacks and a change of host are covered.
 * The asset is adopted by the host in the constructor, and only the last test hands it to another
 * one.
 */
using System.Numerics;
using Difframa.Engine.Input;

namespace Difframa.Engine.Tests.Input;

[Collection(InputSystemCollection.Name)]
public sealed class InputActionTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-actions-").FullName;
    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly InputActionAsset asset = new("test");
    private readonly InputActionMap map;

    public InputActionTests()
    {
        host = EngineHost.CreateHeadless(dir);
        InputSystem.Of(host).Adopt(asset);
        drive = new ScriptedInput(host);
        map = asset.AddActionMap("m");
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Control names are case-sensitive, so "W" is as unknown as "wx". A known device with an
    /// unknown part, such as scroll/z, is refused too.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/wx")]
    [InlineData("<Keyboard>/W")]
    [InlineData("<Mouse>/scroll/z")]
    [InlineData("<Gamepad>/buttonA")]
    [InlineData("<Gamepad>/leftStick/z")]
    [InlineData("<Joystick>/trigger")]
    public void Unknown_paths_are_refused_when_the_table_is_built(string path)
    {
        // The action exists before the binding is added, so the path is the one thing left to
        // cause the exception.
        map.AddAction("a", InputActionType.Button);
        Assert.Throws<ArgumentException>(() => map.AddBinding(path, "a"));
    }

    [Fact]
    public void A_button_starts_and_performs_on_press_and_cancels_on_release()
    {
        var a = map.AddAction("jump", InputActionType.Button);
        map.AddBinding("<Keyboard>/space", "jump").AddBinding("<Mouse>/rightButton", "jump");
        var log = new List<string>();
        a.Started += c => log.Add("started");
        a.Performed += c => log.Add("performed");
        a.Cancelled += c => log.Add("cancelled");
        map.Enable();

        drive.Press(Key.Space);
        drive.Frame();
        Assert.True(a.Triggered);
        Assert.True(a.WasPressedThisFrame());
        // A second binding going down while the first is held does not press again.
        drive.PressButton(MouseButton.Right);
        drive.Frame();
        Assert.False(a.Triggered);
        drive.Release(Key.Space);
        drive.Frame();
        drive.ReleaseButton(MouseButton.Right);
        drive.Frame();
        // Space was released a frame earlier while the right button still held the action. The
        // release edge shows only now, so the action ends with its last held binding.
        Assert.True(a.WasReleasedThisFrame());
        Assert.Equal(new[] { "started", "performed", "cancelled" }, log);
    }

    [Fact]
    public void A_value_performs_on_every_change_and_cancels_at_zero()
    {
        var a = map.AddAction("wheel", InputActionType.Value, "Analog", initialStateCheck: true);
        map.AddBinding("<Mouse>/scroll/y", "wheel");
        var log = new List<string>();
        a.Started += c => log.Add("started");
        a.Performed += c => log.Add($"performed {c.ReadValue<float>()}");
        a.Cancelled += c => log.Add("cancelled");
        map.Enable();
        drive.Scroll(2);
        drive.Frame();
        drive.Scroll(3);
        drive.Frame();
        // Scroll is a movement per frame, so a frame without any reads 0, and that is what cancels
        // the action. Going from 2 to 3 performs again without a second "started".
        drive.Frame();
        Assert.Equal(new[] { "started", "performed 2", "performed 3", "cancelled" }, log);
    }

    [Fact]
    public void Disabling_an_action_in_progress_cancels_it_and_zeroes_its_value()
    {
        var a = map.AddAction("move", InputActionType.Value, "Vector2", initialStateCheck: true);
        map.AddCompositeBinding("2DVector", "move", "2D Vector").With("up", "<Keyboard>/w").With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a").With("right", "<Keyboard>/d");
        int cancelled = 0;
        a.Cancelled += _ => cancelled++;
        map.Enable();
        drive.Press(Key.W);
        drive.Frame();
        asset.Disable();
        // Cancelled has already been raised by Disable itself; no frame has run since.
        Assert.Equal(1, cancelled);
        Assert.Equal(Vector2.Zero, a.ReadValue<Vector2>());
        drive.Frame();
        // W is still down during this frame, yet the disabled action neither starts nor cancels
        // again.
        Assert.Equal(1, cancelled);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        var a = map.AddAction("x", InputActionType.Button);
        map.AddBinding("<Keyboard>/x", "x");
        int ran = 0;
        // An exception in a plain multicast delegate call would skip the handlers after it, so the
        // callbacks have to be invoked one by one for the second to run.
        a.Started += _ => throw new InvalidOperationException("boom");
        a.Started += _ => ran++;
        map.Enable();
        drive.Press(Key.X);
        drive.Frame();
        Assert.Equal(1, ran);
        Assert.Equal(1, host.Log.ErrorCount);
    }

    [Fact]
    public void A_new_host_takes_over_an_asset_when_the_old_one_is_gone()
    {
        var a = map.AddAction("x", InputActionType.Button);
        map.AddBinding("<Keyboard>/x", "x");
        map.Enable();
        drive.Press(Key.X);
        drive.Frame();
        Assert.True(a.IsPressed());
        // The test's own Dispose will call this again, so disposing a host twice has to be
        // harmless.
        host.Dispose();
        Assert.Null(asset.Owner);

        var dir2 = Directory.CreateTempSubdirectory("difframa-actions2-").FullName;
        // The second host is declared with using inside the try, so it is disposed before the
        // finally block deletes its folder.
        try
        {
            using var second = EngineHost.CreateHeadless(dir2);
            InputSystem.Install(second);
            // There is no Adopt or Enable call for this host: its first frame must pick up the
            // ownerless asset, with the map still enabled.
            second.RunFrame();
            Assert.Same(InputSystem.Of(second), asset.Owner);
            // X was never released on the old host, but that press must not carry over to the new
            // one.
            Assert.False(a.IsPressed());
            // Written to the new host directly, because drive is tied to the disposed one.
            second.Input.SetKey(Key.X, true);
            second.RunFrame();
            Assert.True(a.Triggered);
        }
        finally
        {
            Directory.Delete(dir2, true);
        }
    }
}
