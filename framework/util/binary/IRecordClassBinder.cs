namespace Orvo.Data.Binary;

/// <summary>
/// The allow-list of the record reader for classes beyond the standard values and collections:
/// which recorded class names may be built, and how an instance is made and filled.
/// </summary>
public interface IRecordClassBinder
{
    /// <summary>
    /// The class to build for a recorded name, or null when it is not allowed. For a generic class the
    /// name carries no arguments ("TriggerValue`1") and the answer is the generic definition.
    /// </summary>
    Type? BindToType(string libraryName, string typeName);

    /// <summary>Makes an empty instance, before its members are read, so that cycles can point at it.</summary>
    object Create(Type type);

    /// <summary>Fills an instance made by <see cref="Create"/> from its members in stored order.</summary>
    void Populate(object instance, IReadOnlyList<KeyValuePair<string, object?>> members);
}

/// <summary>A stream that is not a record stream this reader accepts.</summary>
public sealed class RecordFormatException(string message) : Exception(message);