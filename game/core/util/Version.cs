/*
 * Parses dotted text into a list of whole numbers and compares two versions number by number,
 * filling the shorter one up with zeros. Equals and the operators go back to CompareTo, and the
 * hash code follows the same zero rule. Add and AddLast change a version in place, so its order
 * and its hash change with them.
 */
using System.Globalization;

/// <summary>A dotted version number that compares part by part; a missing part counts as 0.</summary>
public sealed class Version : IComparable<Version>, IEquatable<Version>
{
    readonly List<int> num_array = [];

    /// <summary>
    /// Null or empty text gives a version with no parts. A part that is not a whole number, such as
    /// the "b" in "1.b", throws a FormatException.
    /// </summary>
    public Version(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var part in text.Split('.'))
            num_array.Add(int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public int Length => num_array.Count;

    /// <summary>
    /// The part must already exist, and nothing carries over: adding 1 to the last part of "1.9"
    /// gives "1.10".
    /// </summary>
    public void Add(int index, int count) => num_array[index] += count;

    public void AddLast(int count) => num_array[^1] += count;

    public int CompareTo(Version? other)
    {
        if (other is null)
            return 1;
        // A version without parts is smaller than anything, another empty one included.
        if (Length == 0)
            return -1;
        if (other.Length == 0)
            return 1;
        // "1.2" equals "1.2.0", and "1.10" is above "1.9" because parts compare as numbers.
        int length = Math.Max(Length, other.Length);
        for (int i = 0; i < length; i++)
        {
            int mine = i < Length ? num_array[i] : 0;
            int theirs = i < other.Length ? other.num_array[i] : 0;
            if (mine != theirs)
                return mine < theirs ? -1 : 1;
        }
        return 0;
    }

    public bool Equals(Version? other) => other is not null && CompareTo(other) == 0;

    public override bool Equals(object? obj) => obj is Version other && Equals(other);

    public override int GetHashCode()
    {
        // Trailing zero parts do not change the value, so they do not change the hash.
        int last = num_array.Count - 1;
        while (last >= 0 && num_array[last] == 0)
            last--;
        var hash = new HashCode();
        for (int i = 0; i <= last; i++)
            hash.Add(num_array[i]);
        return hash.ToHashCode();
    }

    public override string ToString() => string.Join('.', num_array);

    public static bool operator ==(Version? a, Version? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Version? a, Version? b) => !(a == b);

    public static bool operator <(Version a, Version b) => a.CompareTo(b) < 0;

    public static bool operator <=(Version a, Version b) => a.CompareTo(b) <= 0;

    public static bool operator >(Version a, Version b) => a.CompareTo(b) > 0;

    public static bool operator >=(Version a, Version b) => a.CompareTo(b) >= 0;
}
