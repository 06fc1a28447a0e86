using System.Collections;

namespace Difframa.Engine;

/// <summary>
/// A running routine. It belongs to one component and stops when that component is disabled
/// or destroyed. Yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// <see cref="Coroutine"/>, an <see cref="AsyncOperation"/> or a nested IEnumerator; any other
/// yield is an error that stops the routine.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal object? Waiting;
    internal double ResumeAt;
    internal int YieldFrame;
    internal bool ResumeAfterFixed;

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Runs the routine to its next yield. Returns false when it has ended.</summary>
    internal bool Step(EngineHost host)
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                host.Log.LogError($"Routine of {Owner.GetType().Name} failed: {e}", Owner);
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { IsRunning = false; return false; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { stack.Push(nested); continue; }
            if (!Accept(host, y))
            {
                host.Log.LogError($"Routine of {Owner.GetType().Name} yielded an unknown value: {y}", Owner);
                Stop();
                return false;
            }
            return true;
        }
        return false;
    }

    private bool Accept(EngineHost host, object? y)
    {
        Waiting = y;
        YieldFrame = host.Time.FrameCount;
        ResumeAfterFixed = false;
        switch (y)
        {
            case null:
            case WaitForEndOfFrame:
            case WaitUntil:
            case WaitWhile:
            case Coroutine:
            case AsyncOperation:
                return true;
            case WaitForFixedUpdate:
                ResumeAfterFixed = true;
                return true;
            case WaitForSeconds w:
                ResumeAt = host.Time.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                ResumeAt = host.Time.RealtimeSinceStartup + r.Seconds;
                return true;
            default:
                return false;
        }
    }
}
