using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The persistent fade between scenes and the level loader that drives it.</summary>
public static class TransitionOverlay
{
    // A pale, slightly warm white: soft on the eyes at full cover.
    public static readonly Color Colour = new(0.95f, 0.93f, 0.96f);
    // Curve units per second: the level opens in 0.8 s and every exit covers the screen in 0.6 s.
    public const float SpeedIn = 1.25f;
    public const float SpeedOut = 1f / 0.6f;

    public static AnimationCurve Curve() => AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>The overlay object: a top canvas with one full-screen image, kept across loads.</summary>
    public static ITemplate Template() => new Template("Canvas_dont_destroy", (scene, parent) =>
    {
        var canvas = UiFactory.CreateCanvas(scene, "Canvas_dont_destroy", FlowStyle.TransitionOrder);
        var image = FlowStyle.Cover(canvas.Transform, "Front_load", Colour);
        canvas.GameObject.AddComponent(new Canvas_dont_destroy { front_load_pink = image });
        return canvas.GameObject;
    });

    /// <summary>Adds the scene loader of a level scene; the menus are the placeholder main menu for now.</summary>
    public static Level_Load_Scenes AddLoader(Scene scene, Transform? parent = null)
    {
        var go = scene.CreateObject("Level_Load_Scenes", parent);
        return (Level_Load_Scenes)go.AddComponent(new Level_Load_Scenes
        {
            Name_levels_menu_scenes = Menu.MenuCapitanScene.Name,
            Name_main_menu_scenes = Menu.MenuCapitanScene.Name,
            Back_white_go = Template(),
            speed_start_level = SpeedIn,
            speed_end_level = SpeedOut,
            start_level_curve = Curve(),
            end_level_curve = Curve(),
            color_load = Colour,
        });
    }
}
