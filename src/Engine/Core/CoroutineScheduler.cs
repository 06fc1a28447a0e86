/*
 * Runs routines across frames: Start steps a new one at once to its first yield and keeps it only
 * if it is still waiting. The host's frame loop then calls the three resume methods, each making
 * one pass that steps the routines whose wait is over. Coroutine.Step records the next wait, which
 * Ready tests on later passes.
 */
namespace Difframa.Engine;

/// <summary>Resumes routines at their points of the frame.</summary>
internal sealed class CoroutineScheduler
{
    // Tolerance for fixed-step clocks: 30 steps of 1/60 s must satisfy a wait of 0.5 s.
    private const double TimeTolerance = 1e-6;

    private readonly EngineHost host;
    private readonly List<Coroutine> running = new();
    /// <summary>
    /// Resume iterates this copy because a step may call Start, which adds to running; a routine
    /// added that way waits for a later pass.
    /// </summary>
    private readonly List<Coroutine> snapshot = new();

    public CoroutineScheduler(EngineHost host) { this.host = host; }

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, System.Collections.IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            host.Log.LogWarning($"Routine of {owner.GetType().Name} not started: the component is inactive", owner);
            co.Stop();
            return co;
        }
        owner.Coroutines.Add(co);
        if (co.Step(host)) running.Add(co);
        else owner.Coroutines.Remove(co);
        return co;
    }

    public void ResumeAfterFixedStep() => Resume(Phase.Fixed);
    public void ResumeAfterUpdate() => Resume(Phase.Update);
    public void ResumeEndOfFrame() => Resume(Phase.EndOfFrame);

    private enum Phase { Fixed, Update, EndOfFrame }

    private void Resume(Phase phase)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        int frame = host.Time.FrameCount;
        foreach (var co in snapshot)
        {
            // A routine stepped earlier in this pass may have stopped this one.
            if (!co.IsRunning) continue;
            if (!Ready(co, phase, frame)) continue;
            if (!co.Step(host)) co.Owner.Coroutines.Remove(co);
        }
        running.RemoveAll(c => !c.IsRunning);
    }

    private bool Ready(Coroutine co, Phase phase, int frame)
    {
        var w = co.Waiting;
        // Fixed waits skip the frame check below, so a routine can resume in several fixed steps
        // of one frame.
        if (phase == Phase.Fixed) return co.ResumeAfterFixed;
        if (co.ResumeAfterFixed) return false;
        if (phase == Phase.EndOfFrame) return w is WaitForEndOfFrame;
        if (w is WaitForEndOfFrame) return false;
        // A null yielded in frame 10 resumes in frame 11, even if the routine started before frame
        // 10's update pass.
        if (co.YieldFrame >= frame) return false;
        return w switch
        {
            null => true,
            WaitForSeconds => host.Time.TimeAsDouble + TimeTolerance >= co.ResumeAt,
            WaitForSecondsRealtime => host.Time.RealtimeSinceStartup + TimeTolerance >= co.ResumeAt,
            WaitUntil u => Check(co, u.Condition, true),
            WaitWhile ww => Check(co, ww.Condition, false),
            Coroutine other => !other.IsRunning,
            AsyncOperation op => op.IsDone,
            _ => true,
        };
    }

    /// <summary>
    /// A condition that throws stops its routine, so Resume drops it from running when the pass
    /// ends.
    /// </summary>
    private bool Check(Coroutine co, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            host.Log.LogError($"Wait condition of {co.Owner.GetType().Name} failed: {e}", co.Owner);
            co.Stop();
            return false;
        }
    }
}
