using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// A whole level: its pieces (1, 2 or 4, played in order), its two stages of differences, its
/// mood and colours, and the camera's start. <see cref="LevelBuilder"/> turns it into the scenes
/// "NAME_1", "NAME_2" and the photo mode "NAME_3". See docs/LEVELS.md.
/// </summary>
public sealed record LevelDescription(Levels_name Level, IReadOnlyList<PieceDescription> Pieces, IReadOnlyList<StageDescription> Stages)
{
    public const int MaxItemsPerPiece = 10;

    public LevelMood Mood { get; init; } = new();

    public LevelColours Colours { get; init; } = new(new(1f, 0.8f, 0.2f), new(1f, 0.9f, 0.3f), new(0.4f, 0.9f, 1f), new(0.5f, 0.95f, 1f));

    public LevelMotion Motion { get; init; } = LevelMotion.Default;

    /// <summary>The level in miniature, as its island, its place on the level wheel and its trophy show it.</summary>
    public Menu.Islands.MiniatureRecipe? Miniature { get; init; }

    /// <summary>Height of the end view's centre above the mean of the pieces' camera points.</summary>
    public float CentreLift { get; init; }

    /// <summary>The orbit angle the player first sees the first piece from.</summary>
    public float StartYaw { get; init; } = 30f;

    /// <summary>The width of one piece.</summary>
    public float PieceSize => Pieces.Count == 0 ? 1f : Pieces.Max(p => p.Size);

    /// <summary>
    /// How much room the camera leaves around a piece: its near and far distances follow
    /// <see cref="PieceSize"/> times this, so the first view shows the whole piece with a margin.
    /// </summary>
    public float CameraReach { get; init; } = 1.25f;

    /// <summary>The scene of stage 1, 2 or 3 (3 = photo mode).</summary>
    public string SceneName(int stageNumber) => SceneNameOf(Level, stageNumber);

    /// <summary>The scene of a level's stage 1, 2 or 3, without building its description.</summary>
    public static string SceneNameOf(Levels_name level, int stageNumber) => $"{level}_{stageNumber}";

    /// <summary>What is wrong with the description (empty when it is sound).</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        string name = Level.ToString();
        int digit = name[^1] - '0';
        if (Pieces.Count is not (1 or 2 or 4)) problems.Add($"{name}: {Pieces.Count} pieces; a level has 1, 2 or 4");
        else if (digit != Pieces.Count) problems.Add($"{name}: {Pieces.Count} pieces, but the name says {digit}");
        if (Stages.Count != 2) problems.Add($"{name}: {Stages.Count} stages; a level has 2");
        if (Miniature is null) problems.Add($"{name}: no miniature for the island, the wheel and the trophy");
        int expected = Pieces.Count == 1 ? Level_series_table.Items_one_piece : Level_series_table.Items_more_pieces;
        for (int s = 0; s < Stages.Count; s++)
        {
            var stage = Stages[s];
            if (stage.Pieces.Count != Pieces.Count) { problems.Add($"{name} stage {s + 1}: {stage.Pieces.Count} piece lists for {Pieces.Count} pieces"); continue; }
            if (stage.ItemCount != expected) problems.Add($"{name} stage {s + 1}: {stage.ItemCount} items; the series table counts {expected}");
            for (int i = 0; i < Pieces.Count; i++)
            {
                var diffs = stage.Pieces[i];
                if (diffs.Count == 0 || diffs.Count > MaxItemsPerPiece) problems.Add($"{name} stage {s + 1} piece {i}: {diffs.Count} items (1 to {MaxItemsPerPiece})");
                var used = new HashSet<string>();
                foreach (var d in diffs)
                {
                    if (d.Kind == DifferenceKind.Extra)
                    {
                        if (d.Added is null) problems.Add($"{name} stage {s + 1}: '{d.Name}' adds nothing");
                        else if (d.Added.Id.Length > 0 && Pieces[i].Find(d.Added.Id) is not null) problems.Add($"{name} stage {s + 1}: extra '{d.Added.Id}' is already scenery");
                        continue;
                    }
                    if (Pieces[i].Find(d.Of) is null) problems.Add($"{name} stage {s + 1} piece {i}: '{d.Name}' changes '{d.Of}', which is not scenery of the piece");
                    if (!used.Add(d.Of)) problems.Add($"{name} stage {s + 1} piece {i}: '{d.Of}' is changed twice");
                    if (d.Kind is DifferenceKind.Colour or DifferenceKind.Shape && d.Prop is null) problems.Add($"{name} stage {s + 1}: '{d.Name}' has no new prop");
                }
            }
        }
        foreach (var piece in Pieces)
        {
            var ids = new HashSet<string>();
            foreach (var p in piece.Scenery)
                if (p.Id.Length > 0 && !ids.Add(p.Id)) problems.Add($"{name} piece {piece.Name}: scenery id '{p.Id}' twice");
        }
        return problems;
    }
}
