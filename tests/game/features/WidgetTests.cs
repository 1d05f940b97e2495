/*
 * Checks small interface parts without the full screens: the heart icon, the player panel, the
 * logo blend, the buff pill and the charm button. Views that read their fields on waking are built
 * on an inactive object, wired, and only then activated. The tests next change the board, the
 * buffs or the models, call the view's update method by hand and look at which objects are active
 * and what they show. Scene objects with views are destroyed at the end.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Features;

[Collection(MergeWorld.Collection)]
public class WidgetTests
{
    /// <summary>A heart icon wired as the main screen wires it; it wakes up once its parts are set.</summary>
    static EnergyIcon Heart(out Image image, out Text text)
    {
        var holder = new SceneObject("HeartIcon", true);
        // Must come before AddComponent: on an active object the icon would wake with its sprite,
        // text and effect fields still unset.
        holder.SetActive(false);
        image = holder.AddComponent<Image>();
        var timer = new SceneObject("Timer", true);
        // The text sits inside a timer object, and it is this parent that the icon switches on and
        // off, as the buff test checks.
        timer.Transform.SetParent(holder.Transform, false);
        text = new SceneObject("Time", true).AddComponent<Text>();
        text.Transform.SetParent(timer.Transform, false);
        var icon = holder.AddComponent<EnergyIcon>();
        icon.icon = image;
        icon.time_text = text;
        icon.effect = new SceneObject("Glow", true);
        icon.group = new SceneObject("Won", true);
        icon.bg0 = new SceneObject("Plain", true);
        icon.bg1 = new SceneObject("Charged", true);
        holder.SetActive(true);
        return icon;
    }

    /// <summary>
    /// Seven hearts give index 3, because the icon stops at its last picture instead of running
    /// past the array.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void The_heart_icon_shows_one_picture_per_heart_up_to_its_last(int hearts, int sprite)
    {
        using var w = new MergeWorld();
        w.Board.EnergyCount.Value = hearts;
        // Above level five, so the icon is not hidden for a reason this test is not about.
        w.Board.MaxElementLevel = 9;
        var icon = Heart(out var image, out var text);
        Assert.Same(Ui.Sprite(icon.sprites[sprite]), image.Sprite);

        BuffController.Ins.AddBuff(EnergyIcon.HeartBuffId);
        icon.UpdateView();
        icon.UpdateBuff();
        // While the heart buff runs the last picture is shown whatever the count, so even the row
        // with 0 hearts expects index 3.
        Assert.Same(Ui.Sprite(icon.sprites[3]), image.Sprite);
        Assert.True(icon.effect.ActiveSelf);
        Assert.True(icon.bg1.ActiveSelf);
        Assert.True(text.Transform.Parent!.SceneObject.ActiveSelf);
        SceneObject.DestroyNow(icon.SceneObject);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_heart_icon_shows_once_snacks_pass_level_five(int maxLevel, bool shown)
    {
        using var w = new MergeWorld();
        w.Board.MaxElementLevel = maxLevel;
        var icon = Heart(out _, out _);
        // Kept in a variable because waking may switch the object off, and the checks need it
        // either way.
        var holder = icon.SceneObject;
        Assert.Equal(shown, holder.ActiveSelf);
        w.Board.MaxElementLevel = 9;
        // Called by hand, since raising the level on the board is followed by an explicit refresh
        // here; it must bring back an icon that was hidden at level 5.
        icon.UpdateState();
        Assert.True(holder.ActiveSelf);
        SceneObject.DestroyNow(holder);
    }

    [Fact]
    public void The_player_panel_names_the_owed_diamond_box_first_then_the_next_level_that_gives_one()
    {
        using var w = new MergeWorld();
        var table = ConfigManager.Instance.GetConfig<GameConfig.LevelValueCfg>()!;
        int level = w.State.Level.Value;
        int? next = StatsView.NextDiamondLevel(level, table);
        Assert.NotNull(next);
        Assert.True(next > level && table[next.Value]!.DiamondsReward > 0);
        // Each level skipped on the way gives no diamonds, which proves that next is the nearest
        // one and not just some later one.
        for (int k = level + 1; k < next; k++)
            Assert.Equal(0, table[k]!.DiamondsReward);
        // From the level numbered table.Count there is no later reward to name, so the result is
        // null.
        Assert.Null(StatsView.NextDiamondLevel(table.Count, table));

        var card = new SceneObject("Stats", true);
        card.SetActive(false);
        var stats = card.AddComponent<StatsView>();
        stats.activeBox = new SceneObject("Ready", true);
        stats.deactiveBox = new SceneObject("Later", true);
        stats.levelLab = new SceneObject("Level", true).AddComponent<Text>();
        stats.rewardLevel = new SceneObject("RewardLevel", true).AddComponent<Text>();
        card.SetActive(true);
        // No level diamonds are owed yet, so the panel shows the later box with the level found
        // above.
        Assert.False(stats.activeBox.ActiveSelf);
        Assert.True(stats.deactiveBox.ActiveSelf);
        Assert.Equal(TextConfig.GetLevelString(next!.Value), stats.rewardLevel.Value);

        // An owed level takes precedence: after the click refreshes the panel it names level 3
        // with the ready box, not the next level from the table.
        ModelManager.Instance.GetModel<RewardModel>().levelDiamonds.Add(3);
        stats.OnClickRewardBox();
        Assert.True(stats.activeBox.ActiveSelf);
        Assert.False(stats.deactiveBox.ActiveSelf);
        Assert.Equal(TextConfig.GetLevelString(3), stats.rewardLevel.Value);
        SceneObject.DestroyNow(card);
    }

    [Fact]
    public void The_logo_is_laid_over_the_picture_by_its_alpha_and_cut_at_the_picture_edge()
    {
        var picture = new Texture2D(4, 3);
        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                picture.SetPixel(x, y, grey);
        // Read back so that later comparisons use the grey as the texture stores it, which may
        // differ slightly from 0.5.
        grey = picture.GetPixel(0, 0);
        var logo = new Texture2D(3, 2);
        logo.SetPixel(0, 0, new Color(1, 0, 0, 1));
        logo.SetPixel(1, 0, new Color(1, 1, 1, 0.5f));
        // With the logo laid at x = 2 this pixel lands on x = 4, outside the 4 wide picture, so
        // Blend has to drop it.
        logo.SetPixel(2, 0, new Color(0, 0, 1, 0));
        logo.SetPixel(0, 1, new Color(0, 1, 0, 1));
        ShareView.Blend(picture, logo, 2, 0);

        Assert.Equal(grey, picture.GetPixel(1, 0));
        Assert.Equal(new Color(1, 0, 0, 1), picture.GetPixel(2, 0));
        var half = picture.GetPixel(3, 0);
        // Half transparent white over grey: 1 * 0.5 + 0.5 * 0.5 = 0.75, compared to two decimals
        // because of rounding.
        Assert.Equal(0.75f, half.R, 2);
        Assert.Equal(1f, half.A, 2);
        Assert.Equal(new Color(0, 1, 0, 1), picture.GetPixel(2, 1));
        // The logo is two rows high, so row 2 lies beyond it and keeps its grey.
        Assert.Equal(grey, picture.GetPixel(2, 2));
        // A fully transparent logo pixel leaves the picture as it was.
        Assert.Equal(grey, picture.GetPixel(3, 1));
    }

    /// <summary>
    /// A null in the third column means the pill is hidden, as earnings stand at their plain rate
    /// with no buff. Speed already shows 150% and rises to 200% with the charm.
    /// </summary>
    [Theory]
    [InlineData(BuffType.SpeedMultiplied, RewardController.CharmBuffId, "150%", "200%")]
    [InlineData(BuffType.EarningsMultiplied, 1, null, "200%")]
    public void A_buff_pill_shows_while_its_rate_is_above_one_and_its_clock_only_while_a_buff_runs(BuffType type, int buffId, string? without, string with)
    {
        using var w = new MergeWorld();
        var pill = new SceneObject("Pill", true);
        pill.SetActive(false);
        var view = pill.AddComponent<BuffIconView>();
        view.type = type;
        view.icon = new SceneObject("Icon", true).AddComponent<Image>();
        view.valueText = new SceneObject("Value", true).AddComponent<Text>();
        var clock = new SceneObject("Timer", true);
        // The clock is the parent of the timer text, and the view shows or hides it apart from the
        // pill itself.
        clock.Transform.SetParent(pill.Transform, false);
        view.timerText = new SceneObject("Time", true).AddComponent<Text>();
        view.timerText.Transform.SetParent(clock.Transform, false);
        pill.SetActive(true);

        // The speed pill carries the lasting member bonus even with no speed buff running.
        view.UpdateView();
        Assert.Equal(without != null, pill.ActiveSelf);
        if (without != null)
            Assert.Equal(without, view.valueText.Value);
        Assert.False(clock.ActiveSelf);

        BuffController.Ins.AddBuff(buffId);
        // The pill may be inactive here, so the update is called directly and has to switch it on
        // again.
        view.UpdateView();
        Assert.True(pill.ActiveSelf);
        Assert.Equal(with, view.valueText.Value);
        Assert.True(clock.ActiveSelf);
        SceneObject.DestroyNow(pill);
    }

    [Fact]
    public void The_charm_button_wiggles_only_while_no_speed_buff_and_no_lesson_runs()
    {
        using var w = new MergeWorld();
        var button = new SceneObject("Charm", true);
        // The wiggle field is still null, so this first call checks that DoAnim tolerates that.
        var income = button.AddComponent<IncomeBtn>();
        // Without its wiggle the button does nothing.
        income.DoAnim();
        var wiggle = button.AddComponent<TweenPlayer>();
        wiggle.Kind = TweenKind.PunchPosition;
        wiggle.End = new Vector3(0, 6, 0);
        wiggle.Duration = 0.4f;
        income.tweenAnimation = wiggle;

        income.DoAnim();
        Assert.True(wiggle.IsPlaying);
        // Ends the wiggle, so that IsPlaying could be true below only if DoAnim started it again.
        wiggle.Complete();

        var lesson = new SceneObject("Lesson", true).AddComponent<GuideItem>();
        GuideView.currentGuide = lesson;
        try
        {
            income.DoAnim();
            Assert.False(wiggle.IsPlaying);
        }
        finally
        {
            // The current guide is static and would outlive this test, so it is cleared even when
            // the assertion fails.
            GuideView.currentGuide = null;
        }

        // The lesson is gone by now, so the speed buff alone must keep the button still.
        BuffController.Ins.AddBuff(RewardController.CharmBuffId);
        Assert.True(BuffController.Ins.HasBuff(BuffType.SpeedMultiplied));
        income.DoAnim();
        Assert.False(wiggle.IsPlaying);
        SceneObject.DestroyNow(button);
        SceneObject.DestroyNow(lesson.SceneObject);
    }
}
