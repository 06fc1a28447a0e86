using System.Collections;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// Every level of the game, in play order: the one list the menus, the island map, the level
/// wheel, the series table and the scene registration (<see cref="Flow.FlowCatalog"/>) are made from.
/// The names are known at once; a level's description (its props, pieces and stages) is built
/// on first use, so registering the scenes at start-up costs nothing.
/// </summary>
public static class LevelCatalog
{
    // Sorted by name below, so entries may be listed in any order. Each factory reads the level
    // file's static description, which the runtime builds once, on first touch.
    private static readonly (Levels_name Level, Func<LevelDescription> Build)[] entries = new (Levels_name Level, Func<LevelDescription> Build)[]
    {
        (Levels_name.New_year_1, () => New_year_1_level.Description),
        (Levels_name.Neko_cafe_1, () => Neko_cafe_1_level.Description),
        (Levels_name.Nixies_1, () => Nixies_1_level.Description),
        (Levels_name.Childhood_fears_1, () => Childhood_fears_1_level.Description),
        (Levels_name.Wild_west_1, () => Wild_west_1_level.Description),
        (Levels_name.Maid_cafe_1, () => Maid_cafe_1_level.Description),
        (Levels_name.Dinosaurs_1, () => Dinosaurs_1_level.Description),
        (Levels_name.Seasons_years_2, () => Seasons_years_2_level.Description),
        (Levels_name.School_2, () => School_2_level.Description),
        (Levels_name.Insect_world_2, () => Insect_world_2_level.Description),
        (Levels_name.Zombies_2, () => Zombies_2_level.Description),
        (Levels_name.Vikings_2, () => Vikings_2_level.Description),
        (Levels_name.Indians_2, () => Indians_2_level.Description),
        (Levels_name.Knights_4, () => Knights_4_level.Description),
        (Levels_name.Skyscraper_4, () => Skyscraper_4_level.Description),
        (Levels_name.Beach_4, () => Beach_4_level.Description),
        (Levels_name.Idzakaya_4, () => Idzakaya_4_level.Description),
        (Levels_name.Japan_4, () => Japan_4_level.Description),
        (Levels_name.Mars_4, () => Mars_4_level.Description),
        (Levels_name.Fort_4, () => Fort_4_level.Description),
    }.OrderBy(e => e.Level).ToArray();

    /// <summary>The catalogue's levels by name, in play order; builds nothing.</summary>
    public static IReadOnlyList<Levels_name> Levels { get; } = entries.Select(e => e.Level).ToArray();

    /// <summary>How many levels the catalogue holds; builds nothing.</summary>
    public static int Count => entries.Length;

    private static readonly LazyList<LevelDescription> all = new(entries.Select(e => Checked(e.Level, e.Build)).ToArray());

    /// <summary>The levels' descriptions in play order, each built when first read.</summary>
    public static IReadOnlyList<LevelDescription> All => all;

    /// <summary>How many descriptions have been built so far (start-up builds none).</summary>
    public static int Built => Enumerable.Range(0, all.Count).Count(all.IsMade);

    /// <summary>The description of <paramref name="level"/>, or null for a level the catalogue lacks.</summary>
    public static LevelDescription? Of(Levels_name level)
    {
        int row = Row(level);
        return row < 0 ? null : All[row];
    }

    /// <summary>A fresh series table of the catalogue's levels, in play order (the save manager's rows).</summary>
    public static Level_series[] Series() => Level_series_table.Create(Levels);

    /// <summary>The level at series row <paramref name="row"/>, or null past the end.</summary>
    public static LevelDescription? At(int row) => row >= 0 && row < Count ? All[row] : null;

    /// <summary>The series row of <paramref name="level"/>, or -1 for a level the catalogue lacks.</summary>
    public static int Row(Levels_name level)
    {
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].Level == level) return i;
        return -1;
    }

    /// <summary>The two play stages of every level, as scene names.</summary>
    public static IEnumerable<string> PlayStages => Levels.SelectMany(l => new[] { LevelDescription.SceneNameOf(l, 1), LevelDescription.SceneNameOf(l, 2) });

    public static LevelDescription? Find(string sceneName)
    {
        foreach (var level in Levels)
            for (int stage = 1; stage <= 3; stage++)
                if (sceneName == LevelDescription.SceneNameOf(level, stage)) return Of(level);
        return null;
    }

    // A level file filed under another level's name would give its scenes to the wrong name.
    private static Func<LevelDescription> Checked(Levels_name level, Func<LevelDescription> build) => () =>
    {
        var d = build();
        return d.Level == level ? d : throw new InvalidOperationException($"the catalogue lists {level}, but its level file describes {d.Level}");
    };
}

/// <summary>
/// A read-only list whose items are made by their factories on first read, once, also when
/// read from several threads at once.
/// </summary>
public sealed class LazyList<T> : IReadOnlyList<T>
{
    private readonly Lazy<T>[] items;

    public LazyList(IReadOnlyList<Func<T>> factories)
    {
        items = factories.Select(f => new Lazy<T>(f, LazyThreadSafetyMode.ExecutionAndPublication)).ToArray();
    }

    public T this[int index] => items[index].Value;

    public int Count => items.Length;

    /// <summary>Whether item <paramref name="index"/> has been made.</summary>
    public bool IsMade(int index) => items[index].IsValueCreated;

    public IEnumerator<T> GetEnumerator()
    {
        foreach (var item in items) yield return item.Value;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
