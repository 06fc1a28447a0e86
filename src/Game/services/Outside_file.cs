using System.Text;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Reading the small JSON files of the data folder that anyone may have edited (ads.json,
/// remote_config.json, purchases.json). They are read with a size cap and parsed as plain
/// JSON documents, never into types named by the file; a bad one is moved aside.
/// </summary>
public static class Outside_file
{
    /// <summary>Larger files are refused unread: these files hold a few lines.</summary>
    public const int Max_bytes = 64 * 1024;

    public enum Status { Missing, Read, Unreadable }

    /// <summary>The file's text, or why there is none. <paramref name="problem"/> says what was wrong.</summary>
    public static Status Read_text(string path, out string text, out string? problem)
    {
        text = "";
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Status.Missing;
            if (info.Length > Max_bytes)
            {
                problem = $"it is {info.Length} bytes, more than the {Max_bytes} allowed";
                return Status.Unreadable;
            }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[Max_bytes + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > Max_bytes)
            {
                problem = $"it is more than the {Max_bytes} bytes allowed";
                return Status.Unreadable;
            }
            text = new UTF8Encoding(false, true).GetString(buffer, 0, total);
            return Status.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problem = e.Message;
            return Status.Unreadable;
        }
    }

    /// <summary>The file as a JSON object, or null (with the problem) when it is missing or not one.</summary>
    public static JsonElement? Read_object(string path, out Status status, out string? problem)
    {
        status = Read_text(path, out var text, out problem);
        if (status != Status.Read) return null;
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc.RootElement.Clone();
            problem = $"it holds a JSON {doc.RootElement.ValueKind}, not an object";
        }
        catch (JsonException e)
        {
            problem = "it is not JSON: " + e.Message;
        }
        status = Status.Unreadable;
        return null;
    }

    /// <summary>Moves a bad file aside (NAME.unreadable-UTC) so that the defaults take over; returns where it went, or null.</summary>
    public static string? Keep_aside(string path, Logger log)
    {
        try
        {
            var target = AtomicFile.KeepAside(path);
            File.Delete(path);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"{Path.GetFileName(path)} could not be moved aside: {e.Message}");
            return null;
        }
    }

    /// <summary>A member as a boolean, or null when it is missing or not one.</summary>
    public static bool? Bool(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;

    /// <summary>A member as a finite number, or null when it is missing or not one.</summary>
    public static double? Number(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) ? d : null;

    public static string? Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    // Nesting is capped well below what a stack could mind.
    public static readonly JsonDocumentOptions Options = new() { MaxDepth = 16, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
}
