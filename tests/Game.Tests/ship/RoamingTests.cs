/*
 * Tests walking about the menu ship: the time roamed and its statistic, the view, the movement,
 * the key hint and the return to the menu. Each test builds a Ship_fixture, starts roaming and
 * advances frames with scripted keys and pointer movement. Input and roaming time begin only after
 * a settling pause, so most tests run 0.3 s first. Ending a roam starts a white flash, and the
 * walker is put back and the pointer freed only when that flash is full.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests.ship;

[Collection(InputMainCollection.Name)]
public class RoamingTests
{
    // Roams of these lengths in one menu visit; each end adds the whole time roamed so far,
    // rounded half to even. Steps chosen so the periods are whole numbers of frames.
    [Theory]
    [InlineData(0.1, new[] { 10.4f, 5.2f }, new[] { 10, 16 })]
    [InlineData(0.25, new[] { 2.5f }, new[] { 2 })]
    [InlineData(0.25, new[] { 3.5f }, new[] { 4 })]
    [InlineData(0.25, new[] { 0.5f, 1.0f, 1.0f }, new[] { 0, 2, 2 })]
    public void Each_end_of_roaming_adds_the_whole_time_roamed_rounded_half_to_even(double step, float[] roams, int[] adds)
    {
        using var f = new Ship_fixture(new Ship_fixture.Options { Step = step });
        int moves = 0;
        Achievement_event.e_Ach_Move += () => moves++;
        float total = 0;
        for (int i = 0; i < roams.Length; i++)
        {
            int before = SL_Data.d_Setting.SM_Move_Menu;
            f.Start_roaming();
            // The mover's clock is not cleared between roams, so the target is the running total
            // and not the length of this roam.
            total += roams[i];
            // The half step absorbs float error in the summed time, which could otherwise cost one
            // frame too many; the guard stops a clock that does not advance.
            int guard = 0;
            while (f.Mover.time_move < total - step / 2 && guard++ < 10000) f.Drive.Frame();
            Assert.Equal(total, f.Mover.time_move, 3);
            f.End_roaming(speed: 4f);
            // For 10.4 and 5.2 the totals are 10.4 and 15.6, adding 10 and then 16. For 0.5, 1 and
            // 1 they are 0.5, 1.5 and 2.5, adding 0, 2 and 2.
            Assert.Equal(adds[i], SL_Data.d_Setting.SM_Move_Menu - before);
            Assert.Equal(("SM_Move_Menu", SL_Data.d_Setting.SM_Move_Menu), (f.Stats._name_leaderdoard, f.Stats._score));
            Assert.Equal(SL_Data.d_Setting.SM_Move_Menu, f.Saved_setting().SM_Move_Menu);
            // Lets the flash fill and the walker return before the next roam starts.
            f.Run(0.5f);
        }
        Assert.Equal(roams.Length, moves);
    }

    [Fact]
    public void Roaming_time_starts_after_the_settling_pause_and_stops_with_the_roam()
    {
        using var f = new Ship_fixture(new Ship_fixture.Options { Step = 0.05 });
        f.Start_roaming();
        f.Run(0.2f);
        Assert.Equal(0f, f.Mover.time_move);
        f.Run(1.0f);
        // 1.2 s have passed since the start. A clock between 0.85 and 1.0 puts the settling pause
        // between 0.2 and 0.35 s.
        Assert.InRange(f.Mover.time_move, 0.85f, 1.0f + 1e-4f);
        f.End_roaming();
        float ended = f.Mover.time_move;
        f.Run(1f);
        Assert.Equal(ended, f.Mover.time_move);
    }

    // Pointer movement per frame, in pixels (y up); frames of it; where the pitch must end.
    [Theory]
    [InlineData(-40f, 60, 85f)]   // pulled down: looks 85 down, no further
    [InlineData(40f, 60, 275f)]   // pushed up: 85 up
    [InlineData(-4000f, 1, 85f)]  // one huge jerk down must not wrap round to looking up
    [InlineData(4000f, 1, 275f)]
    public void The_view_pitch_is_held_at_85_degrees_either_way(float dy, int frames, float pitch)
    {
        using var f = new Ship_fixture();
        f.Start_roaming();
        f.Run(0.3f);
        for (int i = 0; i < frames; i++)
        {
            f.Drive.MoveBy(new Vector2(0, dy));
            f.Drive.Frame();
        }
        // One more frame, so that the last movement has reached the view before it is read.
        f.Drive.Frame();
        var a = f.View.LocalEulerAngles;
        // Local angles are read in the range 0 to 360, so 85 degrees up appears as 360 - 85 = 275.
        Assert.Equal(pitch, a.X, 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0, a.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0, a.Z), 2);
    }

    [Fact]
    public void The_pointer_turns_the_body_and_tilts_the_view_only_after_the_settling_pause()
    {
        using var f = new Ship_fixture();
        f.Start_roaming();
        var cursor = Cursor.Of(f.Host);
        Assert.Equal(CursorLockMode.Locked, cursor.LockState);
        Assert.False(cursor.Visible);
        // These ten movements fall inside the settling pause and must be dropped, not saved up:
        // the body stays at 0 and the view at its initial tilt of 8.
        for (int i = 0; i < 10; i++) { f.Drive.MoveBy(new Vector2(30, 10)); f.Drive.Frame(); }
        Assert.Equal(0f, Mathf.DeltaAngle(0, f.Body.Transform.EulerAngles.Y), 3);
        Assert.Equal(8f, f.View.LocalEulerAngles.X, 3);
        for (int i = 0; i < 10; i++) { f.Drive.MoveBy(new Vector2(30, 10)); f.Drive.Frame(); }
        float yaw = Mathf.DeltaAngle(0, f.Body.Transform.EulerAngles.Y);
        // The second 300 pixels would give about 39 degrees; the wide range allows for some of
        // them still falling in the pause.
        Assert.InRange(yaw, 20f, 60f); // right; about 0.13 degrees a pixel
        Assert.InRange(Mathf.DeltaAngle(0, f.View.LocalEulerAngles.X), -30f, 0f); // up
    }

    [Fact]
    public void Walking_follows_the_facing_and_the_rails_keep_the_walker_on_deck()
    {
        using var f = new Ship_fixture();
        f.Start_roaming();
        f.Run(0.3f);
        f.Drive.Press(Key.W);
        f.Run(1f);
        var p = f.Body.Transform.Position;
        Assert.True(p.Z - Ship_fixture.Spawn.Z > 2f, $"forward 1 s: {p}");
        Assert.InRange(p.Y, Ship_fixture.Deck - 0.01f, Ship_fixture.Deck + 0.05f);
        // Turn right a quarter and walk into the starboard rail for a long while.
        for (int i = 0; i < 30; i++) { f.Drive.MoveBy(new Vector2(23f, 0)); f.Drive.Frame(); }
        f.Drive.Press(Key.D);
        for (int i = 0; i < 300; i++)
        {
            f.Drive.Frame();
            var q = f.Body.Transform.Position;
            Assert.True(MathF.Abs(q.X) + 0.3f <= Ship_fixture.Half_x + 1e-3f && q.Z + 0.3f <= Ship_fixture.Max_z + 1e-3f && q.Y > Ship_fixture.Deck - 0.01f,
                $"frame {i}: off the deck at {q}");
        }
        f.Drive.Release(Key.W);
        f.Drive.Release(Key.D);
        // Time to slow down once the keys are up; the walker need not stop on the very frame of
        // release.
        f.Run(0.6f);
        Assert.True(f.Body.Velocity.Length() < 0.05f, $"still moving: {f.Body.Velocity}");
    }

    [Fact]
    public void Ending_the_roam_puts_the_walker_back_when_the_flash_is_full_and_frees_the_pointer()
    {
        using var f = new Ship_fixture();
        f.Start_roaming();
        Assert.False(f.Body.IsKinematic);
        f.Run(0.3f);
        f.Drive.Press(Key.W);
        for (int i = 0; i < 40; i++) { f.Drive.MoveBy(new Vector2(10, 5)); f.Drive.Frame(); }
        f.Drive.Release(Key.W);
        Assert.True(Vector3.Distance(f.Body.Transform.Position, Ship_fixture.Spawn) > 0.5f);

        f.End_roaming(speed: 2f); // full white after 0.5 s
        Assert.False(f.Wasd_hint.GameObject.ActiveSelf);
        // The checks at 0.4 s and 0.55 s stand on either side of the full flash at 0.5 s: nothing
        // may change before it, and everything is back after it.
        f.Run(0.4f);
        Assert.Equal(CursorLockMode.Locked, Cursor.Of(f.Host).LockState);
        Assert.False(f.Body.IsKinematic);
        f.Run(0.15f);
        Assert.Equal(CursorLockMode.None, Cursor.Of(f.Host).LockState);
        Assert.True(Cursor.Of(f.Host).Visible);
        // The body is kinematic only outside a roam, which keeps physics from moving it away from
        // the menu spot.
        Assert.True(f.Body.IsKinematic);
        Assert.True(Vector3.Distance(f.Body.Transform.Position, Ship_fixture.Spawn) < 1e-4f);
        Assert.Equal(0f, Mathf.DeltaAngle(0, f.Body.Transform.EulerAngles.Y), 3);
        Assert.True(Quat.Angle(f.View.LocalRotation, f.Menu_view.LocalRotation) < 0.01f);
        // It stays at the menu spot.
        f.Run(0.5f);
        Assert.True(Vector3.Distance(f.Body.Transform.Position, Ship_fixture.Spawn) < 1e-4f);
    }

    [Fact]
    public void The_key_hint_fades_in_and_out_once_per_roam()
    {
        using var f = new Ship_fixture();
        f.Start_roaming();
        f.Run(0.9f);
        Assert.False(f.Wasd_hint.GameObject.ActiveSelf);
        f.Run(0.6f);
        Assert.True(f.Wasd_hint.GameObject.ActiveSelf);
        // Sampled 1.5 s into the roam, halfway through the fade-in. The later checks find the hint
        // fully opaque at 2.7 s and hidden at 4.2 s.
        Assert.InRange(f.Wasd_hint.Color.A, 0.4f, 0.6f);
        f.Run(1.2f);
        Assert.Equal(1f, f.Wasd_hint.Color.A);
        f.Run(1.5f);
        Assert.False(f.Wasd_hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_scene_in_mid_roam_frees_the_pointer_and_the_channels()
    {
        var f = new Ship_fixture();
        try
        {
            f.Start_roaming();
            f.Run(0.5f);
            f.Host.Scenes.Register("Empty", _ => { });
            f.Host.Scenes.LoadImmediate("Empty");
            f.Drive.Frame();
            Assert.Equal(CursorLockMode.None, Cursor.Of(f.Host).LockState);
            // A delegate field becomes null when its last handler is removed. These are static and
            // outlive the scene, so a handler left behind would call into destroyed objects.
            Assert.Null(Menu_Events.e_Move_start_end);
            Assert.Null(Menu_Events.e_Start_Menu_Level);
            Assert.Null(Menu_Events.e_Level_Map_on_off);
        }
        finally { f.Dispose(); }
    }
}
