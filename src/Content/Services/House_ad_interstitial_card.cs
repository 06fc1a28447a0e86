using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Menu.Islands;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// The interstitial: a level the player has not opened yet turns slowly in the middle of the
/// window under its name, with a close button that counts down before it can be used.
/// </summary>
internal static class House_ad_interstitial_card
{
    // The miniature stands far below the world, where no other view looks, on a layer of its own.
    public const int Layer = 30;
    public static readonly Vector3 Stage_position = new(0, -5000, 0);
    public const float Turn_degrees_per_second = 24f;

    public static void Build(House_ad_card card, Canvas canvas)
    {
        var root = canvas.Transform;
        House_ads_look.Tag(root, new Vector2(200, -60), new Vector2(0, 1));
        Label_fit.On(House_ads_look.Label(root, "Title", "ads.interstitial.title", 40, new Vector2(0, 440), new Vector2(1400, 60), FlowStyle.Dim));
        var name = FlowStyle.Label(root, "Level_name", "", 84, new Vector2(0, 360), new Vector2(1600, 110), House_ads_look.Card_edge, FontStyle.Bold);
        var level = card.featured;
        if (level != Levels_name.VOID) Localization_string.Bind(name, "level." + level);
        Label_fit.On(name);
        Label_fit.On(House_ads_look.Label(root, "Body", "ads.interstitial.body", 36, new Vector2(0, -420), new Vector2(1500, 60)));

        var frame = UiFactory.CreateImage(root, "Window_frame", Icons.Frame, House_ads_look.Card_edge, new Vector2(0, -20), new Vector2(1040, 640));
        frame.RaycastTarget = false;
        // The picture itself is the advertised thing: a tap on it counts as a click.
        var hit = UiFactory.CreateImage(root, "Window", null, Color.Clear, new Vector2(0, -20), new Vector2(1000, 600));
        hit.GameObject.AddComponent<Button>().OnClick.AddListener(card.Click);

        // Wide enough for the countdown ("Закрыть через 2", "あと2秒で閉じられます") at the smallest size the label shrinks to.
        var (close, closeText) = House_ads_look.Button(root, "Close", null, new Vector2(-250, -60), new Vector2(440, 84), () => card.Close(), primary: true, anchor: new Vector2(1, 1));

        var stage = card.GameObject.Scene.CreateObject("Ad_stage", card.Transform);
        stage.Transform.Position = Stage_position;
        var turntable = card.GameObject.Scene.CreateObject("Turntable", stage.Transform);
        if (level != Levels_name.VOID && LevelMiniature.Has(level))
        {
            var mini = LevelMiniature.Build(turntable.Transform, level, MiniatureDetail.Wheel);
            mini.Transform.LocalScale = new Vector3(1.05f);
        }
        turntable.SetLayerRecursively(Layer);
        var eye = card.GameObject.Scene.CreateObject("Ad_camera", stage.Transform);
        eye.Transform.LocalPosition = new Vector3(0, 1.3f, -2.35f);
        eye.Transform.LocalEulerAngles = new Vector3(27f, 0, 0);
        eye.AddComponent(new Camera
        {
            FieldOfView = 38f,
            NearClipPlane = 0.05f,
            FarClipPlane = 20f,
            Depth = 1000,
            CullingMask = new LayerMask(1 << Layer),
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = House_ads_look.Card_back,
        });
        card.GameObject.AddComponent(new House_ad_card_view { card = card, close_label = closeText, close_button = close, turntable = turntable.Transform });
    }
}
