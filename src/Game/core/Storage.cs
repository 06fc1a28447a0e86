using System.Collections.Concurrent;
using Difframa.Engine;
using Difframa.Engine.Serialization;

namespace Difframa.Game;

// The file store of the two save records, in the "Data_SL" folder of the data folder.
public sealed class Storage
{
    // Our files are a few kilobytes; anything far larger is not one of them.
    public const long Max_file_bytes = 1 << 20;

    // Files that could be neither read nor kept aside, by full path, for the rest of the run:
    // they are never written over, and their record lives in memory only (as encoded bytes, so
    // a load gives back what the last save held, as the file would).
    private static readonly ConcurrentDictionary<string, byte[]?> held_in_memory = new(StringComparer.Ordinal);

    public readonly string filePath;
    private readonly Save_Formatter formatter;
    private readonly Action<string> logError;
    private readonly FileWriter? writer;
    private readonly MemoryStream buffer = new(8192);
    // Files whose last save failed: a read-only folder or a full disk fails every save, and one
    // line says so until a save of that file works again.
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    // writer: where saves go; without one they are written at once on the caller's thread and
    // their errors pass to the caller.
    public Storage(string persistentDataPath, Action<string> logError, FileWriter? writer = null)
    {
        ArgumentNullException.ThrowIfNull(persistentDataPath);
        ArgumentNullException.ThrowIfNull(logError);
        filePath = persistentDataPath + "/Data_SL/";
        this.logError = logError;
        this.writer = writer;
        formatter = new Save_Formatter(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());
        AtomicFile.RemoveStaleTemps(filePath);
    }

    // A save and a load of both default records in memory, touching no file: run on a worker
    // at start, it leaves the formatter's code compiled for the first real load.
    public static void Warm_up()
    {
        var formatter = new Save_Formatter(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());
        foreach (var record in new object[] { new D_Setting(), new D_Game() })
        {
            using var bytes = new MemoryStream();
            formatter.Serialize(bytes, record);
            formatter.Deserialize(bytes.ToArray(), record.GetType());
        }
    }

    // The save files this run keeps in memory only, because they could not be read nor kept aside.
    public IReadOnlyList<string> Held_files =>
        held_in_memory.Keys.Where(p => p.StartsWith(filePath, StringComparison.Ordinal)).Select(Path.GetFileName).OfType<string>().Order().ToList();

    // The record stored in fileName, or defaultData (written to the file at once) when there
    // is none. A file that cannot be read is kept aside under a new name, never overwritten.
    public object? Load(string fileName, object? defaultData)
    {
        string path = Path_of(fileName);
        if (held_in_memory.TryGetValue(path, out var held))
            return held is null ? defaultData : formatter.Deserialize(held, defaultData?.GetType());
        // A write still queued would be read as the old file: an unreadable one kept aside twice.
        if (writer is { Pending: > 0 }) writer.Drain();
        var kind = AtomicFile.KindOf(path);
        if (kind != PathKind.Missing)
        {
            string reason;
            try
            {
                return formatter.Deserialize(AtomicFile.ReadCapped(path, Max_file_bytes), defaultData?.GetType());
            }
            catch (NrbfShapeException e)
            {
                reason = e.Message;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = kind switch
                {
                    PathKind.Directory => "it is a folder",
                    PathKind.Other => "it is not a regular file",
                    _ => $"{e.GetType().Name}: {e.Message}",
                };
            }
            if (!Keep_aside(fileName, path, reason))
            {
                held_in_memory[path] = null;
                return defaultData;
            }
        }
        if (defaultData is not null)
        {
            try
            {
                Save(fileName, defaultData);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                logError($"Storage: could not write the default \"{fileName}\" ({e.GetType().Name}: {e.Message})");
            }
        }
        return defaultData;
    }

    // Writes the whole record to a temporary file beside the old one, flushes it to the disk
    // and renames it over the old one, so a crash mid-save leaves the previous file whole.
    // Without a writer, errors pass to the caller; with one, they are logged when the write
    // ends. Either way the old file is then untouched.
    public void Save(string fileName, object saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        string path = Path_of(fileName);
        buffer.SetLength(0);
        formatter.Serialize(buffer, saveData);
        byte[] bytes = buffer.ToArray();
        if (held_in_memory.ContainsKey(path))
        {
            held_in_memory[path] = bytes;
            return;
        }
        if (writer is null)
        {
            AtomicFile.WriteAllBytes(path, bytes);
            failing.Remove(fileName);
            return;
        }
        writer.Write(path, bytes, e =>
        {
            if (First_failure(fileName)) logError(Save_failed(fileName, e));
        }, () => failing.Remove(fileName));
    }

    // True when this failure of the file is the first since it last saved: the one to log.
    public bool First_failure(string fileName) => failing.Add(fileName);

    public static string Save_failed(string fileName, Exception e) =>
        $"Storage: could not save \"{fileName}\" ({e.Message}); the previous file is kept (said once until a save of it works)";

    private string Path_of(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName != Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"\"{fileName}\" is not a plain file name", nameof(fileName));
        return filePath + fileName;
    }

    // Keeps the unreadable file as "<name>.unreadable-<UTC time>" and says so. False when it
    // could not be kept: then nothing may overwrite the file.
    private bool Keep_aside(string fileName, string path, string reason)
    {
        string kept;
        try
        {
            kept = AtomicFile.KeepAside(path, Max_file_bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logError($"Storage: \"{fileName}\" could not be read ({reason}) nor kept aside ({e.Message}); " +
                "leaving the file as it is: this run plays on without saving it");
            return false;
        }
        logError($"Storage: \"{fileName}\" could not be read ({reason}); kept it as \"{kept}\" and continued with the default record");
        return true;
    }
}
