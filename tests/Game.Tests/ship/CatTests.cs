/*
 * Tests the cat of the menu ship: when its key is offered, what a meow plays and records, and how
 * long it then stays quiet. Ship_fixture builds the ship; the tests start roaming, wait out the
 * settling pause and send keys through the fixture's driver. Cat_MEOW.st is static and names the
 * cat in charge, and the meow count lives in the static settings record, so the class shares the
 * input collection.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests.ship;

[Collection(InputMainCollection.Name)]
public class CatTests
{
    // The view is at eye height over the spawn, looking along +Z tilted 8 degrees down; the cat sits on that line.
    private static Vector3 Cat_ahead(float distance)
    {
        var eye = Ship_fixture.Spawn + new Vector3(0, 1.65f, 0);
        var look = Vector3.Transform(Vector3.UnitZ, Quat.Euler(8, 0, 0));
        return eye + look * (distance + 0.3f); // the ray meets the box 0.3 before its centre
    }

    private static Ship_fixture Roaming_near_a_cat(float distance, params float[] lengths)
    {
        var f = new Ship_fixture(new Ship_fixture.Options { Cat_at = Cat_ahead(distance), Meow_lengths = lengths.Length > 0 ? lengths : new[] { 0.5f } });
        f.Start_roaming();
        // Roaming ignores the player for a short settling pause; 0.3 s takes the test past it, so
        // the offer is already decided on return.
        f.Run(0.3f);
        return f;
    }

    /// <summary>
    /// Distances run to the face of the cat's box, not its centre. At 2.8 the centre is 3.1 away
    /// and the key still works; at 3.3 it does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.8f, true)]
    [InlineData(3.3f, false)]
    [InlineData(6f, false)]
    public void The_meow_key_is_offered_and_works_only_within_three_units(float distance, bool offered)
    {
        using var f = Roaming_near_a_cat(distance);
        int achievements = 0;
        Achievement_event.e_Ach_Cat_Meow += () => achievements++;
        Assert.Equal(offered, f.F_hint.GameObject.ActiveSelf);
        Assert.Equal(offered, f.Cat!.F_enabled);
        f.Drive.TapKey(Key.F);
        Assert.Equal(offered ? 1 : 0, SL_Data.d_Setting.SM_Cat_Meow);
        Assert.Equal(offered ? 1 : 0, achievements);
        Assert.Equal(offered, f.Cat_voice!.IsPlaying);
        if (offered)
        {
            Assert.Equal(1, f.Saved_setting().SM_Cat_Meow);
            Assert.Equal(("SM_Cat_Meow", 1), (f.Stats._name_leaderdoard, f.Stats._score));
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    public void During_the_cool_down_there_is_no_hint_and_the_key_does_nothing_until_the_clip_ends(float length)
    {
        using var f = Roaming_near_a_cat(2f, length);
        // Pressed and released by hand around a single frame, so the start time is read right
        // after the frame in which the meow begins.
        f.Drive.Press(Key.F);
        f.Drive.Frame();
        f.Drive.Release(Key.F);
        float started = f.Host.Time.Time;
        Assert.True(f.Cat!.CD_flag);
        while (f.Cat.CD_flag && f.Host.Time.Time - started < 5f)
        {
            f.Drive.Frame();
            // The cool-down may end within the frame just run, and then the hint is allowed back,
            // so the checks below must not apply.
            if (!f.Cat.CD_flag) break;
            Assert.False(f.F_hint.GameObject.ActiveSelf);
            Assert.False(f.Cat.F_enabled);
            // Pressing in mid-meow is ignored.
            f.Drive.TapKey(Key.F);
            Assert.Equal(1, SL_Data.d_Setting.SM_Cat_Meow);
        }
        float cooled = f.Host.Time.Time - started;
        // The end is noticed only on a frame, so up to one frame of 1/60 s may be added to the
        // clip's length.
        Assert.InRange(cooled, length - 1e-3f, length + 1f / 60 + 1e-3f);
        f.Drive.Frame();
        Assert.True(f.F_hint.GameObject.ActiveSelf);
        f.Drive.TapKey(Key.F);
        Assert.Equal(2, SL_Data.d_Setting.SM_Cat_Meow);
    }

    [Fact]
    public void Every_meow_plays_one_of_the_variants_and_cools_down_for_that_clip()
    {
        using var f = Roaming_near_a_cat(2f, 0.3f, 0.7f, 1.1f);
        var seen = new HashSet<string>();
        for (int i = 0; i < 24; i++)
        {
            f.Drive.TapKey(Key.F);
            var clip = f.Cat_voice!.Clip!;
            seen.Add(clip.Name);
            float started = f.Host.Time.Time;
            int guard = 0;
            while (f.Cat!.CD_flag && guard++ < 200) f.Drive.Frame();
            // The clip lengths lie 0.4 s apart, far more than this tolerance of about one frame,
            // so cooling down for the wrong clip would fail.
            Assert.InRange(f.Host.Time.Time - started, clip.Length - 1f / 60 - 1e-3f, clip.Length + 1f / 60 + 1e-3f);
            f.Drive.Frame();
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Ending_the_roam_withdraws_the_offer()
    {
        using var f = Roaming_near_a_cat(2f);
        Assert.True(f.Cat!.F_enabled);
        f.End_roaming();
        Assert.False(f.Cat.F_enabled);
        Assert.False(f.F_hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_cat_takes_over_and_the_first_is_destroyed()
    {
        using var f = new Ship_fixture(new Ship_fixture.Options { Cat_at = new Vector3(0, 2, 0) });
        var first = f.Cat!;
        Assert.Same(first, Cat_MEOW.st);
        var second = f.Make_cat(f.Host.Scenes.ActiveScene, new Vector3(1, 2, 0), new[] { 0.4f });
        Assert.Same(second, Cat_MEOW.st);
        // The static reference changes at once, but the first cat is gone only after a frame has
        // run.
        f.Drive.Frame();
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(second.GameObject.IsDestroyed);
        Assert.Same(second, Cat_MEOW.st);
    }
}
