using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class SmallPartsTests
{
    [Fact]
    public void Mail_links_escape_spaces_as_percent_twenty()
    {
        var url = SendMailBtn.MailUrl("a@b.example", "Snack Shop help", "I love + merging");
        Assert.Equal("mailto:a@b.example?subject=Snack%20Shop%20help&body=I%20love%20%2B%20merging", url);
        Assert.DoesNotContain("+", url);
    }

    [Theory]
    [InlineData("+", 0f, "0%")]
    [InlineData("-", 0f, "0%")]
    [InlineData("-", 0.004f, "0%")]
    [InlineData("-", 0.03f, "-3%")]
    [InlineData("+", 0.1f, "+10%")]
    public void Shop_level_rates_carry_a_sign_unless_they_read_zero(string sign, float rate, string expected) =>
        Assert.Equal(expected, ShopLevelUpItem.Signed(sign, rate));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_point_mover_lands_on_each_point_and_repeats_its_passes(int loop, int passes)
    {
        using var host = new HeadlessHost(new HeadlessOptions { LoadArt = false });
        var mover = new SceneObject("Mover").AddComponent<LinePointMoveCtr>();
        mover.loop = loop;
        int finished = 0;
        mover.OnFinished = () => finished++;
        mover.Move([new Vector3(3, 0, 0), new Vector3(3, 3, 0)], 0);
        for (int i = 0; i < 29; i++)
            mover.Step(0.1f);
        Assert.Equal(0, mover.cur_index);
        // Within a hair of three seconds the mover lands exactly on the point, never past it.
        mover.Step(0.1f);
        mover.Step(0.1f);
        Assert.Equal(new Vector3(3, 0, 0), mover.Transform.Position);
        Assert.Equal(1, mover.cur_index);
        for (int i = 0; i < 400; i++)
            mover.Step(0.1f);
        Assert.Equal(passes, finished);
    }
}