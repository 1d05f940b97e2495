using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>
/// Writes an object graph as an MS-NRBF binary object stream through <see cref="RecordStreamWriter"/>: shared references
/// and cycles are kept by record ids, plain values and the standard collections need no registration, and every other
/// class must be in the contract.
/// </summary>
public static class NrbfWriter
{
    public static void Write(Stream stream, object? root, NrbfContract contract)
    {
        try
        {
            RecordStreamWriter.Write(stream, Holder(root), new ContractWriter(contract));
        }
        catch (NotSupportedException e)
        {
            throw new SerializationException(e.Message, e);
        }
    }

    public static byte[] ToBytes(object? root, NrbfContract contract)
    {
        using var stream = new MemoryStream();
        Write(stream, root, contract);
        return stream.ToArray();
    }

    /// <summary>A bare value is held by a one-element object array, so that the stream still has a root record.</summary>
    internal static object Holder(object? root) =>
        root is null || root is string || RecordPrimitives.IsPrimitive(root.GetType()) ? new object?[] { root } : root;

    /// <summary>Describes the contract's classes by their shapes.</summary>
    sealed class ContractWriter(NrbfContract contract) : IRecordClassWriter
    {
        public bool TryDescribe(object obj, out string typeName, out string libraryName, List<KeyValuePair<string, object?>> members)
        {
            if (!contract.TryGetShape(obj.GetType(), out var shape))
            {
                throw NrbfContract.Refused($"the type {obj.GetType()}, which is not in the contract");
            }

            typeName = shape.TypeName;
            libraryName = shape.LibraryName;
            foreach (var member in shape.Members)
            {
                members.Add(new(member.Name, member.Get(obj)));
            }

            return true;
        }
    }
}