/*
 * Clicks the four look buttons of a camera controller and checks the look angle each click leaves
 * behind. The buttons are wired inside the rig callback, two frames run before the first click,
 * and each later assert builds on the angle left by the clicks before it.
 */
using Difframa.Engine.UI;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class Camera_look_buttons_Tests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Each_arrow_button_click_turns_one_look_step()
    {
        using var b = new Camera_Rig_Host(rig =>
        {
            Button Make(string name) => rig.Root.Scene.CreateObject(name).AddComponent<Button>();
            rig.Controller.Up_Button = Make("Up");
            rig.Controller.Down_Button = Make("Down");
            rig.Controller.Left_Button = Make("Left");
            rig.Controller.Right_Button = Make("Right");
        });
        var c = b.Controller;
        // One step is 3 * 1.25 = 3.75°, within the look limit at the nearest zoom.
        c.camera_zoom_0_1 = c.camera_zoom_procent = 0;
        b.Frames(2);
        c.Up_Button!.Click();
        Assert.Equal(-3.75f, b.Look.Y, Tolerance);
        // Up left Y at -3.75, so two Down steps give -3.75 + 2 * 3.75 = 3.75.
        c.Down_Button!.Click();
        c.Down_Button.Click();
        Assert.Equal(3.75f, b.Look.Y, Tolerance);
        c.Left_Button!.Click();
        Assert.Equal(-3.75f, b.Look.X, Tolerance);
        b.Frames(1);
        c.Right_Button!.Click();
        c.Right_Button.Click();
        Assert.Equal(3.75f, b.Look.X, Tolerance);
        Assert.Equal(3.75f, b.Look.Y, Tolerance);
    }
}
