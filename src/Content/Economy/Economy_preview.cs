using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Economy;

// Opens a test scene straight on the level shop, the countdown ring or the rewarded-hint offer,
// in one language, without touching the balances.
internal sealed class Economy_preview : Behaviour
{
    public enum Show { Shop, Shop_message, Ring, Offer }

    // Seconds of play the ring scene starts at: five seconds left.
    private const float Ring_at = AdTimerBuilder.Ad_delay - 5f;

    public Show show;
    public string language = String_tables.English;

    private int frames;

    protected override void Start()
    {
        // These scenes stand for a player past the tutorial.
        SL_Data.d_Game.tutorial_complite = true;
        Language();
        // As a level load would: an offer left open by an earlier run does not hold this one.
        PlayerPrefs.SetInt(Prefs_keys.AdTimer, 0);
        if (AdTimer.instance is { } timer)
            timer.timer = show switch
            {
                Show.Ring => Ring_at,
                Show.Offer => timer.adDelay,
                _ => 0,
            };
    }

    protected override void Update()
    {
        Language();
        frames++;
        if (frames == 1 && show is Show.Shop or Show.Shop_message) Help_Button.instance?.OpenShopPanel();
        // A pack the balance cannot pay for: the popup says so and nothing changes.
        if (frames == 3 && show == Show.Shop_message && Help_Button.instance?.ShopPanel?.GetComponent<Shop_base>() is { } shop)
            shop.Hint_Purchase_Coins(int.MaxValue, 1);
    }

    private void Language()
    {
        if (String_tables.Current != language) Language_controller.Apply(language);
    }
}
