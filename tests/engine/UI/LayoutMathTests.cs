/*
 * Checks the arithmetic of LayoutMath on plain numbers, without objects or frames. Along shares
 * out the main axis among several children, Across places one child on the other axis, and
 * TotalAlong adds children up into the sizes of their group.
 */
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class LayoutMathTests
{
    /// <summary>
    /// Two gaps of 10 leave 380 of 400, so forced expansion gives each child 126.667. At size 200,
    /// 180 is left and each gets 60, between its minimum and preferred size. With one flexible
    /// child, it alone takes the spare 80, and alignment has nothing left to shift. In the last row
    /// the minimums need 170 of 100; they are kept, and the children run past the end.
    /// </summary>
    public static TheoryData<float[], float[], float[], float, float, bool, float[], float[]> Rows => new()
    {
        // min, preferred, flexible, size, alignment, force expand -> positions, sizes (spacing 10, no padding)
        { [0, 0, 0], [100, 100, 100], [0, 0, 0], 400, 0, false, [0, 110, 220], [100, 100, 100] },
        { [0, 0, 0], [100, 100, 100], [0, 0, 0], 400, 0.5f, false, [40, 150, 260], [100, 100, 100] },
        { [0, 0, 0], [100, 100, 100], [0, 0, 0], 400, 1, false, [80, 190, 300], [100, 100, 100] },
        { [0, 0, 0], [100, 100, 100], [0, 0, 0], 400, 0, true, [0, 136.6667f, 273.3333f], [126.6667f, 126.6667f, 126.6667f] },
        { [50, 50, 50], [100, 100, 100], [0, 0, 0], 200, 0, false, [0, 70, 140], [60, 60, 60] },
        { [0, 0, 0], [100, 100, 100], [0, 2, 0], 400, 0.5f, false, [0, 110, 300], [100, 180, 100] },
        { [80, 80], [100, 100], [0, 0], 100, 0, false, [0, 90], [80, 80] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Children_share_the_main_axis(float[] min, float[] pref, float[] flex, float size, float align, bool expand,
        float[] positions, float[] sizes)
    {
        var children = min.Select((m, i) => new LayoutSizes(m, pref[i], flex[i])).ToArray();
        var slots = new LayoutSlot[children.Length];
        LayoutMath.Along(children, size, 0, 0, 10, align, expand, slots);
        for (int i = 0; i < slots.Length; i++)
        {
            Assert.Equal(positions[i], slots[i].Position, 3);
            Assert.Equal(sizes[i], slots[i].Size, 3);
        }
    }

    /// <summary>
    /// Padding leaves 120 of 140. A child of 50 aligned at one half starts at 10 + (120 - 50) / 2 =
    /// 45. Forced expansion or any flexible share fills the 120, and a preferred 200 is cut down to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 0, false, 0.5f, 45, 50)]
    [InlineData(20, 50, 0, true, 0.5f, 10, 120)]
    [InlineData(20, 50, 1, false, 0, 10, 120)]
    [InlineData(20, 200, 0, false, 0, 10, 120)]
    public void Children_sit_across_the_main_axis(float min, float pref, float flex, bool expand, float align, float pos, float size)
    {
        var slot = LayoutMath.Across(new LayoutSizes(min, pref, flex), 140, 10, 10, align, expand);
        Assert.Equal(pos, slot.Position, 3);
        Assert.Equal(size, slot.Size, 3);
    }

    [Fact]
    public void Padding_and_spacing_add_up_in_the_group_size()
    {
        LayoutSizes[] children = [new(10, 30, 0), new(20, 40, 1)];
        var total = LayoutMath.TotalAlong(children, 8, 5, false);
        // Padding 8 and one gap of 5 are added to both sums: 10 + 20 + 13 = 43 and 30 + 40 + 13 =
        // 83. The flexible share is a plain sum without them.
        Assert.Equal(new LayoutSizes(43, 83, 1), total);
    }
}
