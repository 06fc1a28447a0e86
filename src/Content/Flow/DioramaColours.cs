using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The colour table of the built levels: fog colour and brightness, found-item tint and outline,
/// for the first stage (variant 1) and the second (variant 2). The tint and outline of a variant
/// sit apart from its fog so a found item stands out in that air.
/// </summary>
public static class DioramaColours
{
    public static readonly Color_set[] Sets =
    {
        // A winter night: navy cloud, then a violet one; gold finds, then icy ones.
        new()
        {
            diorams_name = Levels_name.New_year_1,
            diorama_1 = new Color(0.24f, 0.29f, 0.5f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.84f, 0.3f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.9f, 0.45f),
            diorama_2 = new Color(0.3f, 0.26f, 0.5f), color_multiply_2 = 0.9f,
            diorama_item_find_2 = new Color(0.45f, 0.9f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.6f, 0.95f, 1f),
        },
        // The four seasons: a bright white haze, then a warm autumn one; pink finds, then orange.
        new()
        {
            diorams_name = Levels_name.Seasons_years_2,
            diorama_1 = new Color(0.95f, 0.96f, 0.98f), color_multiply_1 = 0.97f,
            diorama_item_find_1 = new Color(1f, 0.55f, 0.75f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.7f, 0.85f),
            diorama_2 = new Color(0.98f, 0.93f, 0.86f), color_multiply_2 = 0.95f,
            diorama_item_find_2 = new Color(1f, 0.65f, 0.2f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(1f, 0.8f, 0.35f),
        },
        // The school: a sunny chalk-white haze, then a soft green one; gold finds, then leaf green.
        new()
        {
            diorams_name = Levels_name.School_2,
            diorama_1 = new Color(0.96f, 0.95f, 0.9f), color_multiply_1 = 0.96f,
            diorama_item_find_1 = new Color(1f, 0.8f, 0.2f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.9f, 0.4f),
            diorama_2 = new Color(0.88f, 0.94f, 0.88f), color_multiply_2 = 0.93f,
            diorama_item_find_2 = new Color(0.35f, 0.85f, 0.5f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.5f, 0.95f, 0.6f),
        },
        // The meadow: a warm pollen haze, then a cooler dewy one; ladybird-red finds, then sky blue.
        new()
        {
            diorams_name = Levels_name.Insect_world_2,
            diorama_1 = new Color(0.94f, 0.96f, 0.86f), color_multiply_1 = 0.96f,
            diorama_item_find_1 = new Color(1f, 0.45f, 0.4f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.6f, 0.55f),
            diorama_2 = new Color(0.86f, 0.93f, 0.9f), color_multiply_2 = 0.93f,
            diorama_item_find_2 = new Color(0.45f, 0.75f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.6f, 0.85f, 1f),
        },
        // The graveyard: a deep violet night, then a colder blue one; ghost-green finds, then pumpkin orange.
        new()
        {
            diorams_name = Levels_name.Zombies_2,
            diorama_1 = new Color(0.3f, 0.32f, 0.42f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(0.5f, 1f, 0.4f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(0.65f, 1f, 0.55f),
            diorama_2 = new Color(0.24f, 0.3f, 0.45f), color_multiply_2 = 0.9f,
            diorama_item_find_2 = new Color(1f, 0.6f, 0.2f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(1f, 0.75f, 0.35f),
        },
        // The castle: a sunny sandstone haze, then a cool dusk; gold finds, then sky blue.
        new()
        {
            diorams_name = Levels_name.Knights_4,
            diorama_1 = new Color(0.96f, 0.92f, 0.86f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.78f, 0.2f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.88f, 0.35f),
            diorama_2 = new Color(0.86f, 0.86f, 0.92f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.55f, 0.85f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.65f, 0.9f, 1f),
        },
        // The cat café: a peach haze, then a rosy one; mint finds, then lilac.
        new()
        {
            diorams_name = Levels_name.Neko_cafe_1,
            diorama_1 = new Color(0.98f, 0.88f, 0.82f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(0.35f, 0.95f, 0.85f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(0.55f, 1f, 0.92f),
            diorama_2 = new Color(0.96f, 0.82f, 0.84f), color_multiply_2 = 0.93f,
            diorama_item_find_2 = new Color(0.75f, 0.55f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.85f, 0.7f, 1f),
        },
        // The nixies' pond: a violet dusk, then a deep blue night; gold finds, then rose.
        new()
        {
            diorams_name = Levels_name.Nixies_1,
            diorama_1 = new Color(0.36f, 0.36f, 0.58f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.85f, 0.35f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.92f, 0.5f),
            diorama_2 = new Color(0.24f, 0.3f, 0.55f), color_multiply_2 = 0.9f,
            diorama_item_find_2 = new Color(1f, 0.55f, 0.85f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(1f, 0.7f, 0.9f),
        },
        // A child's room at night: a lilac dusk, then a deeper indigo; warm night-light finds, then mint.
        new()
        {
            diorams_name = Levels_name.Childhood_fears_1,
            diorama_1 = new Color(0.3f, 0.26f, 0.5f), color_multiply_1 = 0.92f,
            diorama_item_find_1 = new Color(1f, 0.85f, 0.35f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.92f, 0.5f),
            diorama_2 = new Color(0.2f, 0.2f, 0.42f), color_multiply_2 = 0.88f,
            diorama_item_find_2 = new Color(0.6f, 1f, 0.7f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.7f, 1f, 0.8f),
        },
        // The tower: a pale glassy haze, then a steel-blue one; orange finds, then mint.
        new()
        {
            diorams_name = Levels_name.Skyscraper_4,
            diorama_1 = new Color(0.86f, 0.9f, 0.96f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.62f, 0.2f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.76f, 0.35f),
            diorama_2 = new Color(0.7f, 0.78f, 0.88f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.4f, 1f, 0.6f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.55f, 1f, 0.7f),
        },
        // The beach: a bright sea haze, then a hotter afternoon one; pink finds, then deep blue.
        new()
        {
            diorams_name = Levels_name.Beach_4,
            diorama_1 = new Color(0.82f, 0.93f, 0.98f), color_multiply_1 = 0.96f,
            diorama_item_find_1 = new Color(1f, 0.45f, 0.6f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.6f, 0.75f),
            diorama_2 = new Color(0.98f, 0.9f, 0.76f), color_multiply_2 = 0.94f,
            diorama_item_find_2 = new Color(0.3f, 0.55f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.45f, 0.65f, 1f),
        },
        // The pub at night: a plum-dark haze, then an indigo one; lantern gold finds, then jade.
        new()
        {
            diorams_name = Levels_name.Idzakaya_4,
            diorama_1 = new Color(0.32f, 0.2f, 0.26f), color_multiply_1 = 0.92f,
            diorama_item_find_1 = new Color(1f, 0.85f, 0.3f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.92f, 0.45f),
            diorama_2 = new Color(0.2f, 0.2f, 0.36f), color_multiply_2 = 0.9f,
            diorama_item_find_2 = new Color(0.5f, 0.95f, 0.85f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.65f, 1f, 0.9f),
        },
        // The temple garden: a blossom-pink haze, then a pale spring evening; gold finds, then sky blue.
        new()
        {
            diorams_name = Levels_name.Japan_4,
            diorama_1 = new Color(0.98f, 0.9f, 0.92f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.8f, 0.2f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.88f, 0.4f),
            diorama_2 = new Color(0.86f, 0.84f, 0.94f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.5f, 0.9f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.65f, 0.95f, 1f),
        },
        // The frontier street: a dusty gold haze, then a rosy sunset; sky-blue finds, then lime.
        new()
        {
            diorams_name = Levels_name.Wild_west_1,
            diorama_1 = new Color(0.96f, 0.84f, 0.66f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(0.35f, 0.85f, 1f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(0.55f, 0.92f, 1f),
            diorama_2 = new Color(0.94f, 0.72f, 0.6f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.6f, 1f, 0.45f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.75f, 1f, 0.6f),
        },
        // A maid café: a candy-pink haze, then a soft lilac; rose finds, then sky blue.
        new()
        {
            diorams_name = Levels_name.Maid_cafe_1,
            diorama_1 = new Color(1f, 0.86f, 0.92f), color_multiply_1 = 0.96f,
            diorama_item_find_1 = new Color(1f, 0.3f, 0.55f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.5f, 0.7f),
            diorama_2 = new Color(0.9f, 0.84f, 1f), color_multiply_2 = 0.94f,
            diorama_item_find_2 = new Color(0.4f, 0.8f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.55f, 0.88f, 1f),
        },
        // Mars: a butterscotch dust haze, then a dusky rose one; cyan finds, then lime.
        new()
        {
            diorams_name = Levels_name.Mars_4,
            diorama_1 = new Color(0.92f, 0.76f, 0.62f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(0.35f, 0.85f, 1f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(0.55f, 0.92f, 1f),
            diorama_2 = new Color(0.82f, 0.62f, 0.6f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.6f, 1f, 0.45f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.72f, 1f, 0.6f),
        },
        // The sea fort: a salt-white haze, then a grey squall; gold finds, then signal red.
        new()
        {
            diorams_name = Levels_name.Fort_4,
            diorama_1 = new Color(0.86f, 0.92f, 0.97f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.8f, 0.2f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.88f, 0.4f),
            diorama_2 = new Color(0.68f, 0.74f, 0.8f), color_multiply_2 = 0.9f,
            diorama_item_find_2 = new Color(1f, 0.45f, 0.35f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(1f, 0.6f, 0.5f),
        },
        // The jungle: a humid green-gold haze, then a smoky ash one; pink finds, then sky blue.
        new()
        {
            diorams_name = Levels_name.Dinosaurs_1,
            diorama_1 = new Color(0.82f, 0.88f, 0.72f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.5f, 0.85f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.68f, 0.92f),
            diorama_2 = new Color(0.8f, 0.76f, 0.72f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.4f, 0.85f, 1f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.6f, 0.92f, 1f),
        },
        // The fjord: a cool grey sea haze, then a pale northern dusk; gold finds, then green.
        new()
        {
            diorams_name = Levels_name.Vikings_2,
            diorama_1 = new Color(0.85f, 0.88f, 0.92f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.8f, 0.25f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.9f, 0.4f),
            diorama_2 = new Color(0.78f, 0.8f, 0.9f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.5f, 0.95f, 0.6f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.65f, 1f, 0.7f),
        },
        // The plains: a warm golden haze, then a cooler evening one; ochre finds, then turquoise.
        new()
        {
            diorams_name = Levels_name.Indians_2,
            diorama_1 = new Color(0.98f, 0.9f, 0.76f), color_multiply_1 = 0.95f,
            diorama_item_find_1 = new Color(1f, 0.5f, 0.25f), color_item_find_multiply_1 = 1f, item_outline_1 = new Color(1f, 0.68f, 0.4f),
            diorama_2 = new Color(0.9f, 0.82f, 0.8f), color_multiply_2 = 0.92f,
            diorama_item_find_2 = new Color(0.35f, 0.85f, 0.85f), color_item_find_multiply_2 = 1f, item_outline_2 = new Color(0.5f, 0.95f, 0.95f),
        },
    };

    /// <summary>The template the fog controller copies to get the table.</summary>
    public static ITemplate Template() => new Template("Colors_Dioram", (scene, parent) =>
    {
        var go = scene.CreateObject("Colors_Dioram", parent);
        go.AddComponent(new Colors_Dioram { Color_Sets = Sets });
        return go;
    });
}
