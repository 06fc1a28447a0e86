using System.Text;
using System.Text.Json;
using Difframa.Engine.Serialization;

namespace Difframa.Game;

// The "--dump-save" support tool: both records as one JSON object, each member under its own
// name in file order; each bool array as its lengths and the indexes of its true cells.
public static class SaveDump
{
    // Loads the two files as the game does (a missing one is written with defaults, an
    // unreadable one kept aside) and returns the JSON. Problems go to logError, not the JSON.
    public static string Run(string persistentDataPath, Action<string> logError)
    {
        var storage = new Storage(persistentDataPath, logError);
        var setting = (D_Setting)storage.Load(SL_Data.Settings_file, new D_Setting())!;
        var game = (D_Game)storage.Load(SL_Data.Game_file, new D_Game())!;
        return To_Json(setting, game);
    }

    public static string To_Json(D_Setting setting, D_Game game)
    {
        var formatter = new Save_Formatter(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());
        using var output = new MemoryStream();
        using (var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WritePropertyName(SL_Data.Settings_file);
            Write_object(json, formatter.To_Graph(setting));
            json.WritePropertyName(SL_Data.Game_file);
            Write_object(json, formatter.To_Graph(game));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.ToArray());
    }

    private static void Write_object(Utf8JsonWriter json, NrbfObject graph)
    {
        json.WriteStartObject();
        foreach (NrbfMember member in graph.Members)
        {
            json.WritePropertyName(member.Name);
            Write_value(json, member.Value);
        }
        json.WriteEndObject();
    }

    private static void Write_value(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            // JSON has no NaN or infinities; a corrupted float still shows, as a string.
            case float number when float.IsFinite(number): json.WriteNumberValue(number); break;
            case float number: json.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case NrbfObject nested: Write_object(json, nested); break;
            case bool[,] or bool[,,] or bool[,,,]: Write_flags(json, (Array)value); break;
            default: throw new ArgumentException($"no JSON form for {value.GetType().Name}");
        }
    }

    private static void Write_flags(Utf8JsonWriter json, Array flags)
    {
        int rank = flags.Rank;
        var lengths = new int[rank];
        for (int d = 0; d < rank; d++)
            lengths[d] = flags.GetLength(d);
        json.WriteStartObject();
        json.WritePropertyName("lengths");
        json.WriteRawValue("[" + string.Join(", ", lengths) + "]");
        var cells = new List<string>();
        var index = new int[rank];
        // Enumerating a multi-dimensional array goes in row-major order, last index fastest.
        foreach (bool cell in flags)
        {
            if (cell)
                cells.Add("[" + string.Join(", ", index) + "]");
            for (int d = rank - 1; d >= 0 && ++index[d] == lengths[d]; d--)
                index[d] = 0;
        }
        json.WritePropertyName("true");
        json.WriteRawValue("[" + string.Join(", ", cells) + "]");
        json.WriteEndObject();
    }
}
