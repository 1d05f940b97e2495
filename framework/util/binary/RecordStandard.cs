/*
 * Breaks standard values and collections down into named members that can be written as a class
 * record. TryDescribe tests for BigInteger, Guid and Type first, then for the known generic
 * definitions, and appends the members in a fixed order. Collections become typed arrays, through
 * ToArray or, for a dictionary, as two arrays of equal length. The member names and their order
 * form the stored shape, so whatever reads the records depends on them.
 */
using System.Collections;
using System.Numerics;

namespace Orvo.Data.Binary;

/// <summary>The record form of the standard values and collections that the writer and reader know by themselves.</summary>
internal static class RecordStandard
{
    /// <summary>
    /// Returns false with the list untouched when the class is not one of the known ones, so the
    /// caller can try another description.
    /// </summary>
    public static bool TryDescribe(object obj, List<KeyValuePair<string, object?>> members)
    {
        var type = obj.GetType();
        switch (obj)
        {
            case BigInteger big:
                DescribeBig(big, members);
                return true;
            case Guid guid:
                members.Add(new("value", guid.ToByteArray()));
                return true;
            case Type recorded:
                // A class is recorded by name; reading it back goes through the reader's allow-list.
                members.Add(new("name", RecordTypeNames.Of(recorded)));
                members.Add(new("library", RecordTypeNames.LibraryOf(recorded)));
                return true;
        }
        if (!type.IsConstructedGenericType)
            return false;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(KeyValuePair<,>))
        {
            // The type arguments are known only at run time, so the pair is read by reflection.
            members.Add(new("key", type.GetProperty("Key")!.GetValue(obj)));
            members.Add(new("value", type.GetProperty("Value")!.GetValue(obj)));
            return true;
        }
        if (definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Queue<>) || definition == typeof(Stack<>))
        {
            // A stack enumerates from the top, so it alone is reversed, to store the bottom item
            // first as RecordItems does.
            members.Add(new("items", ToArray((IEnumerable)obj, type.GetGenericArguments()[0], definition == typeof(Stack<>))));
            return true;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            var dict = (IDictionary)obj;
            var keys = Array.CreateInstance(args[0], dict.Count);
            var values = Array.CreateInstance(args[1], dict.Count);
            int i = 0;
            // Enumerating through IDictionary yields DictionaryEntry; through plain IEnumerable
            // the items would be KeyValuePair and the cast would fail. One pass fills both arrays,
            // so keys[i] belongs to values[i].
            foreach (DictionaryEntry entry in dict)
            {
                keys.SetValue(entry.Key, i);
                values.SetValue(entry.Value, i);
                i++;
            }
            members.Add(new("keys", keys));
            members.Add(new("values", values));
            return true;
        }
        return false;
    }

    static Array ToArray(IEnumerable items, Type elementType, bool reverse)
    {
        var list = new List<object?>();
        foreach (var item in items)
            list.Add(item);
        if (reverse)
            list.Reverse();
        // The array gets the collection's declared element type and not object, so that type is
        // kept even when the collection is empty.
        var array = Array.CreateInstance(elementType, list.Count);
        for (int i = 0; i < list.Count; i++)
            array.SetValue(list[i], i);
        return array;
    }

    static void DescribeBig(BigInteger big, List<KeyValuePair<string, object?>> members)
    {
        // Sign and magnitude are stored apart, the magnitude as unsigned bytes with the lowest
        // first. For -300 the sign is -1 and the bytes are 0x2C, 0x01; zero has sign 0 and a
        // single zero byte.
        members.Add(new("sign", big.Sign));
        members.Add(new("magnitude", BigInteger.Abs(big).ToByteArray(isUnsigned: true, isBigEndian: false)));
    }
}
