/*
 * Matches text against the declared names of an enumeration, case-sensitively, so numbers such as
 * "1" and lists such as "A, B" fail.
 */
namespace Orvo.Util;

/// <summary>Parses an enumeration member by its exact name.</summary>
public static class EnumExtension
{
    /// <summary>
    /// The value theEnum only supplies T.
    /// </summary>
    public static bool TryParse<T>(this T theEnum, string valueToParse, out T returnValue)
        where T : struct, Enum
    {
        returnValue = default;
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, valueToParse, StringComparison.Ordinal))
            {
                returnValue = Enum.Parse<T>(name);
                return true;
            }
        }

        return false;
    }
}
