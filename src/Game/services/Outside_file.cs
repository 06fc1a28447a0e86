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
            var kind = AtomicFile.KindOf(path);
            if (kind == PathKind.Missing) return Status.Missing;
            if (kind != PathKind.Regular)
            {
                problem = "it is not a regular file";
                return Status.Unreadable;
            }
            text = new UTF8Encoding(false, true).GetString(AtomicFile.ReadCapped(path, Max_bytes));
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

    /// <summary>Moves a bad file aside (NAME.unreadable-UTC) so that the defaults take over; returns where it went, or null when it stays (the caller's one warning says so).</summary>
    public static string? Keep_aside(string path)
    {
        try
        {
            var target = AtomicFile.KeepAside(path, Max_bytes);
            File.Delete(path);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The end of a warning about a bad file: where it was kept, or that it stays.</summary>
    public static string Aside_note(string? aside) => aside is null ? "; the file was left where it is" : "; the file was kept as " + Path.GetFileName(aside);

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
