/*
 * Translates between running types and the names, libraries and codes of the binary object format.
 * NameOf and LibraryOf go from a type to its text, and NameOf calls both for each generic
 * argument. PlainTypes and GenericDefinitions hold the way back, from a recorded name to a type. A
 * class in the contract is looked up first, so its shape decides the name and library before any
 * general rule applies.
 */
using System.Numerics;

namespace Orvo.Data.Binary;

/// <summary>Type and library names as the binary object format writes them, and the primitive codes of its values.</summary>
internal static class NrbfNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string NumericsLibrary = "System.Numerics, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The numbers are part of the stored format and match RecordPrimitives.Kind, so the two lists
    /// must change together. Code 4 is not used.
    /// </summary>
    public static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(char)] = 3,
        [typeof(decimal)] = 5,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(TimeSpan)] = 12,
        [typeof(DateTime)] = 13,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    public static readonly Dictionary<string, Type> PlainTypes = new(StringComparer.Ordinal)
    {
        ["System.Object"] = typeof(object),
        ["System.String"] = typeof(string),
        ["System.Numerics.BigInteger"] = typeof(BigInteger),
    };

    public static readonly Dictionary<string, Type> GenericDefinitions = new(StringComparer.Ordinal)
    {
        ["System.Collections.Generic.List`1"] = typeof(List<>),
        ["System.Collections.Generic.Dictionary`2"] = typeof(Dictionary<,>),
        ["System.Collections.Generic.HashSet`1"] = typeof(HashSet<>),
        ["System.Collections.Generic.KeyValuePair`2"] = typeof(KeyValuePair<,>),
        ["System.Nullable`1"] = typeof(Nullable<>),
    };

    /// <summary>
    /// The field initialisers run before this body, so both tables exist here. It adds the 15
    /// primitives to PlainTypes under their full names, such as "System.Int32", beside the three
    /// entries set above.
    /// </summary>
    static NrbfNames()
    {
        foreach (var type in PrimitiveCodes.Keys)
        {
            PlainTypes[type.FullName!] = type;
        }
    }

    public static bool IsPrimitive(Type type) => PrimitiveCodes.ContainsKey(type);

    /// <summary>
    /// The contract is asked first because a shape may carry any library name, even the core one,
    /// and must still not count as a system type. BigInteger gives false, as its library is the
    /// numerics one.
    /// </summary>
    public static bool IsSystem(Type type, NrbfContract contract) =>
        !contract.TryGetShape(type, out _) && LibraryOf(type, contract) == CoreLibrary;

    public static string LibraryOf(Type type, NrbfContract contract)
    {
        if (contract.TryGetShape(type, out var shape))
        {
            return shape.LibraryName;
        }

        if (type == typeof(BigInteger))
        {
            return NumericsLibrary;
        }

        // The && binds tighter than the ||: a type passes if it lives in the core assembly, or if
        // it is generic and lives in System.Collections. Both get the one library name that the
        // format uses for them; other types get their assembly's simple name.
        return type.Assembly == typeof(object).Assembly || type.IsGenericType && type.Assembly.GetName().Name == "System.Collections"
            ? CoreLibrary
            : type.Assembly.GetName().Name ?? "";
    }

    public static string NameOf(Type type, NrbfContract contract)
    {
        if (contract.TryGetShape(type, out var shape))
        {
            return shape.TypeName;
        }

        if (type.IsArray)
        {
            // Recursion handles nesting: int[][] becomes "System.Int32[][]".
            return NameOf(type.GetElementType()!, contract) + "[]";
        }

        if (!type.IsGenericType)
        {
            return type.FullName ?? type.Name;
        }

        var definition = type.GetGenericTypeDefinition().FullName;
        // Each argument is bracketed with its own library, and the list is bracketed again.
        // List<int> gives "System.Collections.Generic.List`1[[System.Int32, " followed by
        // CoreLibrary and "]]".
        var args = string.Join(",", type.GetGenericArguments().Select(a => $"[{NameOf(a, contract)}, {LibraryOf(a, contract)}]"));
        return $"{definition}[{args}]";
    }
}
