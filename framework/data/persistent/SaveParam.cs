/*
 * Binds a key to a typed value held by SaveData. The first read fills a cache; a write goes to the
 * store, invalidates the cache and then calls the key's listener. Parameters and listeners sit in
 * static dictionaries, separate for each T, which the engine reset clears.
 */
using Orvo.Util;

namespace Orvo.Data.Persistent;

/// <summary>A variable that stands for one stored value: read once and cached, written through with a flush, with a change listener per key.</summary>
public class SaveParam<T> : SaveParamBase
{
    public static readonly Dictionary<string, SaveParam<T>> ParamDic = [];
    public static readonly Dictionary<string, Action<T>> OnChangeValueDic = [];

    private readonly T _defaultValue;
    private T _currentValue = default!;
    private bool _needUpdateValue = true;

    static SaveParam() => SnackShop.Engine.Runtime.OnReset(static () =>
    {
        ParamDic.Clear();
        OnChangeValueDic.Clear();
    });

    public SaveParam(string key, T defaultValue)
        : base(key)
    {
        _defaultValue = defaultValue;
        ParamDic.AddOrReplace(key, this);
        OnChangeValueDic.GetOrAdd(key, static _ => { });
    }

    public T Value
    {
        get
        {
            if (_needUpdateValue)
            {
                _currentValue = SaveData.GetValue(Key, _defaultValue);
                _needUpdateValue = false;
            }

            return _currentValue;
        }

        set
        {
            SaveData.SetValue(Key, value);
            // Marked before the callback so that a listener reading Value gets what the store now
            // returns, not the old cached value.
            _needUpdateValue = true;
            GetCallback(Key)?.Invoke(value);
        }
    }

    public Action<T> OnChangeValue
    {
        get => GetCallback(Key);
        // Replaces the whole delegate; += keeps earlier listeners because it reads the current one
        // first.
        set => OnChangeValueDic[Key] = value;
    }

    public static Action<T> GetCallback(string key) => OnChangeValueDic.GetOrAdd(key, static _ => { });

    public override string ToString() => Value?.ToString() ?? "";
}
