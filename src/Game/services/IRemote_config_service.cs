namespace Difframa.Game;

/// <summary>
/// The remote-configuration service: a fetch runs off the main thread and completes on it a
/// frame or more later; the values read afterwards are the fetched ones.
/// </summary>
public interface IRemote_config_service
{
    event Action<Fetch_response>? Fetch_completed;

    /// <summary>Starts a fetch with the given user and app attributes (both empty here).</summary>
    Task Fetch(IReadOnlyDictionary<string, string> user_attributes, IReadOnlyDictionary<string, string> app_attributes);

    /// <summary>The JSON text stored under the key, or the default.</summary>
    string Get_json(string key, string default_value);

    bool Has_key(string key);

    /// <summary>The key's value as a boolean; false when it is not one.</summary>
    bool Get_bool(string key);
}
