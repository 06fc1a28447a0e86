/*
 * Tests the two pieces between the game's frames and a card's callback: a ring buffer that carries
 * stereo frames, and a pacer that decides how much to render, pad or drop. The ring is checked on
 * one thread with counted samples and then across two threads. The pacer runs inside
 * CardSimulation, where game steps and card periods share one simulated clock and no real time
 * passes. Tests run it until it settles, reset the counters and then judge the steady state.
 */
using Difframa.Engine.Audio;

namespace Difframa.Engine.Tests.Audio;

/// <summary>The hand-over from the main thread to a sound card's thread, simulated on one clock.</summary>
public class DeviceQueueTests
{
    [Fact]
    public void The_ring_hands_over_every_frame_in_order_across_its_wrap()
    {
        var ring = new StereoRingBuffer(100);
        // A request for 100 frames gives 128, and the space sums below use this real capacity.
        Assert.Equal(128, ring.Capacity);
        var random = new Random(5);
        int next = 0, expected = 0;
        for (int round = 0; round < 500; round++)
        {
            int n = random.Next(0, 90);
            var block = new float[n * 2];
            // The left channel counts up and the right is its negative, so a lost, repeated or
            // swapped sample shows up as a wrong number.
            for (int i = 0; i < n; i++) { block[2 * i] = next + i; block[2 * i + 1] = -(next + i); }
            int written = ring.Write(block);
            // Write takes what fits and returns that count. With 100 frames waiting, 28 of 128 are
            // free, so a block of 50 is accepted up to 28.
            Assert.Equal(Math.Min(n, ring.Capacity - (next - expected)), written);
            // Moving on by the accepted count means refused frames are produced again in the next
            // round.
            next += written;
            var read = new float[random.Next(0, 90) * 2];
            int got = ring.Read(read);
            for (int i = 0; i < got; i++)
            {
                Assert.Equal(expected + i, read[2 * i]);
                Assert.Equal(-(expected + i), read[2 * i + 1]);
            }
            expected += got;
            Assert.Equal(next - expected, ring.Count);
        }
        Assert.Equal(expected, ring.TotalRead);
    }

    [Fact]
    public async Task The_ring_holds_across_threads()
    {
        var ring = new StereoRingBuffer(512);
        // Counts up to 200,000 are exact in a float, so the values can be compared with !=.
        const int total = 200_000;
        // One task reads while the test's own thread writes; both retry at once when the ring is
        // empty or full.
        var reader = Task.Run(() =>
        {
            var buffer = new float[2 * 300];
            int expected = 0;
            while (expected < total)
            {
                int got = ring.Read(buffer);
                for (int i = 0; i < got; i++)
                    if (buffer[2 * i] != expected + i) return false;
                expected += got;
            }
            return true;
        });
        var block = new float[2 * 200];
        int sent = 0;
        while (sent < total)
        {
            int n = Math.Min(200, total - sent);
            for (int i = 0; i < n; i++) block[2 * i] = sent + i;
            // The next block starts at the first frame the ring refused, so the sequence has no
            // holes.
            sent += ring.Write(block.AsSpan(0, n * 2));
        }
        // Once everything is sent, the reader gets ten seconds to finish before the wait throws.
        Assert.True(await reader.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Theory]
    // the card's clock against the game's, in parts per thousand
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(20)]
    public void The_queue_stays_near_its_target_when_frames_jitter_and_clocks_drift(int drift)
    {
        var sim = new CardSimulation(drift / 1000.0, seed: 3);
        sim.Run(seconds: 5);
        // The first five seconds let the queue settle; what is judged is the twenty that follow.
        sim.ResetCounters();
        sim.Run(seconds: 20);
        Assert.Equal(0, sim.Underruns);
        Assert.Equal(0, sim.Dropped);
        Assert.InRange(sim.MinQueued, 1, sim.Pacer.TargetFrames);
        Assert.InRange(sim.MaxQueued, sim.Pacer.TargetFrames, sim.Pacer.TargetFrames * 2);
    }

    [Fact]
    public void A_card_that_starts_late_finds_only_the_target_queued_and_no_gap_follows()
    {
        var sim = new CardSimulation(0, seed: 9) { StalledUntil = 2.0 };
        // A run may overshoot by one step of at most 22 ms, so the clock stays below 2.0 and the
        // card has taken nothing yet.
        sim.Run(seconds: 1.9);
        Assert.Equal(sim.Pacer.TargetFrames, sim.Queued);
        Assert.True(sim.Dropped > 0);
        sim.ResetCounters();
        sim.Run(seconds: 5);
        Assert.Equal(0, sim.Underruns);
        Assert.InRange(sim.MaxQueued, sim.Pacer.TargetFrames, sim.Pacer.TargetFrames * 2);
    }

