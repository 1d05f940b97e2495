using System.Reflection;
using System.Runtime.Serialization;

namespace Orvo.Data.Binary;

/// <summary>One member of a class as the record format names it, with how to read and write it on an instance.</summary>
public sealed record NrbfMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);