using System.Globalization;

namespace Difframa.Game;

// The local preferences keys of the game, with the value a reader gets while a key is absent.
public static class Prefs_keys
{
    public const string Coins = "Coins";
    public const string Hint = "Hint";
    public const string RemoveAds = "RemoveAds";
    // 1 pauses the rewarded-hint offer timer, 0 lets it run.
    public const string AdTimer = "AdTimer";
    public const string GameFirst = "GameFirst";
    // Text form of the local date and time of the last spin; absent until the first spin.
    public const string LastSpinTime = "LastSpinTime";
    public const string LastReward = "LastReward";
    public const string MY_REWARD_KEY = "MY_REWARD_KEY";
    public const string TotalLevels = "TotalLevels";
    public const string Level_stage_unlocked_pattern = "Level_{0}_Stage_{1}_Unlocked";
    public const string SoundVolumed = "SoundVolumed";
    public const string MusicState = "MusicState";

    public const int Coins_default = 0;
    public const int Hint_default = 0;
    public const int RemoveAds_default = 0;
    public const int AdTimer_default = 0;
    public const int GameFirst_default = 1;
    public const int LastReward_default = 0;
    public const int MY_REWARD_KEY_default = 0;
    public const int TotalLevels_default = 36;
    public const int Level_stage_unlocked_default = 0;
    public const int SoundVolumed_default = 1;
    public const int MusicState_default = 1;

    /// <summary>"Level_{0}_Stage_{1}_Unlocked" with plain decimal numbers (no leading zeros).</summary>
    public static string Level_stage_unlocked(int level, int stage) =>
        string.Format(CultureInfo.InvariantCulture, Level_stage_unlocked_pattern, level, stage);
}
