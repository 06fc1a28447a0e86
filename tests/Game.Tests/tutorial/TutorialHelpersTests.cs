/*
 * Checks the tutorial's small scene components one at a time: a mover along a line, a turning
 * view, the holder of the gameplay buttons, the tutorial frame and a ring of props. Each test
 * builds a bare scene in a GameTestHost, lets a few frames pass and reads back the transforms or
 * the state. Save data and input maps are static, so a test that depends on them sets them itself
 * before the frames that matter.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.tutorial;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they can't disturb each other's
/// static input and save data.
/// </summary>
[Collection(InputMainCollection.Name)]
public class TutorialHelpersTests
{
    /// <summary>
    /// Past its end at 1 the curve runs back: time 1.5 gives 0.5, time 2 gives 0.
    /// </summary>
    private static AnimationCurve Ping_pong()
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.PostWrapMode = WrapMode.PingPong;
        return c;
    }

    /// <summary>
    /// The line runs from x 0 to 10 at height 1, so x is ten times the curve's value: held at 0.25
    /// it is 2.5. Sixty frames make a second, so 90 frames reach time 1.5, where the swing is back
    /// at 0.5 and x at 5.
    /// </summary>
    [Theory]
    // Held: the fraction of the start value, every frame.
    [InlineData(false, 0.25f, 30, 2.5f)]
    // Running at 1 unit a second on a swinging curve: out to the end in a second, back half-way in 1.5.
    [InlineData(true, 0f, 60, 10f)]
    [InlineData(true, 0f, 90, 5f)]
    // Past the curve's end with no wrap the fraction holds at the end.
    [InlineData(true, 2f, 10, 10f)]
    public void The_line_glider_places_its_object_at_the_curve_fraction_of_the_line(bool updater, float start, int frames, float x)
    {
        using var t = new GameTestHost();
        Transform moved = null!;
        t.Load("Line", scene =>
        {
            moved = scene.CreateObject("Mouse").Transform;
            var a = scene.CreateObject("A").Transform;
            var b = scene.CreateObject("B").Transform;
            a.Position = new Vector3(0, 1, 0);
            b.Position = new Vector3(10, 1, 0);
            // Only the row starting at 2 gets the curve with no wrap set here; the swinging one
            // would be back near 0 at that time, not at the end.
            var curve = start >= 1 ? AnimationCurve.Linear(0, 0, 1, 1) : Ping_pong();
            scene.CreateObject("Line").AddComponent(new TR_line { point_camera = moved, point_1 = a, point_2 = b, curveeee = curve, point = start, updater = updater, speed = 1f });
        });
        t.Frames(frames);
        // A running frame moves x by about 0.17, so one decimal forgives float drift but not a
        // missed frame.
        Assert.Equal(x, moved.Position.X, 1);
        Assert.Equal(1f, moved.Position.Y, 4);
    }

    [Fact]
    public void The_turner_spins_about_the_vertical_keeping_its_tilt_and_pauses_on_request()
    {
        using var t = new GameTestHost();
        Transform spun = null!;
        TR_rotate_camera turner = null!;
        t.Load("Turn", scene =>
        {
            spun = scene.CreateObject("View").Transform;
            spun.LocalEulerAngles = new Vector3(20, 0, 10);
            turner = (TR_rotate_camera)scene.CreateObject("Turner").AddComponent(new TR_rotate_camera { cameraaaa = spun, speed = 60f });
        });
        t.Frames(60);
        var e = spun.LocalEulerAngles;
        Assert.Equal(60f, e.Y, 1);
        Assert.Equal(20f, e.X, 2);
        Assert.Equal(10f, e.Z, 2);
        // The flag stops the turner; 30 more turning frames would have brought the yaw to 90.
        turner.rotaterrr = true;
        t.Frames(30);
        Assert.Equal(60f, spun.LocalEulerAngles.Y, 1);
    }

    /// <summary>
    /// The holder goes by two things, the save flag and its tutorial field. Only an unfinished save
    /// together with a tutorial hides the button.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    // No tutorial in the level: nothing is held back, whatever the save says.
    [InlineData(false, false, true)]
    public void The_holder_hides_the_gameplay_buttons_only_while_a_tutorial_is_to_run(bool done, bool withTutorial, bool shown)
    {
        using var t = new GameTestHost();
        SL_Data.d_Game.tutorial_complite = done;
        GameObject pause = null!;
        Tutorial_Complete holder = null!;
        t.Load("Holder", scene =>
        {
            pause = scene.CreateObject("Pause");
            var lesson = withTutorial ? (Tutorial_main)scene.CreateObject("Tutorial").AddComponent(new Tutorial_main()) : null;
            // The null entry checks that an empty button slot does not trip the holder.
            holder = (Tutorial_Complete)scene.CreateObject("Holder").AddComponent(new Tutorial_Complete { Buttons_Gameplay = new GameObject?[] { pause, null }, tutorial = lesson });
        });
        t.Frames(1);
        Assert.Same(holder, Tutorial_Complete.instance);
        Assert.Equal(shown, pause.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_tutorial_frame_goes_for_good_once_the_tutorial_is_done(bool done, bool stays)
    {
        using var t = new GameTestHost();
        SL_Data.d_Game.tutorial_complite = done;
        Tutorial frame = null!;
        t.Load("Frame", scene => frame = (Tutorial)scene.CreateObject("Frame").AddComponent(new Tutorial()));
        t.Frames(2);
        Assert.Equal(stays, frame.Exists());
    }

    [Fact]
    public void Escape_closes_the_tutorial_frame_only_while_the_level_map_is_live()
    {
        using var t = new GameTestHost();
        Input_Main.Attach(t.Host);
        try
        {
            Tutorial frame = null!;
            t.Load("Frame", scene => frame = (Tutorial)scene.CreateObject("Frame").AddComponent(new Tutorial()));
            var drive = new ScriptedInput(t.Host);
            Input_Main.Map_Active(Input_Main.keys_Input.VOID);
            drive.TapKey(Key.Escape);
            drive.Frame(2);
            Assert.True(frame.Exists());
            Input_Main.Map_Active(Input_Main.keys_Input.Game);
            drive.Frame();
            drive.TapKey(Key.Escape);
            drive.Frame(2);
            Assert.False(frame.Exists());
            // Closing saves the progress but does not mark the tutorial done.
            Assert.False(SL_Data.d_Game.tutorial_complite);
        }
        finally
        {
            // The input asset is static and would otherwise stay enabled for the next test.
            Input_Main.keys_Input.asset.Disable();
        }
    }

    /// <summary>
    /// The three props stand 120 degrees apart on an ellipse with half-axes 100 and 20, so A's
    /// height runs from 20 at the back to -20 at the front.
    /// </summary>
    [Fact]
    public void The_turning_picture_puts_the_nearest_prop_lowest_largest_and_in_front()
    {
        using var t = new GameTestHost();
        Transform pivot = null!;
        Engine.UI.RectTransform[] props = null!;
        t.Load("Turn_view", scene =>
        {
            var canvas = Engine.UI.UiFactory.CreateCanvas(scene, "Canvas");
            pivot = scene.CreateObject("Pivot").Transform;
            props = new[] { "A", "B", "C" }.Select(n => Engine.UI.UiFactory.CreateRect(canvas.Transform, n, Vector2.Zero, new Vector2(10, 10))).ToArray();
            scene.CreateObject("View").AddComponent(new Tutorial_turn_view { pivot = pivot, props = props, prop_angles = new[] { 0f, 120f, 240f }, radius = new Vector2(100, 20) });
        });
        t.Frames(1);
        // At yaw 0 prop A stands at the back: straight above the centre, smallest, drawn first.
        Assert.Equal(0f, props[0].AnchoredPosition.X, 3);
        Assert.Equal(20f, props[0].AnchoredPosition.Y, 3);
        Assert.True(props[0].Transform.LocalScale.X < 0.8f);
        Assert.Equal(0, props[0].Transform.GetSiblingIndex());
        // Half a turn later it is at the front: below the centre, full size, drawn over the others.
        pivot.LocalEulerAngles = new Vector3(0, 180, 0);
        t.Frames(1);
        Assert.Equal(-20f, props[0].AnchoredPosition.Y, 3);
        Assert.Equal(1f, props[0].Transform.LocalScale.X, 3);
        Assert.Equal(2, props[0].Transform.GetSiblingIndex());
    }
}
