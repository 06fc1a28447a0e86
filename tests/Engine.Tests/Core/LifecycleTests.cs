/*
 * Pins down the order and timing of component lifecycle calls by running a TestHost frame by
 * frame. Each test loads a scene "A" through a builder callback, advances the host with Frames and
 * checks what its components saw. Recorder components append to one shared list, so it holds the
 * order across objects as well as within one. Tests clear that list between phases, so that a
 * comparison covers just the calls made since. FixedCounter serves the fixed-step test, which
 * counts steps instead of recording calls.
 */
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every lifecycle call into a shared journal as "name.Call".</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Null until Add assigns it, so a lifecycle call arriving earlier would throw in Note.
        /// That works in a builder because objects awake after it returns; an object made later
        /// must stay inactive until the list is set.
        /// </summary>
        public List<string> Journal = null!;
        public Action<Recorder>? OnAwake;
        public Action<Recorder>? OnUpdate;
        private void Note(string what) => Journal.Add($"{GameObject.Name}.{what}");
        protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        /// <summary>
        /// The entry is written before the hook runs, so a hook that throws still leaves "Update"
        /// in the journal. The exception test relies on this.
        /// </summary>
        protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    private static Recorder Add(Scene s, string name, List<string> journal, Transform? parent = null)
    {
        var r = s.CreateObject(name, parent).AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    /// <summary>
    /// Object a is created before b, yet a finds b from its own Awake. That can succeed only if the
    /// whole builder has run before the first Awake.
    /// </summary>
    [Fact]
    public void Scene_wakes_after_it_is_built_and_starts_before_the_first_update()
    {
        using var t = new TestHost();
        var j = new List<string>();
        GameObject? foundInAwake = null;
        t.Load("A", s =>
        {
            var a = Add(s, "a", j);
            a.OnAwake = r => foundInAwake = s.Host.Scenes.FindObject("b");
            Add(s, "b", j);
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, j);
        Assert.NotNull(foundInAwake);
        j.Clear();
        t.Frames(2);
        // Start comes once, ahead of the first Update. Each phase goes through both objects before
        // the next phase begins, so b.Update comes before a.LateUpdate.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, j);
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_but_keeps_objects_marked_to_survive()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Recorder? keep = null;
        t.Host.Scenes.Register("B", s => Add(s, "b", j));
        t.Load("A", s =>
        {
            Add(s, "a", j);
            keep = Add(s, "keep", j);
            s.Host.Scenes.DontDestroyOnLoad(keep.GameObject);
        });
        t.Frames(1);
        // Drops the calls of the first frame, so that the IndexOf checks below see just those of
        // the scene switch.
        j.Clear();
        t.Host.Scenes.LoadScene("B");
        Assert.True(t.Host.Scenes.ActiveScene.Name == "A", "a plain load switches at the end of the frame");
        t.Frames(1);
        Assert.Equal("B", t.Host.Scenes.ActiveScene.Name);
        int destroyed = j.IndexOf("a.OnDestroy");
        Assert.True(j.IndexOf("a.OnDisable") < destroyed && destroyed < j.IndexOf("b.Awake"), string.Join(",", j));
        Assert.DoesNotContain("keep.OnDisable", j);
        j.Clear();
        t.Frames(1);
        // The new scene awoke at the end of the previous frame, so b gets its Start here. The kept
        // object has no second Start, and its updates come before those of the active scene.
        Assert.Equal(new[] { "b.Start", "keep.Update", "b.Update", "keep.LateUpdate", "b.LateUpdate" }, j);
        Assert.True(keep!.GameObject.Scene.IsPersistent);
    }

    [Fact]
    public void Deactivation_disables_children_and_reactivation_does_not_awake_or_start_again()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Recorder parent = null!;
        t.Load("A", s =>
        {
            parent = Add(s, "p", j);
            Add(s, "c", j, parent.Transform);
        });
        t.Frames(1);
        j.Clear();
        // OnDisable is delivered inside SetActive, parent first, which is why the journal is
        // checked before another frame runs.
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, j);
        t.Frames(1);
        // Still the two OnDisable entries: a whole frame went by without an update for the
        // inactive parent or its child.
        Assert.Equal(2, j.Count);
        parent.GameObject.SetActive(true);
        t.Frames(1);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, j);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_start_in_the_next_frame()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Recorder hidden = null!;
        // Deactivated while the scene is still being built, so the object gets no call at all, not
        // even Awake, until it is first activated.
        t.Load("A", s =>
        {
            hidden = Add(s, "h", j);
            hidden.GameObject.SetActive(false);
        });
        t.Frames(2);
        Assert.Empty(j);
        hidden.GameObject.SetActive(true);
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, j);
        t.Frames(1);
        // Awake and OnEnable fill indexes 0 and 1 during SetActive itself, so index 2 is the first
        // call made by the frame that follows.
        Assert.Equal("h.Start", j[2]);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame()
    {
        using var t = new TestHost();
        var j = new List<string>();
        t.Load("A", s =>
        {
            var a = Add(s, "a", j);
            a.OnUpdate = r =>
            {
                // Creates the object in the second of the three frames, leaving exactly one full
                // frame for its Start, Update and LateUpdate.
                if (r.Host.Time.FrameCount != 2) return;
                var go = r.GameObject.Scene.CreateObject("late");
                // The object is inactive before the component is added, because Awake writes to
                // Journal and must not run until the list is assigned. The later SetActive(true)
                // then awakes it at once.
                go.SetActive(false);
                go.AddComponent<Recorder>().Journal = j;
                go.SetActive(true);
            };
        });
        t.Frames(3);
        var lateCalls = j.Where(x => x.StartsWith("late.")).ToList();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }, lateCalls);
        // ElementAt counts from zero, so this is the journal index of a.LateUpdate in the second
        // frame. Awake must fall before it and Start after it, which puts Start in the third
        // frame.
        int secondLate = j.Select((x, i) => (x, i)).Where(p => p.x == "a.LateUpdate").ElementAt(1).i;
        Assert.True(j.IndexOf("late.Awake") < secondLate && j.IndexOf("late.Start") > secondLate, string.Join(",", j));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_delayed_destroy_waits()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Recorder a = null!, b = null!;
        t.Load("A", s => { a = Add(s, "a", j); b = Add(s, "b", j); });
        t.Frames(1);
        j.Clear();
        // Even with a delay of 0, the object still gets its LateUpdate in this frame; OnDisable
        // and OnDestroy follow after the last LateUpdate.
        a.OnUpdate = r => r.Host.Lifecycle.Destroy(r.GameObject, 0);
        t.Frames(1);
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, j);
        Assert.True(a.IsDestroyed);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.Single(t.Host.Scenes.ActiveScene.RootObjects);

        t.Host.Lifecycle.Destroy(b.GameObject, 0.5f);
        // A delay of 0.5 s at 60 frames a second lasts 30 frames, so b must live through 29 and be
        // gone after one more.
        t.Frames(29);
        Assert.False(b.IsDestroyed);
        t.Frames(1);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_an_exception_does_not_stop_the_frame()
    {
        using var t = new TestHost();
        var j = new List<string>();
        Recorder a = null!, b = null!;
        t.Load("A", s => { a = Add(s, "a", j); b = Add(s, "b", j); });
        // The hook throws in every Update of a. In the first frame b must still be updated and one
        // error logged; in the second a is updated again, so throwing does not switch a component
        // off.
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        t.Frames(1);
        Assert.Contains("b.Update", j);
        Assert.Equal(1, t.Host.Log.ErrorCount);
        b.Enabled = false;
        j.Clear();
        t.Frames(1);
        Assert.DoesNotContain("b.Update", j);
        Assert.Contains("a.Update", j);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Holds Time.DeltaTime as read inside FixedUpdate, which must be the fixed step of 0.02
        /// and not the frame's step, whatever the time scale.
        /// </summary>
        public float SeenDelta;
        protected internal override void FixedUpdate() { Steps++; SeenDelta = Time.DeltaTime; }
    }

    /// <summary>
    /// The expected count is frames * step * scale / 0.02. For 60 frames of 1/60 s at scale 0.5
    /// that is 0.5 s of scaled time, or 25 steps; at scale 0 no step runs.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1f, 60, 50)]
    [InlineData(1.0 / 30.0, 1f, 30, 50)]
    [InlineData(1.0 / 60.0, 0.5f, 60, 25)]
    [InlineData(1.0 / 60.0, 0f, 60, 0)]
    public void Fixed_steps_follow_scaled_time(double step, float scale, int frames, int expected)
    {
        using var t = new TestHost(step);
        FixedCounter c = null!;
        t.Load("A", s => c = s.CreateObject("c").AddComponent<FixedCounter>());
        t.Host.Time.TimeScale = scale;
        t.Frames(frames);
        // One step fewer is accepted, because summing steps such as 1/60 in floating point can end
        // just short of the last 0.02 boundary.
        Assert.InRange(c.Steps, expected - 1, expected);
        if (expected > 0) Assert.Equal(0.02f, c.SeenDelta);
    }
}
