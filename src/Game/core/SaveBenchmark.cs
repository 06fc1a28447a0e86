using System.Diagnostics;
using System.Globalization;

namespace Difframa.Game;

// The "--bench-save" measurement: how long one save of the progress record takes, whole (to
// memory, temporary file, flush to disk, rename), its serialising part alone, and what the
// main thread pays when the background writer does the rest. It writes in
// a scratch folder inside the data folder, on the same disk as the real saves, never over them.
public static class SaveBenchmark
{
    private const int Warm_up = 20;
    private const int Saves = 200;

    public static string Run(string dataDir)
    {
        string scratch = Path.Combine(dataDir, "bench-save-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            return Measure_in(scratch);
        }
        finally
        {
            if (Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Measure_in(string scratch)
    {
        var errors = new List<string>();
        var storage = new Storage(scratch, errors.Add);
        var record = new D_Game();
        // A game half way through: every item of the first ten levels found.
        for (int L = 0; L < 10; L++)
        {
            record.Complete_Stage(L, 0);
            record.Complete_Stage(L, 1);
            for (int P = 0; P < D_Game.Pieces; P++)
                for (int I = 0; I < D_Game.Items; I++)
                    record.Level_item_find[L, 0, P, I] = true;
        }

        var formatter = new Save_Formatter(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());
        using var memory = new MemoryStream(8192);
        double[] serialise = Measure(() =>
        {
            memory.SetLength(0);
            formatter.Serialize(memory, record);
        });
        double[] whole = Measure(() => storage.Save(SL_Data.Game_file, record));
        // What the frame pays when the game's background writer takes the disk part.
        using var writer = new Difframa.Engine.FileWriter(background: true);
        var queued = new Storage(scratch, errors.Add, writer);
        double[] frame = Measure(() => queued.Save(SL_Data.Game_file, record));
        writer.Drain();
        long bytes = new FileInfo(storage.filePath + SL_Data.Game_file).Length;
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join("; ", errors));

        return string.Create(CultureInfo.InvariantCulture,
            $"save of {SL_Data.Game_file} ({bytes} bytes), {Saves} saves: median {Median(whole):F1} us " +
            $"(min {whole.Min():F1}, max {whole.Max():F1}); serialising alone: median {Median(serialise):F1} us; " +
            $"on the main thread with the background writer: median {Median(frame):F1} us (max {frame.Max():F1})");
    }

    private static double[] Measure(Action save)
    {
        for (int i = 0; i < Warm_up; i++)
            save();
        var micros = new double[Saves];
        for (int i = 0; i < Saves; i++)
        {
            long start = Stopwatch.GetTimestamp();
            save();
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return micros;
    }

    private static double Median(double[] values)
    {
        double[] sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
