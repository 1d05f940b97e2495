using System.Numerics;

/// <summary>Exact gold arithmetic: amounts are whole numbers of any size, factors are taken at their exact binary value.</summary>
public static class Money
{
    /// <summary>A finite amount truncated toward zero; anything not finite counts as nothing.</summary>
    public static BigInteger FromDouble(double value) =>
        double.IsFinite(value) ? new BigInteger(Math.Truncate(value)) : BigInteger.Zero;

    /// <summary>amount × factor, truncated toward zero, with the factor's exact binary value.</summary>
    public static BigInteger Times(BigInteger amount, double factor)
    {
        if (!double.IsFinite(factor) || amount.IsZero || factor == 0)
            return BigInteger.Zero;
        var (mantissa, exponent) = Decompose(factor);
        var product = amount * mantissa;
        return exponent >= 0 ? product << exponent : BigInteger.Divide(product, BigInteger.One << -exponent);
    }

    /// <summary>amount × factor^power, truncated once at the end, so repeated growth loses nothing on the way.</summary>
    public static BigInteger TimesPower(BigInteger amount, float factor, int power)
    {
        if (power <= 0)
            return amount;
        var (mantissa, exponent) = Decompose(factor);
        var product = amount * BigInteger.Pow(mantissa, power);
        long shift = (long)exponent * power;
        return shift >= 0 ? product << (int)shift : BigInteger.Divide(product, BigInteger.One << (int)-shift);
    }

    /// <summary>value = mantissa × 2^exponent exactly.</summary>
    static (BigInteger mantissa, int exponent) Decompose(double value)
    {
        long bits = BitConverter.DoubleToInt64Bits(value);
        bool negative = bits < 0;
        int rawExponent = (int)((bits >> 52) & 0x7FF);
        long fraction = bits & 0xFFFFFFFFFFFFFL;
        if (rawExponent == 0)
            rawExponent = 1;
        else
            fraction |= 1L << 52;
        int exponent = rawExponent - 1075;
        // Strip trailing zero bits so the numbers stay small.
        while (fraction != 0 && (fraction & 1) == 0)
        {
            fraction >>= 1;
            exponent++;
        }
        return (negative ? -fraction : fraction, exponent);
    }

    /// <summary>Converts for display and comparisons against doubles; saturates rather than overflowing.</summary>
    public static double ToDouble(BigInteger value) => (double)value;
}