using System.Globalization;
using System.Runtime.InteropServices;

namespace Difframa.Engine;

/// <summary>What a path names, following symbolic links.</summary>
public enum PathKind { Missing, Regular, Directory, Other }

/// <summary>
/// Whole-file writes that never leave a half-written file (temp file, flush, rename), and
/// careful reads: only regular files, never more than a cap, so a FIFO, a device or a huge
/// file cannot block or swamp the game.
/// </summary>
public static partial class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Temp_name(path);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(data);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            Delete_quietly(tmp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static PathKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            Span<byte> status = stackalloc byte[512];
            try
            {
                if (SystemNative_Stat(path, ref MemoryMarshal.GetReference(status)) != 0)
                {
                    // A link to nothing is as good as no file; a path we may not even look at is not.
                    if (!Path.Exists(path)) return PathKind.Missing;
                    return new FileInfo(path).LinkTarget is not null ? PathKind.Missing : PathKind.Other;
                }
                // The runtime's portable status record: Flags, then Mode with the POSIX type bits.
                int mode = BitConverter.ToInt32(status[4..8]);
                return (mode & 0xF000) switch
                {
                    0x8000 => PathKind.Regular,
                    0x4000 => PathKind.Directory,
                    _ => PathKind.Other,
                };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
        if (Directory.Exists(path)) return PathKind.Directory;
        return File.Exists(path) ? PathKind.Regular : PathKind.Missing;
    }

    public static bool IsRegularFile(string path) => KindOf(path) == PathKind.Regular;

    /// <summary>The whole file, when it is a regular file of at most <paramref name="maxBytes"/>; else an IOException saying why.</summary>
    public static byte[] ReadCapped(string path, long maxBytes)
    {
        var kind = KindOf(path);
        if (kind != PathKind.Regular)
            throw new IOException(kind == PathKind.Missing ? $"{path} does not exist" : $"{path} is not a regular file");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        if (file.Length > maxBytes) throw new IOException($"the file is {file.Length} bytes, more than the {maxBytes} a file of ours can be");
        // The length may still grow while we read: never take more than the cap.
        var buffer = new byte[Math.Min(file.Length, maxBytes) + 1];
        int total = 0, n;
        while (total < buffer.Length && (n = file.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        if (total > maxBytes) throw new IOException($"the file grew past the {maxBytes} bytes a file of ours can be");
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>
    /// Keeps an unreadable regular file beside itself as "name.unreadable-UTC" and returns that
    /// path. A file within the cap is copied through a temporary file and a rename, so a full
    /// disk leaves no truncated copy; a larger one is renamed aside (that needs no space).
    /// Anything else (a FIFO, a device, a directory) is refused. On any failure nothing is kept.
    /// </summary>
    public static string KeepAside(string path, long maxBytes)
    {
        var kind = KindOf(path);
        if (kind != PathKind.Regular) throw new IOException($"{path} is not a regular file; nothing was kept");
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (int n = 1; Path.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        long length = new FileInfo(path).Length;
        if (length > maxBytes)
        {
            File.Move(path, target, overwrite: false);
            return target;
        }
        var tmp = Temp_name(target);
        try
        {
            var bytes = ReadCapped(path, maxBytes);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, target, overwrite: false);
            return target;
        }
        catch
        {
            Delete_quietly(tmp);
            throw;
        }
    }

    /// <summary>Removes ".name.PID.tmp" files in the folder whose process is gone (a save killed mid-write); returns how many.</summary>
    public static int RemoveStaleTemps(string folder)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                var name = Path.GetFileName(file);
                var parts = name[..^".tmp".Length].Split('.');
                if (parts.Length < 3 || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                if (Process_alive(pid) || !IsRegularFile(file)) continue;
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    private static string Temp_name(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp");

    private static bool Process_alive(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        if (OperatingSystem.IsLinux()) return Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void Delete_quietly(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemNative_Stat(string path, ref byte status);
}
