namespace Difframa.Engine;

/// <summary>
/// Writes whole files atomically (see <see cref="AtomicFile"/>), on the calling thread or on
/// one worker thread so a frame never waits for a flush to the disk. Background writes run in
/// the order they were asked for, one at a time, so two writers never meet on one file; a
/// write that a later one to the same file replaces before it starts is skipped. Outcomes are
/// reported on the caller's thread, at <see cref="DeliverOutcomes"/> (the host calls it at the
/// end of every frame) or <see cref="Drain"/>. While writes are pending the worker is a
/// foreground thread, so the process does not end before the last one is on the disk.
/// </summary>
public sealed class FileWriter : IDisposable
{
    private sealed record Job(string Path, byte[] Data, Action<Exception>? Failed, Action? Succeeded, long Number);

    private readonly LinkedList<Job> queue = new();
    private readonly Queue<Action> outcomes = new();
    private readonly object gate = new();
    private readonly Action<string, byte[]> write;
    private Thread? worker;
    private long asked;
    private long finished;

    /// <param name="background">False: each write happens inside <see cref="Write"/> (tests, tools).</param>
    /// <param name="write">The write itself; <see cref="AtomicFile.WriteAllBytes"/> unless a test watches it.</param>
    public FileWriter(bool background, Action<string, byte[]>? write = null)
    {
        Background = background;
        this.write = write ?? ((path, data) => AtomicFile.WriteAllBytes(path, data));
    }

    public bool Background { get; }

    /// <summary>Writes asked for and not yet on the disk (or failed).</summary>
    public int Pending
    {
        get { lock (gate) return (int)(asked - finished); }
    }

    /// <summary>Asks for the file to hold <paramref name="data"/>; the array must not change afterwards.</summary>
    public void Write(string path, byte[] data, Action<Exception>? failed = null, Action? succeeded = null)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (!Background)
        {
            Run(new Job(full, data, failed, succeeded, 0), inline: true);
            return;
        }
        lock (gate)
        {
            queue.AddLast(new Job(full, data, failed, succeeded, ++asked));
            if (worker is null)
            {
                worker = new Thread(Work) { Name = "File writer", IsBackground = false };
                worker.Start();
            }
        }
    }

    /// <summary>Runs the outcome callbacks of finished writes on this thread.</summary>
    public void DeliverOutcomes()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (outcomes.Count == 0) return;
                next = outcomes.Dequeue();
            }
            next();
        }
    }

    /// <summary>Waits until every write asked for so far is done, then delivers the outcomes.</summary>
    public void Drain()
    {
        lock (gate)
        {
            long target = asked;
            while (finished < target) Monitor.Wait(gate);
        }
        DeliverOutcomes();
    }

    public void Dispose() => Drain();

    private void Work()
    {
        while (true)
        {
            Job job;
            bool superseded;
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    worker = null;
                    return;
                }
                job = queue.First!.Value;
                queue.RemoveFirst();
                superseded = queue.Any(j => j.Path == job.Path);
            }
            if (superseded) Finish(job, null, skipped: true);
            else Run(job, inline: false);
        }
    }

    private void Run(Job job, bool inline)
    {
        Exception? error = null;
        try
        {
            write(job.Path, job.Data);
        }
        catch (Exception e) when (!inline || e is IOException or UnauthorizedAccessException)
        {
            error = e;
        }
        if (inline)
        {
            if (error is null) job.Succeeded?.Invoke();
            else job.Failed?.Invoke(error);
            return;
        }
        Finish(job, error, skipped: false);
    }

    private void Finish(Job job, Exception? error, bool skipped)
    {
        lock (gate)
        {
            if (!skipped)
            {
                if (error is null && job.Succeeded is { } ok) outcomes.Enqueue(ok);
                if (error is not null && job.Failed is { } bad) outcomes.Enqueue(() => bad(error));
            }
            finished++;
            Monitor.PulseAll(gate);
        }
    }
}