    [Fact]
    public void After_a_long_frame_the_queue_is_refilled_at_once_and_plays_on_without_gaps()
    {
        var sim = new CardSimulation(0, seed: 4);
        sim.Run(seconds: 3);
        // In 0.3 s the card wants about 13230 frames, more than the queue holds at up to twice its
        // 3528-frame target, so it runs dry.
        sim.LongFrame(0.3);
        Assert.True(sim.Underruns > 0);
        Assert.Equal(sim.Pacer.TargetFrames, sim.Queued);
        sim.ResetCounters();
        sim.Run(seconds: 3);
        Assert.Equal(0, sim.Underruns);
        Assert.InRange(sim.MaxQueued, sim.Pacer.TargetFrames, sim.Pacer.TargetFrames * 2);
    }

    [Fact]
    public void An_empty_queue_is_padded_with_silence_up_to_the_target()
    {
        var pacer = new StreamPacer(44100, 3528, 11025);
        // The pair is silence to add, then frames to keep. An empty queue gets 3528 - 735 = 2793
        // of silence ahead of the block.
        Assert.Equal((3528 - 735, 735), pacer.Queue(735, 0));
        Assert.Equal((0, 735), pacer.Queue(735, 2000));
        // A full queue cuts the block: 11025 - 11000 leaves room for 25. Before the card has
        // started the limit is the target, so 3528 - 3500 leaves 28.
        Assert.Equal((0, 25), pacer.Queue(735, 11000));
        Assert.Equal((0, 28), pacer.Queue(735, 3500, cardStarted: false));
    }

    [Fact]
    public void Sources_keep_to_game_time_within_two_percent_while_the_queue_is_steered()
    {
        var sim = new CardSimulation(0.01, seed: 6);
        sim.Run(seconds: 10);
        // Steering works by rendering slightly more or less than the elapsed time; this bounds how
        // far sources may stray from game time.
        Assert.InRange(sim.RenderedFrames / (sim.Now * 44100), 0.98, 1.02);
    }

    /// <summary>Game frames of 12..22 ms; a card pulling 441-frame periods on its own clock.</summary>
    private sealed class CardSimulation
    {
        private const int Rate = 44100;
        private const int Period = 441;
        private readonly Random random;
        private readonly double cardSpeed;
        private double now;
        /// <summary>
        /// When the card next takes a period, on the same clock as now.
        /// </summary>
        private double cardDue;

        public CardSimulation(double drift, int seed)
        {
            cardSpeed = 1 + drift;
            random = new Random(seed);
            Pacer = new StreamPacer(Rate, (int)(0.08 * Rate), (int)(0.25 * Rate));
        }

        public StreamPacer Pacer { get; }
        public double StalledUntil { get; init; }
        public int Queued { get; private set; }
        public long Underruns { get; private set; }
        public long Dropped { get; private set; }
        public long Padded { get; private set; }
        public long RenderedFrames { get; private set; }
        public double Now => now;
        /// <summary>
        /// Starts at the largest int so that the first measurement replaces it.
        /// </summary>
        public int MinQueued { get; private set; } = int.MaxValue;
        public int MaxQueued { get; private set; }

        public void ResetCounters()
        {
            Underruns = 0;
            Dropped = 0;
            Padded = 0;
            MinQueued = int.MaxValue;
            MaxQueued = 0;
        }

        public void Run(double seconds)
        {
            // The last step may carry the clock past this end by up to 22 ms.
            double end = now + seconds;
            while (now < end) Step(0.012 + random.NextDouble() * 0.010);
        }

        public void LongFrame(double seconds) => Step(seconds);

        /// <summary>
        /// One game frame. The card's pulls come before the render, as they would during a real
        /// frame, so the queue must already hold enough to cover dt.
        /// </summary>
        private void Step(double dt)
        {
            now += dt;
            // The card takes whole periods on its own clock, while the game was busy.
            while (cardDue <= now)
            {
                // A stalled card takes nothing, but its due time still moves on, so it does not
                // catch up in a burst afterwards.
                if (now >= StalledUntil)
                {
                    int got = Math.Min(Period, Queued);
                    // Underruns count missing frames, not events: a period that finds 100 queued
                    // adds 341.
                    Underruns += Period - got;
                    Queued -= got;
                }
                // 441 frames at 44100 are 10 ms; a card 2 % fast comes back after about 9.8 ms.
                cardDue += Period / (Rate * cardSpeed);
            }
            // Measured after the card's pulls and before the refill, the lowest point of the step.
            // The highest is taken at the end.
            MinQueued = Math.Min(MinQueued, Queued);
            // The pacer sees a capped frame time while the card loop above used the whole dt, so a
            // long frame can leave a gap that padding has to close.
            int frames = Pacer.FramesToRender(Math.Min(dt, GameTime.MaximumDeltaTime), Queued);
            RenderedFrames += frames;
            var (silence, keep) = Pacer.Queue(frames, Queued, cardStarted: now >= StalledUntil);
            Padded += silence;
            Queued += silence;
            Dropped += frames - keep;
            Queued += keep;
            MaxQueued = Math.Max(MaxQueued, Queued);
        }
    }
}
