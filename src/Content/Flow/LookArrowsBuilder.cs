using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>The camera's four on-screen look arrows, a cross in the top right corner of the level interface (over the sky, off the dioramas).</summary>
internal static class LookArrowsBuilder
{
    public const float Size = 80f, Spacing = 86f, Edge = 40f;

    public static (GameObject Pad, Button Up, Button Down, Button Left, Button Right) Build(Canvas hud, Camera_Controller_Find camera)
    {
        float half = Spacing + Size / 2;
        var pad = UiFactory.CreateRect(hud.Transform, "Look_arrows", new Vector2(-Edge - half, -Edge - half), new Vector2(half * 2, half * 2), anchor: new Vector2(1, 1));
        Button Arrow(string name, Sprite icon, Vector2 at) =>
            FlowStyle.IconButton(pad.Transform, name, icon, at, Size, new Vector2(0.5f, 0.5f), () => { });
        // The controller hooks its step to each button's click when it wakes.
        camera.Up_Button = Arrow("Up_Button", Icons.ArrowUp, new Vector2(0, Spacing));
        camera.Down_Button = Arrow("Down_Button", Icons.ArrowDown, new Vector2(0, -Spacing));
        camera.Left_Button = Arrow("Left_Button", Icons.ArrowLeft, new Vector2(-Spacing, 0));
        camera.Right_Button = Arrow("Right_Button", Icons.ArrowRight, new Vector2(Spacing, 0));
        pad.GameObject.AddComponent<Level_complete_hide>();
        return (pad.GameObject, camera.Up_Button, camera.Down_Button, camera.Left_Button, camera.Right_Button);
    }
}
