using Difframa.Engine;
using Difframa.Engine.Serialization;

namespace Difframa.Game;

// The file store of the two save records, in the "Data_SL" folder of the data folder.
public sealed class Storage
{
    // Our files are a few kilobytes; anything far larger is not one of them.
    private const long Max_file_bytes = 1 << 20;

    public readonly string filePath;
    private readonly Save_Formatter formatter;
    private readonly Action<string> logError;
    private readonly MemoryStream buffer = new(8192);

    public Storage(string persistentDataPath, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(persistentDataPath);
        ArgumentNullException.ThrowIfNull(logError);
        filePath = persistentDataPath + "/Data_SL/";
        this.logError = logError;
        formatter = new Save_Formatter(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());
    }

    // The record stored in fileName, or defaultData (written to the file at once) when there
    // is none. A file that cannot be read is kept aside under a new name, never overwritten.
    public object? Load(string fileName, object? defaultData)
    {
        string path = Path_of(fileName);
        if (File.Exists(path))
        {
            string reason;
            try
            {
                return formatter.Deserialize(Read_capped(path), defaultData?.GetType());
            }
            catch (NrbfShapeException e)
            {
                reason = e.Message;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = $"{e.GetType().Name}: {e.Message}";
            }
            if (!Keep_aside(fileName, path, reason))
                return defaultData;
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
    // Errors pass to the caller; the old file is then untouched.
    public void Save(string fileName, object saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        string path = Path_of(fileName);
        buffer.SetLength(0);
        formatter.Serialize(buffer, saveData);
        AtomicFile.WriteAllBytes(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    private string Path_of(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName != Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"\"{fileName}\" is not a plain file name", nameof(fileName));
        return filePath + fileName;
    }

    private static byte[] Read_capped(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > Max_file_bytes)
            throw new NrbfShapeException($"the file is {file.Length} bytes, far larger than a save");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    // Copies the unreadable file to "<name>.unreadable-<UTC time>" and says so. False when no
    // copy could be made: then nothing may overwrite the file.
    private bool Keep_aside(string fileName, string path, string reason)
    {
        string kept;
        try
        {
            kept = AtomicFile.KeepAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logError($"Storage: \"{fileName}\" could not be read ({reason}) nor kept aside ({e.Message}); " +
                "using the default record and leaving the file as it is");
            return false;
        }
        logError($"Storage: \"{fileName}\" could not be read ({reason}); kept it as \"{kept}\" and continued with the default record");
        return true;
    }
}
