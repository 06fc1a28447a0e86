using Difframa.Engine.Serialization;

namespace Difframa.Game.Tests.core;

// Rebuilds a save graph with changes, to make files another build, tool or fault could leave.
internal static class Graph_Edit
{
    public static NrbfObject Default_game() => Formatter().To_Graph(new D_Game());

    public static Save_Formatter Formatter() => new(new Vector3SerializationSurrogate(), new QuaternionSerializationSurrogate());

    // Replaces (or with null drops) the root member of that name; other members stay.
    public static NrbfObject Replace(NrbfObject graph, string member, object? value, bool drop = false) =>
        Rebuild(graph, t => t, l => l, (path, m) => path == member ? (drop ? null : m with { Value = value }) : m);

    // Copies a graph with every type and library name passed through the given maps, and each
    // member through edit (null drops it). Member paths are dotted: "VECTOR3sd.x".
    public static NrbfObject Rebuild(NrbfObject graph, Func<string, string> typeName, Func<string?, string?> library,
        Func<string, NrbfMember, NrbfMember?> edit, string prefix = "")
    {
        var copy = new NrbfObject(typeName(graph.TypeName), library(graph.LibraryName));
        foreach (NrbfMember original in graph.Members)
        {
            string path = prefix + original.Name;
            if (edit(path, original) is not { } member)
                continue;
            object? value = member.Value is NrbfObject nested
                ? Rebuild(nested, typeName, library, edit, path + ".")
                : member.Value;
            Add(copy, member.Name, value);
        }
        return copy;
    }

    public static void Add(NrbfObject target, string name, object? value)
    {
        switch (value)
        {
            case null: target.Add(name, (string?)null); break;
            case string s: target.Add(name, s); break;
            case bool b: target.Add(name, b); break;
            case int i: target.Add(name, i); break;
            case float f: target.Add(name, f); break;
            case double d: target.Add(name, d); break;
            case NrbfObject o: target.Add(name, o); break;
            case Array a: target.Add(name, a); break;
            default: throw new ArgumentException(value.GetType().Name);
        }
    }
}
