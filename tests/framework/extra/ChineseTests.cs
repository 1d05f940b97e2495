using System.Text;

using Orvo.Local.Chinese;

namespace Orvo.Framework.Tests.Extra;

public sealed class ChineseTests
{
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
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gbk = Encoding.GetEncoding(936);
        foreach (var code in new[] { 53641, 53660, 53688 })
        {
            var text = gbk.GetString([(byte)(code >> 8), (byte)(code & 0xFF)]);
            Assert.Equal("X", ChineseSpellUtil.GetFirstLetter(text));
        }
        Assert.Equal("Y", ChineseSpellUtil.GetFirstLetter(gbk.GetString([0xD1, 0xB9])));
    }
}