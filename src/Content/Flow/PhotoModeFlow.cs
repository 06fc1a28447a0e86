/*
 * Builds all the interface of a photo mode scene around one Photo_mode component, which takes the
 * photo and hides the interface. What should vanish from view hangs under one root, given to the
 * component as interface_root; the save confirmation has a canvas of its own and stays outside it.
 * The pause menu comes from PauseMenuBuilder, and the click sounds are added last, when all the
 * buttons exist.
 */
using System.Numerics;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The interface of a level's photo mode ("NAME_3"): photo and hide buttons, the keys' reminder,
/// the pause menu (without restart), the save confirmation and the scene loader's fade.
/// </summary>
public static class PhotoModeFlow
{
    public const float ButtonSize = 110f, Margin = 40f;

    public static Photo_mode Add(Scene scene, Levels_name level)
    {
        TransitionOverlay.AddLoader(scene);
        SoundHub.Add(scene, GameAudio_track.Level);
        var canvas = UiFactory.CreateCanvas(scene, "Photo_interface", 10);
        var root = FlowStyle.Stretched(canvas.Transform, "Interface");
        var mode = scene.CreateObject("Photo_mode").AddComponent<Photo_mode>();
        mode.photo_name = level.ToString();
        mode.interface_root = root.GameObject;

        FlowStyle.IconButton(root.Transform, "Photo_button", Icons.Camera, new Vector2(-Margin - ButtonSize / 2, -Margin - ButtonSize / 2), ButtonSize, new Vector2(1, 1), mode.Take_photo);
        // One button width and one margin to the left of the photo button: the centres lie 245 and
        // 95 units from the right edge, leaving a gap of 40.
        FlowStyle.IconButton(root.Transform, "Hide_button", Icons.Eye, new Vector2(-Margin * 2 - ButtonSize * 1.5f, -Margin - ButtonSize / 2), ButtonSize, new Vector2(1, 1), mode.Button_Hide_Interface);
        // Light skies need a dark backing under white writing.
        var keysBox = UiFactory.CreateImage(root.Transform, "Keys", Icons.Pill, FlowStyle.Panel.WithAlpha(0.6f), new Vector2(0, 56), new Vector2(800, 56), new Vector2(0.5f, 0));
        keysBox.RaycastTarget = false;
        FlowStyle.Label(keysBox.Transform, "Text", "photo.keys", 30, Vector2.Zero, new Vector2(780, 50)).Keyed().Wrap = false;
        var titleBox = UiFactory.CreateImage(root.Transform, "Title", Icons.Pill, FlowStyle.Panel.WithAlpha(0.6f), new Vector2(0, -78), new Vector2(760, 76), new Vector2(0.5f, 1));
        titleBox.RaycastTarget = false;
        // The level's name is passed as a function beside the text key, so it can be asked for
        // again whenever the text is rebuilt.
        FlowStyle.Label(titleBox.Transform, "Text", "photo.title", 42, Vector2.Zero, new Vector2(740, 70), FlowStyle.Ink, FontStyle.Bold)
            .Keyed(() => new object?[] { Menu.MenuCapitanScene.Display_name(level) }).Wrap = false;

        // The pause button hides with the rest of the interface.
        PauseMenuBuilder.Build(scene, canvas, restart: false).Open.Transform.SetParent(root.Transform, false);

        // Kept apart from the interface root so that the message can still show while the
        // interface is hidden.
        var notes = UiFactory.CreateCanvas(scene, "Photo_confirmation", FlowStyle.PauseOrder);
        var box = FlowStyle.PanelBox(notes.Transform, "Confirmation", new Vector2(0, 150), new Vector2(1300, 90), new Vector2(0.5f, 0));
        var text = FlowStyle.Label(box.Transform, "Text", "", 32, Vector2.Zero, new Vector2(1260, 80));
        text.Wrap = false;
        box.RaycastTarget = false;
        mode.confirmation = text;
        mode.confirmation_root = box.GameObject;
        // This pass reaches only buttons that already exist, so any new button has to be built
        // above it to get a click sound.
        SoundHub.Click_on_every_button(scene);
        return mode;
    }
}
