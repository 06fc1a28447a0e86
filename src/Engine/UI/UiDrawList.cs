namespace Difframa.Engine.UI;

/// <summary>
/// What the interface draws in one frame, in painter's order: runs of triangles and lines of
/// text. The window backend draws it as it stands; tests read it headless.
/// </summary>
public sealed class UiDrawList
{
    public List<UiVertex> Vertices { get; } = new();

    /// <summary>In order: a triangle run (<c>First</c>, <c>Count</c> vertices) or a text line.</summary>
    public List<UiDrawCommand> Commands { get; } = new();

    /// <summary>Bumped by <see cref="Changed"/> each time the list is filled anew, so a reader can keep what it made from it.</summary>
    public int Version { get; private set; }

    internal void Changed() => Version++;

    /// <summary>Adds everything another list holds, after what this one holds.</summary>
    public void Append(UiDrawList other)
    {
        int offset = Vertices.Count;
        Vertices.AddRange(other.Vertices);
        foreach (var cmd in other.Commands)
        {
            if (cmd.Text is not null) Commands.Add(cmd);
            else if (Commands.Count > 0 && Commands[^1].Text is null && Commands[^1].First + Commands[^1].Count == cmd.First + offset)
                Commands[^1] = Commands[^1] with { Count = Commands[^1].Count + cmd.Count };
            else Commands.Add(cmd with { First = cmd.First + offset });
        }
    }

    /// <summary>Whether another list draws exactly what this one draws.</summary>
    public bool SameAs(UiDrawList other) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Vertices).SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.Vertices)) &&
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Commands).SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.Commands));

    public void Clear()
    {
        Vertices.Clear();
        Commands.Clear();
    }

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        if (Commands.Count == 0 || Commands[^1].Text is not null) Commands.Add(new UiDrawCommand(Vertices.Count, 0, null));
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        var last = Commands[^1];
        Commands[^1] = last with { Count = last.Count + 3 };
    }

    /// <summary>Adds whole triangles (three vertices each).</summary>
    public void AddTriangles(IReadOnlyList<UiVertex> vertices)
    {
        if (vertices.Count == 0) return;
        if (Commands.Count == 0 || Commands[^1].Text is not null) Commands.Add(new UiDrawCommand(Vertices.Count, 0, null));
        Vertices.AddRange(vertices);
        var last = Commands[^1];
        Commands[^1] = last with { Count = last.Count + vertices.Count };
    }

    public void AddText(UiTextLine line) => Commands.Add(new UiDrawCommand(0, 0, line));

    public IEnumerable<UiTextLine> TextLines => Commands.Where(c => c.Text is not null).Select(c => c.Text!.Value);
}
