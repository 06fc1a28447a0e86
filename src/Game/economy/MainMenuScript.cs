using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// Stand-in until the main menu's own script arrives; only the coin labels are needed here.
public sealed class MainMenuScript : Behaviour
{
    public static MainMenuScript? instance;
    public Text? Coin_Text;
    public Text? Coins_text_TMP;

    public void Set_coin_labels(int coins)
    {
        var text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Coin_Text is not null) Coin_Text.Value = text;
        if (Coins_text_TMP is not null) Coins_text_TMP.Value = text;
    }
}
