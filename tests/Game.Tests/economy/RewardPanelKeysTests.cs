/*
 * Drives the daily panel and the wheel panel with scripted keys and a pad, checking which input
 * map is enabled and what one press closes. Each test builds a Rewards_world without ads, hides
 * the panel it does not need, and calls Keys to make the main menu's map the active one. Only then
 * does it reopen the panel under test, so that the panel takes the keys from the menu and has a
 * map to give back.
 */
using Difframa.Engine.Input;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

[Collection(InputMainCollection.Name)]
public sealed class RewardPanelKeysTests
{
    private static ScriptedInput Keys(Rewards_world w)
    {
        Input_Main.Attach(w.Host);
        Input_Main.Map_Active(Input_Main.keys_Input.Main_menu);
        return new ScriptedInput(w.Host);
    }

    [Fact]
    public void Escape_closes_the_daily_panel_with_its_popup_and_gives_the_menu_its_keys_back()
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Wheel_root.SetActive(false);
        var drive = Keys(w);
        w.Reopen(w.Daily_root);
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        w.Daily.Claim_Button();
        Assert.True(w.Daily.panelReward!.ActiveSelf);
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.False(w.Daily_root.ActiveSelf);
        Assert.False(w.Daily.panelReward.ActiveSelf);
        Assert.True(Input_Main.keys_Input.Main_menu.enabled);
    }

    [Fact]
    public void While_the_wheel_turns_escape_does_nothing_then_it_closes_the_popup_and_then_the_panel()
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Daily_root.SetActive(false);
        var drive = Keys(w);
        w.Reopen(w.Wheel_root);
        w.Wheel.Spin();
        // Five frames in, the wheel is still turning, so this Escape must leave the panel open.
        // Once the collect popup shows, the second Escape takes only the popup and the third takes
        // the panel.
        drive.Frame(5);
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.True(w.Wheel_root.ActiveSelf);
        Assert.True(w.Until(() => w.Wheel.Reward_Collect_Panel!.ActiveSelf));
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.False(w.Wheel.Reward_Collect_Panel!.ActiveSelf);
        Assert.True(w.Wheel_root.ActiveSelf);
        drive.TapKey(Key.Escape);
        drive.Frame(2);
        Assert.False(w.Wheel_root.ActiveSelf);
        Assert.True(w.Coins > 0);
    }

    [Fact]
    public void A_pads_back_button_closes_the_daily_panel_as_escape_does()
    {
        using var w = new Rewards_world(new() { Ads = false });
        w.Wheel_root.SetActive(false);
        var drive = Keys(w);
        drive.PlugPad();
        w.Reopen(w.Daily_root);
        drive.TapPad(GamepadButton.East);
        drive.Frame(2);
        Assert.False(w.Daily_root.ActiveSelf);
    }
}
