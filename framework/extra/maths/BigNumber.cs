/*
 * Shortens digit strings for display and builds 4 × 4 transforms; the two types do not use each
 * other. The shortener works on characters and never parses the number, so digits it cuts off are
 * dropped without rounding. The matrix factories start from an identity and fill in the cells they
 * need; the product operator chains the results and TransformVector applies them to a point.
 */
using System.Numerics;
using System.Text;

namespace Orvo.Maths;

/// <summary>Shortens a long digit string with the unit letters K to Y, a factor of 1000 each.</summary>
public static class BigNumber
{
    public static readonly string[] Unit = ["K", "M", "G", "T", "P", "E", "Z", "Y"];

    public const string Split = ",";

    static readonly StringBuilder Builder = new();

    /// <summary>The leading digits of <paramref name="number"/> (grouped by three when asked), a space, then the units, smallest first.</summary>
    public static string Formart(string number, bool useSplit, int retentionDigit)
    {
        var r = retentionDigit;
        var last = number.Length - 1;
        var units = new List<string>();
        // Each pass cuts 3 × k digits off the end and records one unit. With "1234567" and r = 3,
        // d is 4 and k is 1, so last falls from 6 to 3 and the result is "1234 K".
        while (last > r)
        {
            var d = last + 1 - r;
            // From r = 4 up, an incomplete group is rounded up to a whole one: eight digits with r
            // = 4 give d = 4, n = 7 and k = 2, which leaves two digits and M.
            var n = r >= 4 && d % 3 != 0 ? d + 3 : d;
            // One or two surplus digits make no whole group and stay: "12345" with r = 3 keeps all
            // five.
            if (n < 3) break;
            // The cap at Y sends longer numbers round again: thirty digits with r = 3 record Y,
            // then K, and print as "KY".
            var k = Math.Min(n / 3, Unit.Length);
            units.Add(Unit[k - 1]);
            last -= 3 * k;
        }

        Builder.Clear();
        for (var i = 0; i <= last && i < number.Length; i++)
        {
            Builder.Append(number[i]);
            var after = last - i;
            if (useSplit && after > 0 && after % 3 == 0) Builder.Append(Split);
        }
        Builder.Append(' ');
        for (var i = units.Count - 1; i >= 0; i--) Builder.Append(units[i]);
        return Builder.ToString();
    }
}

/// <summary>A 4 × 4 float matrix in column-major order for translations, rotations, scales and their products.</summary>
public sealed class MathfMatrix
{
    const float DegreesToRadians = 0.017453292f;

    public float[] m = new float[16];

    public MathfMatrix() => LoadIdentity();

    public void LoadIdentity()
    {
        m = new float[16];
        m[0] = m[5] = m[10] = m[15] = 1f;
    }

    public static MathfMatrix Translate(float x, float y, float z)
    {
        var a = new MathfMatrix();
        a.m[12] = x;
        a.m[13] = y;
        a.m[14] = z;
        return a;
    }

    public static MathfMatrix Scale3D(float x, float y, float z)
    {
        var a = new MathfMatrix();
        a.m[0] = x;
        a.m[5] = y;
        a.m[10] = z;
        return a;
    }

    public static MathfMatrix Scale(float s) => Scale3D(s, s, s);

    public static MathfMatrix RotateX(float degree) => Rotate(degree, 5, 6, 9, 10);

    public static MathfMatrix RotateY(float degree) => Rotate(degree, 0, 8, 2, 10);

    public static MathfMatrix RotateZ(float degree) => Rotate(degree, 0, 1, 4, 5);

    /// <summary>A rotation writing cos, sin, −sin and cos at the four indices given (identity for a negligible angle).</summary>
    static MathfMatrix Rotate(float degree, int cos1, int sin, int minusSin, int cos2)
    {
        var a = new MathfMatrix();
        if (MathF.Abs(degree) < 1e-6f) return a;
        var (s, c) = MathF.SinCos(degree * DegreesToRadians);
        a.m[cos1] = c;
        a.m[sin] = s;
        a.m[minusSin] = -s;
        a.m[cos2] = c;
        return a;
    }

    /// <summary>
    /// Treats v as a point, so the translation cells are added; the bottom row is ignored and
    /// nothing is divided by w.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => new(
        (m[0] * v.X) + (m[4] * v.Y) + (m[8] * v.Z) + m[12],
        (m[1] * v.X) + (m[5] * v.Y) + (m[9] * v.Z) + m[13],
        (m[2] * v.X) + (m[6] * v.Y) + (m[10] * v.Z) + m[14]);

    public static Vector3 operator *(MathfMatrix a, Vector3 v) => a.TransformVector(v);

    /// <summary>
    /// The product applies b first, then a: Translate(…) * Scale(…) scales before it moves.
    /// </summary>
    public static MathfMatrix operator *(MathfMatrix a, MathfMatrix b)
    {
        var result = new MathfMatrix();
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
            {
                var sum = 0f;
                for (var k = 0; k < 4; k++) sum += a.m[(k * 4) + r] * b.m[(c * 4) + k];
                result.m[(c * 4) + r] = sum;
            }
        return result;
    }
}
