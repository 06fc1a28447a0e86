namespace Difframa.Game;

// The shop of the main menu: buying a pack clicks first, and the menu's coin labels follow the balance.
public sealed class Shop_Script : Shop_base
{
    protected override bool Click_before_pack => true;

    protected override void Coins_changed(int coins) => MainMenuScript.instance?.Set_coin_labels(coins);
}
