/*
 * Tests the small interface effects one at a time: typewriter, mover, colour cyclers, spinner,
 * intro animator and debug buttons. Element builds a scene with one element that carries both an
 * image and a label, and each test adds its effect in the callback. The tests then run a known
 * number of frames and compare the element with values worked out from speed times frame time. A
 * frame is 1/60 s, so a changed step in the host would shift nearly all the expected numbers.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.scenery;

[Collection(Support.GameStaticsCollection.Name)]
public class UiEffectsTests
{
    // The host's fixed step: 1/60 s a frame.
    private const float Step = 1f / 60f;

    /// <summary>
    /// Gives back the host together with the element; the caller owns the host and must dispose it,
    /// which the tests do through a using variable. The callback runs while the scene loads, so the
    /// effect is in place before the first counted frame.
    /// </summary>
    private static (GameTestHost Host, GameObject Element) Element(Action<GameObject> build)
    {
        var t = new GameTestHost();
        GameObject element = null!;
        t.Load("Effects", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Canvas");
            // The image is white and sits at zero, so a changed colour or position can only come
            // from the effect under test.
            element = UiFactory.CreateImage(canvas.Transform, "Element", null, Color.White, Vector2.Zero, new Vector2(100, 100)).GameObject;
            element.AddComponent<Text>();
            build(element);
        });
        return (t, element);
    }

    [Fact]
    public void The_typewriter_appends_to_what_the_label_shows_one_character_per_interval_and_waits_while_paused()
    {
        TypeWriter writer = null!;
        var (t, e) = Element(go =>
        {
            var label = go.GetComponent<Text>()!;
            label.Value = "Hi: ";
            writer = (TypeWriter)go.AddComponent(new TypeWriter { text = "abc", textField = label, typeCharInterval = 0.1f });
        });
        using var _ = t;
        var label = e.GetComponent<Text>()!;
        // The first character comes with the first frame, not after a whole interval.
        t.Frames(1);
        Assert.Equal("Hi: a", label.Value);
        writer.Pause();
        t.Host.RunSeconds(0.5);
        // The pause holds before the next character.
        Assert.Equal("Hi: a", label.Value);
        writer.Unpause();
        // The two characters left need about 0.2 s at 0.1 s each, so half a second is ample.
        t.Host.RunSeconds(0.5);
        Assert.Equal("Hi: abc", label.Value);
        Assert.False(writer.IsTyping);
    }

    [Fact]
    public void Skipping_to_the_end_leaves_exactly_the_text_and_types_nothing_more()
    {
        TypeWriter writer = null!;
        var (t, e) = Element(go =>
        {
            var label = go.GetComponent<Text>()!;
            label.Value = "old ";
            writer = (TypeWriter)go.AddComponent(new TypeWriter { text = "Welcome", textField = label, typeCharInterval = 0.05f });
        });
        using var _ = t;
        var label = e.GetComponent<Text>()!;
        t.Frames(4);
        Assert.StartsWith("old W", label.Value);
        // The skip replaces the whole label, so the "old " that typing had kept in front is gone
        // too.
        writer.SkipToEnd();
        Assert.Equal("Welcome", label.Value);
        // The index rests on the last character, not behind it: "Welcome" has 7 letters, so 6.
        Assert.Equal(6, writer.currentIndex);
        // Typing the whole word takes about 0.35 s, so a typewriter still running would have added
        // to the label by now.
        t.Host.RunSeconds(1);
        Assert.Equal("Welcome", label.Value);
    }

    [Fact]
    public void A_mover_already_on_its_end_with_motion_off_swaps_its_ends_and_stays_put()
    {
        UIAnimation anim = null!;
        var (t, e) = Element(go =>
        {
            // The element starts exactly on the end position, so the swap has to come from the
            // arrival check alone, as motion is off.
            RectTransform.Of(go).AnchoredPosition = new Vector2(5, 5);
            anim = (UIAnimation)go.AddComponent(new UIAnimation { startPosition = Vector3.Zero, endPosition = new Vector3(5, 5, 0), animatePosition = false });
        });
        using var _ = t;
        t.Frames(1);
        Assert.Equal(Vector3.Zero, anim.endPosition);
        Assert.Equal(new Vector3(5, 5, 0), anim.startPosition);
        // Now on its start, not its end: nothing more swaps, and nothing moves.
        t.Frames(3);
        Assert.Equal(Vector3.Zero, anim.endPosition);
        Assert.Equal(new Vector2(5, 5), RectTransform.Of(e).AnchoredPosition);
    }

    [Fact]
    public void A_mover_goes_at_its_speed_without_overshooting_and_comes_back()
    {
        UIAnimation anim = null!;
        // Position and scale run side by side with their own speeds: 60 / 60 = 1 unit and 6 / 60 =
        // 0.1 of scale a frame. They arrive at different times, so each must swap its own ends.
        var (t, e) = Element(go => anim = (UIAnimation)go.AddComponent(new UIAnimation
        {
            startPosition = Vector3.Zero, endPosition = new Vector3(10, 0, 0), posSpeed = 60, animatePosition = true,
            startScale = Vector3.One, endScale = new Vector3(2, 2, 1), scaleSpeed = 6, animateScale = true,
        }));
        using var _ = t;
        var r = RectTransform.Of(e);
        t.Frames(1);
        Assert.Equal(1f, r.AnchoredPosition.X, 4);
        // Straight towards (2, 2, 1): a step of 0.1 along the diagonal.
        Assert.Equal(1f + 0.1f / MathF.Sqrt(2), e.Transform.LocalScale.X, 4);
        t.Frames(9);
        // Arrived exactly on the end, and the ends swapped: the way back has begun.
        Assert.Equal(10f, r.AnchoredPosition.X, 4);
        Assert.Equal(Vector3.Zero, anim.endPosition);
        // Frame eleven is the first on the way back: 10 - 1 = 9.
        t.Frames(1);
        Assert.Equal(9f, r.AnchoredPosition.X, 4);
        // The scale's way is √2 long: there on the fifteenth frame, and its ends swap too.
        t.Frames(4);
        // Fourteen steps of 0.1 cover 1.4 of the 1.414, so the fifteenth is cut short to land on 2
        // and not beyond.
        Assert.Equal(2f, e.Transform.LocalScale.X, 4);
        Assert.Equal(Vector3.One, anim.endScale);
    }

    [Fact]
    public void A_turning_mover_takes_the_short_way_and_swaps_on_arrival()
    {
        UIAnimation anim = null!;
        // 600 degrees a second is 10 a frame, so the 30 degrees take three frames.
        var (t, e) = Element(go => anim = (UIAnimation)go.AddComponent(new UIAnimation
        {
            startRotation = Vector3.Zero, endRotation = new Vector3(0, 0, 30), rotSpeed = 600, animateRotation = true,
        }));
        using var _ = t;
        t.Frames(1);
        Assert.Equal(10f, RectTransform.Of(e).RotationDegrees, 2);
        t.Frames(2);
        Assert.Equal(30f, RectTransform.Of(e).RotationDegrees, 2);
        Assert.Equal(Vector3.Zero, anim.endRotation);
    }

    /// <summary>
    /// Each row holds the keys, the running time in seconds and the colour expected then, at a
    /// speed of one transition a second.
    /// </summary>
    public static TheoryData<Color[], float, Color> Gradients() => new()
    {
        // One key: its colour, whatever the time.
        { new[] { new Color(0.2f, 0.4f, 0.6f, 0.8f) }, 0.5f, new Color(0.2f, 0.4f, 0.6f, 0.8f) },
        { new[] { new Color(0.2f, 0.4f, 0.6f, 0.8f) }, 3.2f, new Color(0.2f, 0.4f, 0.6f, 0.8f) },
        // Two keys at one transition a second: a quarter of the way after 0.25 s, all four channels.
        { new[] { new Color(0, 0, 0, 0), new Color(1, 1, 1, 1) }, 0.25f, new Color(0.25f, 0.25f, 0.25f, 0.25f) },
        // Past a whole transition the next key leads back to the first.
        { new[] { new Color(0, 0, 0, 1), new Color(1, 0, 0, 1) }, 1.25f, new Color(0.75f, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Gradients))]
    public void The_gradient_cycler_blends_from_key_to_key(Color[] keys, float seconds, Color expected)
    {
        var (t, e) = Element(go => go.AddComponent(new UIColor { gradient = keys, speed = 1f, colorComponentType = ColorComponentType.Image }));
        using var _ = t;
        // Rounded, because the float division may fall just under a whole number and the cast
        // would then lose a frame; 1.25 s gives 75 frames.
        t.Frames((int)MathF.Round(seconds / Step));
        var c = e.GetComponent<Image>()!.Color;
        // Within a frame's worth: the frame that moves to the next key starts it from 0.
        const float Frame = 1f / 60f + 1e-3f;
        Assert.InRange(c.R, expected.R - Frame, expected.R + Frame);
        Assert.InRange(c.G, expected.G - Frame, expected.G + Frame);
        Assert.InRange(c.B, expected.B - Frame, expected.B + Frame);
        Assert.InRange(c.A, expected.A - Frame, expected.A + Frame);
    }

    [Fact]
    public void The_gradient_cycler_colours_a_label_when_told_to()
    {
        // With one key the colour does not depend on time, so one frame is enough. The element has
        // an image as well, which must keep its white.
        var (t, e) = Element(go => go.AddComponent(new UIColor { gradient = new[] { Color.Red }, colorComponentType = ColorComponentType.Text }));
        using var _ = t;
        t.Frames(1);
        Assert.Equal(Color.Red, e.GetComponent<Text>()!.Color);
        Assert.Equal(Color.White, e.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_hue_cycler_that_starts_above_its_band_jumps_to_the_bottom_in_the_first_frame()
    {
        ColorAnimator anim = null!;
        var (t, e) = Element(go => anim = (ColorAnimator)go.AddComponent(new ColorAnimator { hue = 0.9f, minHueVal = 0.3f, maxHueVal = 0.6f, speed = 0.6f }));
        using var _ = t;
        t.Frames(1);
        // Exactly the lower bound: the frame that wraps does not add its own step. The next one
        // adds 0.6 / 60 = 0.01.
        Assert.Equal(0.3f, anim.hue);
        Assert.Equal(Color.FromHsv(0.3f, 1, 1), e.GetComponent<Image>()!.Color);
        t.Frames(1);
        Assert.Equal(0.31f, anim.hue, 4);
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, -6f)]
    public void The_spinner_turns_about_z_by_its_speed(bool clockwise, float degrees)
    {
        var (t, e) = Element(go => go.AddComponent(new UISpin { speed = 36f, clockwise = clockwise }));
        using var _ = t;
        t.Frames(10);
        // 36 degrees a second is 0.6 a frame, so ten frames make 6; clockwise counts as positive
        // here.
        Assert.Equal(degrees, RectTransform.Of(e).RotationDegrees, 2);
    }

    [Fact]
    public void The_intro_fill_starts_empty_and_fills_over_its_duration()
    {
        var (t, e) = Element(go => go.AddComponent(new UIAnimatorSimple { animType = AnimType.Filler, isHorizontalFiller = false, duration = 0.5f, ease = Tween_ease.Linear }));
        using var _ = t;
        var image = e.GetComponent<Image>()!;
        // Checked before any frame has run: adding the component already turns the plain image
        // into a filled one.
        Assert.Equal(ImageType.Filled, image.Type);
        Assert.Equal(FillMethod.Vertical, image.FillMethod);
        t.Frames(16);
        // Half of 0.5 s is 15 steps, yet 16 frames are run: the first leaves the fill at zero.
        Assert.Equal(0.5f, image.FillAmount, 2);
        t.Frames(30);
        Assert.Equal(1f, image.FillAmount);
    }

    /// <summary>
    /// OutBack runs past its end value before it settles, so it shows that the last frame sets the
    /// end scale itself and not a value near it.
    /// </summary>
    [Theory]
    [InlineData(Tween_ease.Linear)]
    [InlineData(Tween_ease.OutBack)]
    public void The_intro_grows_from_its_start_scale_and_ends_exactly_on_the_end_scale(Tween_ease ease)
    {
        var (t, e) = Element(go => go.AddComponent(new UIAnimatorSimple { animType = AnimType.Scale, startScale = 0.5f, endScale = 2f, duration = 0.3f, ease = ease }));
        using var _ = t;
        // The start scale is set while the scene loads, so the element is not seen at its full
        // size first.
        Assert.Equal(new Vector3(0.5f), e.Transform.LocalScale);
        t.Frames(40);
        Assert.Equal(new Vector3(2f), e.Transform.LocalScale);
    }

    [Fact]
    public void The_intro_slides_to_its_end_position()
    {
        var (t, e) = Element(go => go.AddComponent(new UIAnimatorSimple { animType = AnimType.Position, startPos = new Vector2(-300, 0), endPos = new Vector2(20, 10), duration = 0.2f }));
        using var _ = t;
        Assert.Equal(new Vector2(-300, 0), RectTransform.Of(e).AnchoredPosition);
        // 0.2 s is 12 frames; the rest is margin, and the position must hold once reached.
        t.Frames(20);
        Assert.Equal(new Vector2(20, 10), RectTransform.Of(e).AnchoredPosition);
    }

    [Fact]
    public void A_debug_button_runs_its_actions_when_clicked_and_can_log()
    {
        GUIButtonScript gui = null!;
        // The first button adds 1 and the second 10, so the sum tells which of them ran and how
        // often.
        int pressed = 0;
        var (t, _) = Element(go =>
        {
            gui = (GUIButtonScript)go.AddComponent(new GUIButtonScript { position = new Vector2(10, 10), scale = new Vector2(200, 40) });
            gui.buttons.Add(new GUIButtonScript.Button { label = "first", action = { () => pressed += 1 } });
            gui.buttons.Add(new GUIButtonScript.Button { label = "second", action = { () => pressed += 10, () => gui.LogMsg("second pressed") } });
        });
        using var host = t;
        var drive = new ScriptedInput(t.Host);
        drive.Frame();
        // Screen points have their origin at the bottom left; the buttons are placed from the top left.
        float height = t.Host.Screen.Height;
        // The second button's centre: x is 10 + 200 / 2 = 110, and from the top 10 for the offset,
        // 40 for the first button and 20 for half of its own height.
        drive.Click(new Vector2(110, height - (10 + 40 + 20)));
        Assert.Equal(10, pressed);
        Assert.Contains(t.Host.Log.Entries, l => l.Message.Contains("second pressed", StringComparison.Ordinal));
        drive.Click(new Vector2(110, height - 30));
        // 10 + 1: the second click reached the first button only.
        Assert.Equal(11, pressed);
    }
}
