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

    /// <summary>Adds whole triangles (three vertices each), as a cached picture does.</summary>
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
