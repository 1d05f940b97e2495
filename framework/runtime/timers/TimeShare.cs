/*
 * Scales the engine's frame time by named channels. KeyScaleDic holds the scale of a channel and
 * ObjKeyDic the channel name of an object; the object overloads resolve the name through ChannelOf
 * and then call the string overloads. A channel that was never set reads as DefaultValue, so
 * lookups need no registration first.
 */
using SnackShop.Engine;

namespace Orvo.Timers;

/// <summary>Named time-scale channels over the engine's frame time; every object uses its own channel times "Global".</summary>
public static class TimeShare
{
    public const string DefaultKey = "Global";
    public const float DefaultValue = 1f;

    public static readonly Dictionary<string, float> KeyScaleDic = [];
    public static readonly Dictionary<object, string> ObjKeyDic = [];

    static TimeShare() => Runtime.OnReset(static () =>
    {
        KeyScaleDic.Clear();
        ObjKeyDic.Clear();
    });

    public static float GlobalTimeScale
    {
        get => GetTimeScale(DefaultKey);
        set => SetTimeScale(DefaultKey, value);
    }

    public static float FrameDeltaTime => GameTime.DeltaTime;

    /// <summary>
    /// With a channel at 0.5, "Global" at 0.5 and a frame of 0.02 seconds, this gives 0.005.
    /// </summary>
    public static float GetDeltaTime(string key) => GetTimeScale(key) * GlobalTimeScale * FrameDeltaTime;

    public static float GetDeltaTimeWithoutGlobal(string key) => GetTimeScale(key) * FrameDeltaTime;

    public static float GetDeltaTime(object obj) => GetDeltaTime(ChannelOf(obj));

    public static float GetDeltaTimeWithoutGlobal(object obj) => GetDeltaTimeWithoutGlobal(ChannelOf(obj));

    public static float GetTimeScale(string key) => GetValue(KeyScaleDic, key, DefaultValue);

    public static float GetTimeScale(object obj) => GetTimeScale(ChannelOf(obj));

    public static void SetTimeScale(string key, float timeScale) => TryAdd(KeyScaleDic, key, timeScale);

    public static void SetTimeScale(object obj, float timeScale) => SetTimeScale(ChannelOf(obj), timeScale);

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key; here null yields the
    /// default.
    /// </summary>
    public static TValue GetValue<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey? key, TValue defaultValue)
        where TKey : notnull => key is not null && dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// Writes through the indexer, so a value already stored under the key is replaced.
    /// </summary>
    public static void TryAdd<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull => dictionary[key] = value;

    /// <summary>
    /// An object with no entry resolves to "Global", so setting a scale through it changes that
    /// shared channel.
    /// </summary>
    private static string ChannelOf(object obj) => GetValue(ObjKeyDic, obj, DefaultKey);
}
