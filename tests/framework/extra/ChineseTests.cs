/*
 * Checks the writing of amounts in Chinese receipt numerals and the conversion of Chinese
 * characters to first letters or pinyin syllables. Characters are often given by their two-byte
 * code in code page 936, because the lookups are ordered by that code and the cases aim at its
 * range borders. The last test ties both lookups together by comparing their first letters over
 * the first-level range.
 */
using System.Text;

using Orvo.Local.Chinese;

namespace Orvo.Framework.Tests.Extra;

public sealed class ChineseTests
{
    /// <summary>
    /// Amounts are passed as text because attributes cannot hold decimals. The cases cover the zero
    /// that marks a gap, as in 10001 and 1.05, its absence in 20000.2, a fraction too small to
    /// show, and an amount too large, which yields a message and not an exception.
    /// </summary>
    [Theory]
    [InlineData("0", "零元")]
    [InlineData("0.001", "零元")]
    [InlineData("0.5", "伍角")]
    [InlineData("1.05", "壹元零伍分")]
    [InlineData("10.05", "壹拾元零伍分")]
    [InlineData("100", "壹佰元")]
    [InlineData("10000", "壹万元")]
    [InlineData("10001", "壹万零壹元")]
    [InlineData("20000.2", "贰万元贰角")]
    [InlineData("100000000", "壹亿元")]
    [InlineData("100000001", "壹亿零壹元")]
    [InlineData("1234567.89", "壹佰贰拾叁万肆仟伍佰陆拾柒元捌角玖分")]
    [InlineData("-12.34", "负壹拾贰元叁角肆分")]
    [InlineData("10000000000000000", "壹亿亿元")]
    [InlineData("987654321098.76", "玖仟捌佰柒拾陆亿伍仟肆佰叁拾贰万壹仟零玖拾捌元柒角陆分")]
    [InlineData("99999999999999999999", "金额超出范围")]
    public void Money_reads_in_the_numerals_of_a_receipt(string amount, string expected) =>
        Assert.Equal(expected, new ChineseMoney(decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture)).ToString());

    [Theory]
    [InlineData("中国", "ZG")]
    [InlineData("a1", "a1")]
    [InlineData("零食店", "LSD")]
    public void First_letters_replace_each_character_and_keep_the_rest(string text, string expected) =>
        Assert.Equal(expected, ChineseSpellUtil.GetFirstLetter(text));

    [Fact]
    public void Every_level_one_code_up_to_the_last_X_character_reads_X()
    {
        // Code page 936 is not available on .NET until this provider is registered, so this must
        // come before GetEncoding.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gbk = Encoding.GetEncoding(936);
        // 53688 is 0xD1B8, the last code that reads X; the next one, 0xD1B9, already reads Y
        // below. The other two, 0xD189 and 0xD19C, have second bytes under 0xA1 but must still
        // fall into the X range.
        foreach (var code in new[] { 53641, 53660, 53688 })
        {
            var text = gbk.GetString([(byte)(code >> 8), (byte)(code & 0xFF)]);
            Assert.Equal("X", ChineseSpellUtil.GetFirstLetter(text));
        }
        Assert.Equal("Y", ChineseSpellUtil.GetFirstLetter(gbk.GetString([0xD1, 0xB9])));
    }

    /// <summary>
    /// Registers on each access, so no test relies on another having run first; registering the
    /// same provider again has no effect.
    /// </summary>
    static Encoding Gbk
    {
        get
        {
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            return Encoding.GetEncoding(936);
        }
    }

    /// <summary>
    /// Splits the code into high and low byte, the order the encoding expects: 0xDBDA becomes DB,
    /// DA.
    /// </summary>
    static string Character(int code) => Gbk.GetString([(byte)(code >> 8), (byte)(code & 0xFF)]);

    /// <summary>
    /// The sound ü is written as v in Lv and Nv but as u in Lue. Latin letters, digits, spaces and
    /// punctuation pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("啊", "A")]
    [InlineData("零食店", "LingShiDian")]
    [InlineData("a1 中国!", "a1 ZhongGuo!")]
    [InlineData("驴女略", "LvNvLue")]
    [InlineData("蹲尊左", "DunZunZuo")]
    public void Pinyin_replaces_each_character_by_its_syllable_and_keeps_the_rest(string text, string expected) =>
        Assert.Equal(expected, ChineseSpellUtil.ConvertToPinyin(text));

    /// <summary>
    /// 0xD8A1 and 0xF7FE are the two ends of the second level. Codes there without a syllable of
    /// their own read as the table's last entry, Zuo.
    /// </summary>
    [Theory]
    [InlineData(0xDBDA, "Zhen")]
    [InlineData(0xEAB8, "Ga")]
    [InlineData(0xF1F3, "Die")]
    [InlineData(0xD8A1, "Zuo")]
    [InlineData(0xF7FE, "Zuo")]
    public void Level_two_characters_read_their_fixed_syllable_or_the_last_one(int code, string expected) =>
        Assert.Equal(expected, ChineseSpellUtil.ConvertToPinyin(Character(code)));

    [Fact]
    public void The_syllable_table_rises_and_agrees_with_the_first_letters_over_the_whole_first_level()
    {
        Assert.Equal(396, ChineseSpellUtil.PinYinCodeValue.Length);
        Assert.Equal(396, ChineseSpellUtil.PinYinName.Length);
        // The codes are two-byte values read as signed 16-bit numbers: 0xB0A1 is 45217, and 45217
        // - 65536 = -20319. Both arrays share one index, so an entry must be added or removed in
        // both.
        Assert.Equal((-20319, "A"), (ChineseSpellUtil.PinYinCodeValue[0], ChineseSpellUtil.PinYinName[0]));
        Assert.Equal((-19775, "Ca"), (ChineseSpellUtil.PinYinCodeValue[21], ChineseSpellUtil.PinYinName[21]));
        Assert.Equal((-10254, "Zuo"), (ChineseSpellUtil.PinYinCodeValue[^1], ChineseSpellUtil.PinYinName[^1]));
        // Each code must be strictly greater than the one before, so a duplicate fails as well as
        // a wrong order.
        for (int k = 1; k < 396; k++)
            Assert.True(ChineseSpellUtil.PinYinCodeValue[k] > ChineseSpellUtil.PinYinCodeValue[k - 1], "not rising at " + k);
        for (int hi = 0xB0; hi <= 0xD7; hi++)
            for (int lo = 0xA1; lo <= (hi == 0xD7 ? 0xF9 : 0xFE); lo++)
            {
                var text = Character((hi << 8) | lo);
                Assert.Equal(ChineseSpellUtil.GetFirstLetter(text), ChineseSpellUtil.ConvertToPinyin(text)[..1]);
            }
    }
}
