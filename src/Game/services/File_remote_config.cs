using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Remote configuration without a network: a fetch reads remote_config.json in the data folder
/// (a JSON object of keys; "ADS_ANDROID" holds the ad switches as a JSON object or as its text)
/// and falls back to the configuration shipped with the game, which switches banner,
/// interstitial and rewarded ads on. A file that cannot be read is moved aside with one
/// warning, and its text becomes the value of "ADS_ANDROID", which then fails to read as an
/// object: the switches stay as they were.
/// </summary>
public sealed class File_remote_config : IRemote_config_service
{
    public const string File_name = "remote_config.json";
    public const string Ads_key = "ADS_ANDROID";

    public const string Shipped_ads_android =
        "{\"RemoveAds\":false,\"BannerAd\":true,\"InterstitialAd\":true,\"RewardedAd\":true,\"RewardedInterstitialAd\":false,\"MrecAd\":false,\"AppopenAd\":false}";

    private readonly EngineHost host;
    private readonly Service_queue queue;
    private IReadOnlyDictionary<string, JsonElement> values = new Dictionary<string, JsonElement>();
    private IReadOnlyDictionary<string, string> texts = new Dictionary<string, string>();

    public File_remote_config(EngineHost host)
    {
        this.host = host;
        queue = Service_queue.Of(host);
    }

    public static IRemote_config_service Of(EngineHost host) => host.Service<IRemote_config_service>(static h => new File_remote_config(h));

    public event Action<Fetch_response>? Fetch_completed;

    public Task Fetch(IReadOnlyDictionary<string, string> user_attributes, IReadOnlyDictionary<string, string> app_attributes)
    {
        var path = Path.Combine(host.Application.PersistentDataPath, File_name);
        return Task.Run(() =>
        {
            var (read_values, read_texts, origin, warning) = Read(path);
            queue.Post(() =>
            {
                if (warning is not null) host.Log.LogWarning(warning);
                values = read_values;
                texts = read_texts;
                Fetch_completed?.Invoke(new Fetch_response(origin));
            });
        });
    }

    public string Get_json(string key, string default_value) => texts.TryGetValue(key, out var t) ? t : default_value;

    public bool Has_key(string key) => texts.ContainsKey(key);

    public bool Get_bool(string key) => values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.True;

    private static (Dictionary<string, JsonElement>, Dictionary<string, string>, string, string?) Read(string path)
    {
        var v = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var t = new Dictionary<string, string>(StringComparer.Ordinal);
        var status = Outside_file.Read_text(path, out var text, out var problem);
        if (status == Outside_file.Status.Missing)
        {
            t[Ads_key] = Shipped_ads_android;
            return (v, t, "shipped", null);
        }
        if (status == Outside_file.Status.Read)
        {
            try
            {
                using var doc = JsonDocument.Parse(text, Outside_file.Options);
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                {
                    foreach (var p in doc.RootElement.EnumerateObject())
                    {
                        v[p.Name] = p.Value.Clone();
                        t[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
                    }
                    return (v, t, File_name, null);
                }
                problem = $"it holds a JSON {doc.RootElement.ValueKind}, not an object";
            }
            catch (JsonException e)
            {
                problem = "it is not JSON: " + e.Message;
            }
        }
        // The remote value is what the file holds, which is no JSON object.
        t[Ads_key] = text;
        var aside = Outside_file.Keep_aside(path);
        return (v, t, File_name, $"{File_name} is unreadable ({problem}){Outside_file.Aside_note(aside)}");
    }
}
