using Orvo.Util;

namespace Orvo.Data.Persistent;

/// <summary>The store key of a persistent variable.</summary>
public abstract class SaveParamBase
{
    protected SaveParamBase(string key) => Key = key;

    public string Key { get; }
}