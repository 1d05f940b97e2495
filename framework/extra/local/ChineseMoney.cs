/*
 * Turns a decimal into a whole number of fen in the constructor and spells it out on each
 * ToString. Digits are taken from the lowest up, first fen and jiao, then groups of four, each
 * written as unit before digit, and the finished builder is reversed. Two flags carried between
 * the groups decide where a single 零 stands for a run of zeros.
 */
using System.Text;

using Orvo.Util;

namespace Orvo.Local.Chinese;

/// <summary>An amount of money in the upper-case Chinese numerals of receipts and cheques.</summary>
public sealed class ChineseMoney
{
    public static readonly string Digit = "零壹贰叁肆伍陆柒捌玖";

    public readonly string Yuan = "元";
    public readonly string Jiao = "角";
    public readonly string Fen = "分";

    static readonly string[] SectionUnits = ["元", "万", "亿", "万", "亿亿"];
    static readonly string[] DigitUnits = ["", "拾", "佰", "仟"];

    bool _isAllZero = true;
    bool _isPreZero = true;
    readonly bool _overflow;
    readonly long _money100;
    long _value;
    readonly StringBuilder stringBuilder = new();

    public ChineseMoney(decimal money)
    {
        try
        {
            // Fractions of a fen are cut toward zero: 1.239 gives 123. The lowest long counts as
            // overflow because Math.Abs would throw on it.
            _money100 = (long)decimal.Truncate(money * 100m);
            if (_money100 == long.MinValue) _overflow = true;
        }
        catch (OverflowException)
        {
            _overflow = true;
        }
    }

    public string ZeroString => Digit[0] + Yuan;

    public override string ToString()
    {
        if (_overflow) return "金额超出范围";
        if (_money100 == 0) return ZeroString;
        stringBuilder.Clear();
        _isAllZero = true;
        _isPreZero = true;
        _value = Math.Abs(_money100);

        Section([Fen, Jiao]);
        for (var i = 0; i < SectionUnits.Length && _value > 0; i++)
        {
            // 10.05 is 1005 fen: jiao is 0 after a written fen, so 零 goes in before 元, giving
            // 壹拾元零伍分.
            if (_isPreZero && !_isAllZero) stringBuilder.Append(Digit[0]);
            // For 10^16 yuan the empty third group leaves its 亿 at the end, which is dropped so
            // that only 亿亿 remains.
            if (i == 4 && stringBuilder.Length > 0 && stringBuilder[^1] == '亿') stringBuilder.Length--;
            var unit = SectionUnits[i];
            stringBuilder.Append(unit);
            Section(DigitUnits);
            // An empty 万 group wrote nothing after its unit, so the cut removes just that unit.
            if (i % 2 == 1 && _isAllZero) stringBuilder.Length -= unit.Length;
        }
        if (_money100 < 0) stringBuilder.Append('负');

        return StringExtension.Reverse(stringBuilder.ToString());
    }

    /// <summary>Writes the next digits, lowest first, each followed by its unit (the builder is read backwards at the end).</summary>
    void Section(string[] units)
    {
        _isAllZero = true;
        foreach (var unit in units)
        {
            if (_value <= 0) break;
            var d = (int)(_value % 10);
            if (d != 0)
            {
                if (_isPreZero && !_isAllZero) stringBuilder.Append(Digit[0]);
                stringBuilder.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", unit, Digit[d]);
                _isAllZero = false;
            }
            _isPreZero = d == 0;
            _value /= 10;
        }
    }
}
