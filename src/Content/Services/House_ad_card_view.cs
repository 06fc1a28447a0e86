using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>Keeps a house-ad card's moving parts up to date: the countdowns, the close button's words, the turning miniature.</summary>
internal sealed class House_ad_card_view : Behaviour
{
    public House_ad_card? card;
    public Text? close_label;
    public Button? close_button;
    public Transform? turntable;
    public Text? countdown;
    public Image? ring;
    public Text? status;
    public GameObject? earned_mark;

    // A keyboard or pad player starts on the safe choice, not on the advertised picture.
    protected override void Start()
    {
        if (close_button is not null) FocusNavigator.Of(Host).Focus(close_button);
    }

    protected override void LateUpdate()
    {
        if (card is null) return;
        if (turntable is not null)
            turntable.LocalEulerAngles = new System.Numerics.Vector3(0, (float)(card.Shown_seconds * House_ad_interstitial_card.Turn_degrees_per_second % 360), 0);
        int left = (int)Math.Ceiling(card.Seconds_left);
        if (card.kind == Ad_format.Interstitial)
        {
            if (close_label is not null) close_label.Value = card.Can_close ? String_tables.Text("ads.close") : String_tables.Format("ads.close_in", left);
            // The button stays pressable (a press before the time does nothing), so the keyboard's
            // focus can wait on it; only its face says it is not ready yet.
            if (close_button?.GetComponent<Image>() is { } ready_face) ready_face.Color = card.Can_close ? Flow.FlowStyle.Primary : Flow.FlowStyle.Primary * ColorBlock.Default.Disabled;
            return;
        }
        if (close_label is not null) close_label.Value = String_tables.Text(card.Reward_earned ? "ads.rewarded.collect" : "ads.rewarded.skip");
        if (countdown is not null) countdown.Value = card.Reward_earned ? "" : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ring is not null) ring.FillAmount = card.countdown_seconds <= 0 ? 1 : (float)Math.Clamp(card.Shown_seconds / card.countdown_seconds, 0, 1);
        if (earned_mark is not null && earned_mark.ActiveSelf != card.Reward_earned) earned_mark.SetActive(card.Reward_earned);
        // Once the reward is in, closing is the thing to do: the button takes the bright face.
        if (close_button?.GetComponent<Image>() is { } face) face.Color = card.Reward_earned ? Flow.FlowStyle.Primary : Flow.FlowStyle.Secondary;
        if (status is not null) status.Value = card.Reward_earned ? String_tables.Text("ads.rewarded.earned") : String_tables.Format("ads.rewarded.countdown", left);
    }
}
