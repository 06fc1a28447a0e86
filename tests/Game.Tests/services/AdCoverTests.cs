using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The cards switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class AdCoverTests
{
    [Fact]
    public void A_card_stops_the_game_under_it_hides_its_interface_and_gives_everything_back_when_closed()
    {
        using var t = new GameTestHost();
        Input_Main.Attach(t.Host);
        t.Load("Boot", PersistentServices.Add);
        var hud = UiFactory.CreateCanvas(t.Host.Scenes.ActiveScene, "Hud", 10);
        Input_Main.Map_Active(Input_Main.keys_Input.Game);
        Assert.True(t.Host.RunUntil(() => MEDIATION_ADS_CONTROLLER.instance!.interstitialAd?.Is_ready() == true, 600));

        AD_Wrapper.instance!.ShowInterstitial();
        t.Frames(2);
        var card = House_ads_mediation.Of(t.Host).Card!;
        Assert.False(hud.Enabled);
        Assert.Equal(0, t.Host.Time.TimeScale);
        Assert.True(Input_Main.keys_Input.VOID.Get().Enabled);
        Assert.False(Input_Main.keys_Input.Game.enabled);
        // The look drew the card with its close button.
        Assert.Contains(card.GameObject.GetComponentsInChildren<Button>(), b => b.GameObject.Name == "Close");

        // A canvas that comes while the card is up stays hidden too.
        var late = UiFactory.CreateCanvas(t.Host.Scenes.ActiveScene, "Late", 20);
        t.Frames(1);
        Assert.False(late.Enabled);

        // Escape closes it too, but not before its two seconds.
        var keys = new Difframa.Engine.Input.ScriptedInput(t.Host);
        keys.TapKey(Difframa.Engine.Input.Key.Escape);
        Assert.True(card.IsAlive);
        t.Host.RunSeconds(2.1);
        keys.TapKey(Difframa.Engine.Input.Key.Escape);
        Assert.True(card.Is_closed);
        Assert.True(hud.Enabled && late.Enabled);
        Assert.Equal(1, t.Host.Time.TimeScale);
        Assert.True(Input_Main.keys_Input.Game.enabled);
    }
}
