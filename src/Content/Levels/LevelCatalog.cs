using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>Every built level and the registration of its stage scenes ("NAME_1", "NAME_2", photo mode "NAME_3").</summary>
public static class LevelCatalog
{
    /// <summary>The levels built so far, in play order (sorted, so entries may be listed in any order).</summary>
    public static IReadOnlyList<LevelDescription> All { get; } = new[]
    {
        New_year_1_level.Description,
        Neko_cafe_1_level.Description,
        Nixies_1_level.Description,
        Childhood_fears_1_level.Description,
        Wild_west_1_level.Description,
        Maid_cafe_1_level.Description,
        Dinosaurs_1_level.Description,
        Seasons_years_2_level.Description,
        School_2_level.Description,
        Insect_world_2_level.Description,
        Zombies_2_level.Description,
        Vikings_2_level.Description,
        Indians_2_level.Description,
        Knights_4_level.Description,
        Skyscraper_4_level.Description,
        Beach_4_level.Description,
        Idzakaya_4_level.Description,
        Japan_4_level.Description,
        Mars_4_level.Description,
        Fort_4_level.Description,
    }.OrderBy(l => l.Level).ToArray();

    /// <summary>The two play stages of every level, as scene names.</summary>
    public static IEnumerable<string> PlayStages => All.SelectMany(l => new[] { l.SceneName(1), l.SceneName(2) });

    public static void Register(EngineHost host)
    {
        foreach (var level in All)
        {
            var l = level;
            host.Scenes.Register(l.SceneName(1), scene => LevelBuilder.Build(scene, l, 0));
            host.Scenes.Register(l.SceneName(2), scene => LevelBuilder.Build(scene, l, 1));
            host.Scenes.Register(l.SceneName(3), scene => PhotoModeBuilder.Build(scene, l));
        }
    }

    public static LevelDescription? Find(string sceneName) =>
        All.FirstOrDefault(l => sceneName == l.SceneName(1) || sceneName == l.SceneName(2) || sceneName == l.SceneName(3));
}
