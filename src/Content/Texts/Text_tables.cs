using System.Text.Json;
using Difframa.Game;

namespace Difframa.Content.Texts;

/// <summary>Reads the string tables shipped inside this assembly, one JSON object per language.</summary>
public static class Text_tables
{
    /// <summary>Language key names in <c>Language_enum</c> order.</summary>
    public static readonly string[] Keys = [.. String_tables.Language_keys];

    private static readonly object gate = new();
    private static bool loaded;

    /// <summary>Registers every table with <see cref="String_tables"/>; later calls do nothing.</summary>
    public static void Load_all()
    {
        lock (gate)
        {
            if (loaded) return;
            foreach (var key in Keys) String_tables.Register(key, Read(key));
            loaded = true;
        }
    }

    /// <summary>One language's table as shipped.</summary>
    public static Dictionary<string, string> Read(string language)
    {
        var asm = typeof(Text_tables).Assembly;
        using var stream = asm.GetManifestResourceStream($"Difframa.Content.Texts.{language}.json")
            ?? throw new InvalidOperationException($"no string table for {language}");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream, Options)
            ?? throw new InvalidDataException($"the string table for {language} is empty");
    }

    /// <summary>Keys written more than once in a language's file (two branches adding one key both keep their line).</summary>
    public static List<string> Duplicate_keys(string language)
    {
        var asm = typeof(Text_tables).Assembly;
        using var stream = asm.GetManifestResourceStream($"Difframa.Content.Texts.{language}.json")
            ?? throw new InvalidOperationException($"no string table for {language}");
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        var reader = new Utf8JsonReader(buffer.ToArray(), new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var twice = new List<string>();
        while (reader.Read())
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1 && !seen.Add(reader.GetString()!)) twice.Add(reader.GetString()!);
        return twice;
    }

    private static readonly JsonSerializerOptions Options = new() { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };
}
