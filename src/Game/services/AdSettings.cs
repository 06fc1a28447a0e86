using System.Text.Json;

namespace Difframa.Game;

/// <summary>
/// The ad switches of the remote value "ADS_ANDROID", a JSON object. A member that is missing
/// (or not a boolean) reads as false; members not listed are ignored.
/// </summary>
public sealed class AdSettings
{
    public bool RemoveAds;
    public bool BannerAd;
    public bool InterstitialAd;
    public bool RewardedAd;
    public bool RewardedInterstitialAd;
    public bool MrecAd;
    public bool AppopenAd;

    /// <summary>The switches of a JSON object text, or null when the text is not a JSON object.</summary>
    public static AdSettings? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json, Outside_file.Options);
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object) return null;
            bool B(string name) => Outside_file.Bool(o, name) ?? false;
            return new AdSettings
            {
                RemoveAds = B("RemoveAds"),
                BannerAd = B("BannerAd"),
                InterstitialAd = B("InterstitialAd"),
                RewardedAd = B("RewardedAd"),
                RewardedInterstitialAd = B("RewardedInterstitialAd"),
                MrecAd = B("MrecAd"),
                AppopenAd = B("AppopenAd"),
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
