/*
 * Turns a binary object stream into a value of an expected type. Read lets RecordStreamReader
 * build the graph, with ContractBinder answering which classes may be made and how they are
 * filled, then unwraps a held bare value and coerces the root. Failures while building surface as
 * SerializationException, and a root of the wrong type as InvalidCastException.
 */
using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>
/// Builds objects from an MS-NRBF binary object stream through <see cref="RecordStreamReader"/>, without running any code
/// that the stream names: only plain values, the standard collections and the classes of the contract are built.
/// </summary>
public static class NrbfReader
{
    public static object? Read(Stream stream, Type expected, NrbfContract contract)
    {
        object? root;
        try
        {
            // A refusal thrown by the binder is already a SerializationException and passes
            // through the filter unchanged. Other failures, apart from running out of memory, are
            // wrapped, including a member that Coerce rejects inside Populate.
            root = RecordStreamReader.Read(stream, new ContractBinder(contract));
        }
        catch (Exception e) when (e is not SerializationException and not OutOfMemoryException)
        {
            throw new SerializationException("The bytes are not a binary object stream this reader accepts: " + e.Message, e);
        }

        // Undoes NrbfWriter.Holder, which stores a bare 5 as a one-element array holding 5. A
        // caller expecting object[] keeps the array, and so does one whose single item is neither
        // null, a string nor a primitive, since Holder would not have wrapped that.
        if (root is object?[] { Length: 1 } holder && expected != typeof(object[]) && (holder[0] is null || holder[0] is string || RecordPrimitives.IsPrimitive(holder[0]!.GetType())))
        {
            root = holder[0];
        }

        try
        {
            // For int? a root that is present is coerced to int, because a boxed int? is just a
            // boxed int. A null root keeps the nullable type as its target.
            return RecordStreamReader.Coerce(root, Nullable.GetUnderlyingType(expected) is { } inner && root is not null ? inner : expected);
        }
        catch (RecordFormatException e)
        {
            throw new InvalidCastException($"The stream holds {root?.GetType().Name ?? "nothing"}, which can't be read as {expected}", e);
        }
    }

    public static T Read<T>(byte[] bytes, NrbfContract contract)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var value = Read(stream, typeof(T), contract);
        // Unboxing null to a value type would throw, so a null result becomes the default of T,
        // such as 0 for int.
        return value is null ? default! : (T)value;
    }

    /// <summary>Allows the contract's classes and enumerations, by the names they were written under.</summary>
    sealed class ContractBinder(NrbfContract contract) : IRecordClassBinder
    {
        /// <summary>
        /// The library name plays no part in the decision. Class names are tried before
        /// enumerations, and null refuses the name.
        /// </summary>
        public Type? BindToType(string libraryName, string typeName) =>
            contract.TryGetShape(typeName, out var shape) ? shape.Type : contract.FindEnum(typeName);

        public object Create(Type type) =>
            contract.TryGetShape(type, out var shape) ? shape.Create() : throw NrbfContract.Refused($"the type {type}");

        public void Populate(object instance, IReadOnlyList<KeyValuePair<string, object?>> members)
        {
            contract.TryGetShape(instance.GetType(), out var shape);
            foreach (var (name, value) in members)
            {
                // Members are matched by name, not position, so stored order doesn't matter. A
                // stored name without a counterpart is skipped, and a member absent from the
                // stream keeps what Create gave it.
                foreach (var member in shape.Members)
                {
                    if (member.Name == name)
                    {
                        member.Set(instance, RecordStreamReader.Coerce(value, member.Type));
                        break;
                    }
                }
            }
        }
    }
}
