/*
 * Wraps one setting in delegates, so that RemoteConfigController can treat whole numbers,
 * fractions and texts alike. A wrapper holds no value of its own: Load and Reflect write to the
 * setting, and Current and Save read it back.
 */
using Tovana.Engine.Storage;
using Tovana.Services.RemoteConfig;

namespace Tovana.Game.Tracking;

/// <summary>One tuning value under its key, and the ways between it, the cache and the remote service.</summary>
internal sealed record RemoteValue(
    string Key,
    Func<object> Current,
    Action<Preferences> Load,
    Action<IRemoteConfig> Reflect,
    Action<Preferences> Save
)
{
    /// <summary>
    /// The service gives whole numbers as long, so they are narrowed to int on the way in.
    /// </summary>
    public static RemoteValue Of(string key, VariableAsset<int> target) =>
        new(
            key,
            () => target.Value,
            cache => target.Value = cache.GetInt(key, target.Value),
            remote => target.Value = (int)remote.GetLong(key),
            cache => cache.Set(key, target.Value)
        );

    public static RemoteValue Of(string key, VariableAsset<float> target) =>
        Of(key, () => target.Value, value => target.Value = value);

    public static RemoteValue Of(string key, Func<float> get, Action<float> set) =>
        new(
            key,
            () => get(),
            cache => set(cache.GetFloat(key, get())),
            remote => set((float)remote.GetDouble(key)),
            cache => cache.Set(key, get())
        );

    /// <summary>
    /// On Load the current value is the fallback, so a key not yet cached leaves the setting as it
    /// was.
    /// </summary>
    public static RemoteValue Of(string key, Func<string> get, Action<string> set) =>
        new(
            key,
            get,
            cache => set(cache.GetString(key, get())),
            remote => set(remote.GetString(key)),
            cache => cache.Set(key, get())
        );
}
