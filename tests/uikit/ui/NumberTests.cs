/*
 * Checks the digit helpers on int and the image-based number that shows one sprite per digit.
 * Number registers an atlas of ten sprites and builds the component on it, and Shown turns the
 * resulting images back into text so that tests can compare strings. The last test covers the
 * lookup of an atlas that cannot be found.
 */
using System.Numerics;

using Orvo.UI.Atlas;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.UI;

public class NumberTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-120, 3)]
    [InlineData(4071, 4)]
    public void Length_counts_decimal_digits_without_the_sign(int n, int expected) => Assert.Equal(expected, n.Length());

    /// <summary>
    /// Index 0 is the leading digit of 4071. An index past the end, such as 9, gives the last
    /// digit, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 7)]
    [InlineData(9, 1)]
    public void ValueOf_reads_a_digit_from_the_left(int index, int expected) => Assert.Equal(expected, 4071.ValueOf(index));

    private static UIImageNumber Number(UIFixture ui, UIImageNumberAlignTypeH align, bool pad)
    {
        var sprites = Enumerable.Range(0, 10).Select(d => (Sprite?)Sprite.Create(new Texture2D(4, 4, "d" + d))).ToList();
        // Names and sprites are paired by position, so n0 to n9 must be in the same order as the
        // sprites. The resource path carries the Atlas/ prefix, while the component is given only
        // the bare name.
        Resources.Register("Atlas/TestDigits", () => Atlas.Atlas.Create(Enumerable.Range(0, 10).Select(d => "n" + d), sprites));
        var holder = ui.Rect("number", new Vector2(360, 640), new Vector2(600, 100));
        var number = holder.SceneObject.AddComponent<UIImageNumber>();
        number.UiAtlas = "TestDigits";
        number.UiSpriteNamePre = "n";
        number.Horizontal = align;
        number.PadZero = pad;
        // Called once the atlas, name prefix, alignment and padding are set, before any value is
        // assigned.
        number.Rebuild();
        return number;
    }

    /// <summary>
    /// Each texture is called d plus its digit, so dropping the first character leaves the digit.
    /// An inactive slot is shown as an underscore, which makes alignment visible in the string.
    /// </summary>
    private static string Shown(UIImageNumber number) =>
        string.Concat(number.Images.Take(number.NumSize).Select(i => i.SceneObject.ActiveSelf ? i.Sprite!.Texture.Name[1..] : "_"));

    /// <summary>
    /// Five slots are expected without setting a size. Unused ones are hidden on the side away from
    /// the alignment or, with padding, filled with zeros. Zero itself still takes one digit.
    /// </summary>
    [Theory]
    [InlineData(UIImageNumberAlignTypeH.Right, false, 42, "___42")]
    [InlineData(UIImageNumberAlignTypeH.Right, true, 42, "00042")]
    [InlineData(UIImageNumberAlignTypeH.Left, false, 0, "0____")]
    [InlineData(UIImageNumberAlignTypeH.Right, false, 0, "____0")]
    [InlineData(UIImageNumberAlignTypeH.Left, false, 307, "307__")]
    public void Digits_fill_their_slots_by_alignment(UIImageNumberAlignTypeH align, bool pad, int value, string expected)
    {
        using var ui = new UIFixture();
        var number = Number(ui, align, pad);
        number.Value = value;
        Assert.Equal(expected, Shown(number));
    }

    /// <summary>
    /// Digits are dropped from the right, so 1234567890 becomes 123456789, and a value below zero
    /// is stored as 0.
    /// </summary>
    [Fact]
    public void A_ten_digit_value_keeps_its_first_nine_and_a_negative_one_shows_zero()
    {
        using var ui = new UIFixture();
        var number = Number(ui, UIImageNumberAlignTypeH.Left, false);
        number.Value = 1_234_567_890;
        Assert.Equal(123_456_789, number.Value);
        number.Value = -5;
        Assert.Equal(0, number.Value);
    }

    [Fact]
    public void A_missing_atlas_is_loaded_once_and_reported_each_time()
    {
        using var host = new HeadlessHost();
        host.ExpectError("找到Atlas：Nowhere");
        Assert.Null(AtlasManager.GetSprite("Nowhere", "x"));
        Assert.Null(AtlasManager.GetSprite("Nowhere", "x"));
        // The failed lookup leaves its name in AtlasList, and GetSprite goes on returning null for
        // it.
        Assert.True(AtlasManager.AtlasList.ContainsKey("Nowhere"));
    }
}
