namespace Orvo.UI;

/// <summary>Decimal digit helpers for number displays.</summary>
public static class IntegerExtension
{
    /// <summary>The number of decimal digits, 1 for 0, the sign not counted.</summary>
    public static int Length(this int num)
    {
        var n = 1;
        for (var v = num / 10; v != 0; v /= 10)
        {
            n++;
        }
        return n;
    }

    /// <summary>The digit at <paramref name="index"/> counted from the most significant one; past the end, the last digit.</summary>
    public static int ValueOf(this int num, int index)
    {
        var steps = Length(num) - index - 1;
        for (var i = 0; i < steps; i++)
        {
            num /= 10;
        }
        return num % 10;
    }
}