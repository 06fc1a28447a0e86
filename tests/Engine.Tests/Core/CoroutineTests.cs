/*
 * Steps a TestHost frame by frame to check when coroutines resume, stop and fail, and when scene
 * loads take effect. Make builds a host with scene A and one Runner and runs a single frame, so a
 * test begins at frame count 1. Marks records the frame count at its first step and after each
 * yield, which lets timing be compared as exact frame numbers. The caller of Make owns the host
 * and must dispose it.
 */
using System.Collections;
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class CoroutineTests
{
    private sealed class Runner : Behaviour { }

    private static (TestHost, Runner) Make(double step = 1.0 / 60.0)
    {
        var t = new TestHost(step);
        // Filled in by the scene callback, which must have run by the time Make returns.
        Runner r = null!;
        t.Load("A", s => r = s.CreateObject("r").AddComponent<Runner>());
        t.Frames(1);
        return (t, r);
    }

    /// <summary>
    /// Leaves count + 1 entries when it finishes, and yields the same wait object every time round.
    /// </summary>
    private static IEnumerator Marks(List<int> frames, EngineHost host, object? wait, int count)
    {
        frames.Add(host.Time.FrameCount);
        for (int i = 0; i < count; i++)
        {
            yield return wait;
            frames.Add(host.Time.FrameCount);
        }
    }

    [Fact]
    public void Null_resumes_once_per_frame_and_the_first_step_runs_at_once()
    {
        var (t, r) = Make();
        // With using, the underscore is a real variable and not a discard, so the host is disposed
        // when the method ends.
        using var _ = t;
        var frames = new List<int>();
        // The first step runs inside this call, before another frame, so 1 is already recorded;
        // three null yields then add 2, 3 and 4.
        r.StartCoroutine(Marks(frames, t.Host, null, 3));
        Assert.Equal(new[] { 1 }, frames);
        t.Frames(3);
        Assert.Equal(new[] { 1, 2, 3, 4 }, frames);
    }

    /// <summary>
    /// Expected frames are seconds / (step * scale): 0.5 / (1/60 * 0.5) = 60, and 1 / (1/30 * 2) =
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1f, 0.5f, 30)]
    [InlineData(1.0 / 60.0, 0.5f, 0.5f, 60)]
    [InlineData(0.02, 1f, 1f, 50)]
    [InlineData(1.0 / 30.0, 2f, 1f, 15)]
    public void Wait_seconds_counts_scaled_time_on_the_fixed_step(double step, float scale, float seconds, int expectedFrames)
    {
        var (t, r) = Make(step);
        using var _ = t;
        t.Host.Time.TimeScale = scale;
        var frames = new List<int>();
        r.StartCoroutine(Marks(frames, t.Host, new WaitForSeconds(seconds), 1));
        // Stopping one frame short shows the wait does not end early; the next frame shows it does
        // not end late.
        t.Frames(expectedFrames - 1);
        Assert.Single(frames);
        t.Frames(1);
        Assert.Equal(new[] { 1, 1 + expectedFrames }, frames);
    }

    [Fact]
    public void Wait_real_seconds_ignores_time_scale()
    {
        var (t, r) = Make();
        using var _ = t;
        // Scaled time stands still at 0, so only an unscaled clock can end this wait: 0.25 s at
        // 1/60 s is 15 frames, from 1 to 16.
        t.Host.Time.TimeScale = 0;
        var frames = new List<int>();
        r.StartCoroutine(Marks(frames, t.Host, new WaitForSecondsRealtime(0.25f), 1));
        t.Frames(15);
        Assert.Equal(new[] { 1, 16 }, frames);
    }

    [Fact]
    public void Nested_routines_wait_until_conditions_and_other_routines()
    {
        var (t, r) = Make();
        using var _ = t;
        var log = new List<string>();
        bool flag = false;
        IEnumerator Child()
        {
            log.Add("child-start");
            yield return null;
            log.Add("child-end");
        }
        IEnumerator Other()
        {
            yield return new WaitUntil(() => flag);
            log.Add("other-done");
        }
        IEnumerator Parent()
        {
            // Child is yielded as a bare enumerator, while Other is started first and its handle
            // yielded; the parent must wait for both forms.
            yield return Child();
            log.Add("after-child");
            yield return r.StartCoroutine(Other());
            log.Add("after-other");
        }
        r.StartCoroutine(Parent());
        t.Frames(3);
        Assert.Equal(new[] { "child-start", "child-end", "after-child" }, log);
        // The WaitUntil lambda captures the variable itself, so this change is seen the next time
        // the condition is checked.
        flag = true;
        t.Frames(3);
        Assert.Equal(new[] { "child-start", "child-end", "after-child", "other-done", "after-other" }, log);
    }

    [Fact]
    public void End_of_frame_resumes_after_drawing()
    {
        var (t, r) = Make();
        using var _ = t;
        var log = new List<string>();
        ((NullBackend)t.Host.Backend).OnRender = _ => log.Add("render");
        IEnumerator Routine()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame");
        }
        r.StartCoroutine(Routine());
        t.Frames(1);
        Assert.Equal(new[] { "render", "end-of-frame" }, log);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_component(string how)
    {
        var (t, r) = Make();
        using var _ = t;
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        var co = r.StartCoroutine(Forever());
        t.Frames(2);
        // One tick inside StartCoroutine plus one for each of two frames.
        Assert.Equal(3, ticks);
        switch (how)
        {
            case "disable": r.Enabled = false; break;
            case "deactivate": r.GameObject.SetActive(false); break;
            case "destroy": t.Host.Lifecycle.Destroy(r.GameObject, 0); break;
            case "stop": r.StopCoroutine(co); break;
        }
        t.Frames(3);
        // Destroy takes effect at the end of the frame, so that frame still ticks once.
        int expected = how == "destroy" ? 4 : 3;
        Assert.Equal(expected, ticks);
        Assert.False(co.IsRunning);
        if (how == "disable")
        {
            // Enabling the component again must not revive the routine, so the count stays where
            // it was.
            r.Enabled = true;
            t.Frames(2);
            Assert.Equal(expected, ticks);
        }
    }

    [Fact]
    public void An_unknown_yield_is_an_error_that_stops_the_routine()
    {
        var (t, r) = Make();
        using var _ = t;
        int after = 0;
        IEnumerator Bad()
        {
            // A boxed int is no kind of wait. The routine ends here, code after the yield never
            // runs, and two frames log just one error.
            yield return 42;
            after++;
        }
        var co = r.StartCoroutine(Bad());
        t.Frames(2);
        Assert.False(co.IsRunning);
        Assert.Equal(0, after);
        Assert.Equal(1, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Scene_load_operation_reports_progress_and_waits_for_activation()
    {
        var (t, r) = Make();
        using var _ = t;
        t.Host.Scenes.Register("Next", s => s.CreateObject("n"));
        var op = t.Host.Scenes.LoadSceneAsync("Next");
        // While activation is held back, progress rests at 0.9, IsDone stays false and A remains
        // active; once allowed, a single frame completes the switch.
        op.AllowSceneActivation = false;
        t.Frames(4);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        op.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Next", t.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_changes_nothing()
    {
        var (t, _) = Make();
        using var __ = t;
        t.Host.Scenes.LoadScene("Nope");
        t.Frames(2);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        Assert.True(t.Host.Log.Contains("Scene 'Nope' couldn't be loaded because it is not registered", LogLevel.Error));
    }
}
