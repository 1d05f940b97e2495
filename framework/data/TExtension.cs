/*
 * Copies object graphs and runs actions on an object in a chain. DeepCopy first lets AllowGraph
 * walk the live graph and collect the types it meets in a contract, then writes and reads the
 * records with that same contract. The walk must finish before the write, since both steps are
 * given the contract it fills.
 */
using System.Collections;
using System.Reflection;

using Orvo.Data.Binary;

namespace Orvo.Util;

/// <summary>Deep copies through the binary object records, and applying a list of actions to an object.</summary>
public static class TExtension
{
    /// <summary>Copies the graph by writing it to binary object records and reading them back; shared references stay shared.</summary>
    public static T DeepCopy<T>(this T target)
    {
        if (target is null)
        {
            return target;
        }

        var contract = new NrbfContract();
        AllowGraph(target, contract, new HashSet<object>(ReferenceEqualityComparer.Instance));
        using var buffer = new MemoryStream();
        NrbfWriter.Write(buffer, target, contract);
        // Writing leaves the position at the end, so it must go back to the start before reading.
        buffer.Position = 0;
        return (T)NrbfReader.Read(buffer, typeof(T), contract)!;
    }

    /// <summary>
    /// Runs the actions in order on the same target. When T is a struct, each action gets its own
    /// copy, so its field changes do not reach the returned value.
    /// </summary>
    public static T Do<T>(this T target, params Action<T>[] actions)
    {
        foreach (var action in actions)
        {
            action(target);
        }

        return target;
    }

    private static void AllowGraph(object obj, NrbfContract contract, HashSet<object> seen)
    {
        var type = obj.GetType();
        // Simple values stop here without entering the set. For the rest, a failed Add means the
        // object was already visited, which ends cycles.
        if (type.IsPrimitive || obj is string or decimal or DateTime or TimeSpan || !seen.Add(obj))
        {
            return;
        }

        if (type.IsEnum)
        {
            contract.Add(type);
            return;
        }

        if (obj is IEnumerable items && (type.IsArray || type.IsGenericType && type.Namespace == "System.Collections.Generic"))
        {
            foreach (var item in items)
            {
                if (item is not null)
                {
                    AllowGraph(item, contract, seen);
                }
            }

            // Enumerating a dictionary above yields KeyValuePair items, which the later check
            // drops without looking inside. This second pass reaches the contents: for an entry
            // "a" with an Item value, the string stops at once and Item's shape is added.
            if (obj is IDictionary dictionary)
            {
                foreach (DictionaryEntry entry in dictionary)
                {
                    AllowGraph(entry.Key, contract, seen);
                    if (entry.Value is not null)
                    {
                        AllowGraph(entry.Value, contract, seen);
                    }
                }
            }

            return;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>) || type == typeof(System.Numerics.BigInteger))
        {
            return;
        }

        var shape = NrbfClassShape.FromFields(type);
        contract.Add(shape);
        foreach (var member in shape.Members)
        {
            if (member.Get(obj) is { } value)
            {
                AllowGraph(value, contract, seen);
            }
        }
    }
}
