using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The tile of one reward day: its day number, amount and picture, drawn in one of three
/// states: due now (0), not yet due (1), claimed (2).
/// </summary>
public sealed class Daily_reward_tile : Behaviour
{
    public const int Due_now = 0, Not_yet_due = 1, Claimed = 2;

    public static readonly Color Due_face = new(0.93f, 0.62f, 0.16f);
    public static readonly Color Waiting_face = new(0.2f, 0.33f, 0.55f);
    public static readonly Color Claimed_face = new(0.14f, 0.2f, 0.3f);

    // Set by the panel.
    public int day;
    public Daily_reward? reward;
    public int state = Not_yet_due;

    // Configured.
    public Image? background;
    public Image? imageReward;
    public Text? textDay;
    public Text? textReward;
    public GameObject? claimedMark;
    public GameObject? dueGlow;

    /// <summary>Fills the day and the reward in (once the panel has set them).</summary>
    public void Initialize()
    {
        if (textDay is not null) Localization_string.Bind(textDay, "daily.day", () => new object?[] { day });
        if (reward is null) return;
        if (textReward is not null) textReward.Value = reward.reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (imageReward is not null && reward.sprite is not null) imageReward.Sprite = reward.sprite;
    }

    /// <summary>Draws the tile for its state.</summary>
    public void Refresh()
    {
        if (background is not null) background.Color = state switch { Due_now => Due_face, Claimed => Claimed_face, _ => Waiting_face };
        if (imageReward is not null) imageReward.Color = state == Claimed ? new Color(1, 1, 1, 0.45f) : Color.White;
        if (textReward is not null) textReward.Color = state == Claimed ? new Color(0.97f, 0.96f, 0.92f, 0.5f) : new Color(0.97f, 0.96f, 0.92f);
        if (claimedMark is not null && claimedMark.ActiveSelf != (state == Claimed)) claimedMark.SetActive(state == Claimed);
        if (dueGlow is not null && dueGlow.ActiveSelf != (state == Due_now)) dueGlow.SetActive(state == Due_now);
    }
}
