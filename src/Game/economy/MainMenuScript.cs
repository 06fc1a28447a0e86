using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The menu's panel layer: one main panel and the sub-panels it opens, and the coin labels that
// the shop and the wheel write through `instance`.
public sealed class MainMenuScript : Behaviour
{
    public static MainMenuScript? instance;

    // Layout data: set when the menu is built.
    public GameObject? MainMenu_Panel;
    public GameObject? Exit_Panel;
    public GameObject? Setting_Panel;
    public GameObject? Level_Selection;
    public GameObject? Shop_Panel;
    public GameObject? Spin_Panel;
    public GameObject? Daily_Reward;
    public Text? Coin_Text;
    public Text? Coins_text_TMP;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // Both coin displays show the same balance.
    public void Set_coin_labels(int coins)
    {
        string text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Coin_Text is not null) Coin_Text.Value = text;
        if (Coins_text_TMP is not null) Coins_text_TMP.Value = text;
    }

    public void ShowPanel(GameObject target)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        MainMenu_Panel?.SetActive(false);
        target.SetActive(true);
    }

    public void ClosePanel(GameObject target)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        target.SetActive(false);
        MainMenu_Panel?.SetActive(true);
    }
}
