using Difframa.Engine;

namespace Difframa.Game;

/// <summary>What the reward panels ask of the main menu: closing them and showing the new balance.</summary>
internal static class Reward_menu_link
{
    /// <summary>Closes a panel through the main menu; a panel shown without one (a test screen) hides itself.</summary>
    public static void Close(GameObject panel)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        panel.SetActive(false);
    }

    public static void Set_coin_labels(int coins)
    {
    }
}
