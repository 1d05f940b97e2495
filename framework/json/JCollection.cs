using System.Collections;

namespace Orvo.Data.Json;

/// <summary>A token with child tokens: an object or an array.</summary>
public abstract class JCollection : JToken, IEnumerable<JToken>
{
    public override JCollection? GetCollection() => this;

    public override JToken Get(string path)
    {
        JToken current = this;
        foreach (var part in path.Split('.'))
        {
            if (current is not JCollection)
            {
                return new JNone(part);
            }

            current = current[part];
        }

        return current;
    }

    public abstract IEnumerator<JToken> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}