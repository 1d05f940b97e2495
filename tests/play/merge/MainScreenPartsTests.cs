/*
 * Each test starts its own game, puts one part of the main screen into a given state and reads
 * what it shows or plays. Most drive the game through events, state values or taps, and then step
 * a few frames for the views to catch up. The windows open at the start are usually closed first,
 * so that they do not cover what is tapped or hold back what is shown.
 */
using LinkGame;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Smaller parts of the main screen: the music during a link game, the developers' button, the counters' queues and the experience bar.</summary>
[Collection(ShopRun.Collection)]
public class MainScreenPartsTests
{
    [Fact]
    public void A_buff_during_a_link_game_leaves_its_music_alone()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        EventManager.Instance.Dispatch(GameEvent.OnLinkGameStart, 8);
        run.Host.WaitUntil(() => LinkGameController.Instance is { isPlaying: true });
        var board = LinkGameController.Instance!.linkBoard!;
        // The link is a list of segments: the start of the first and the end of the last are the
        // two matching items, and any segments between are only corners of the line.
        var path = board.CheckIsAnyLink()!;
        run.Host.Tap(run.ScreenOf(board.GetItemByPoint(path[0].a)!));
        run.Host.Tap(run.ScreenOf(board.GetItemByPoint(path[^1].b)!));
        run.Host.WaitUntil(() => LinkGameManager.Ins!.IsPlaying, 10);
        // Taken only once the link game reports that it is playing, so that the comparison is with
        // its own music and not with what played before.
        var playing = AudioManager.Instance!.CurrentBgm;

        BuffController.Ins.AddBuff(2);
        run.Host.StepFrames(2);
        Assert.Same(playing, AudioManager.Instance.CurrentBgm);
    }

    [Fact]
    public void The_developers_auto_merge_button_is_hidden_in_a_players_game()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var main = (MainView)UIManager.Instance!.GetView(WindowType.Main)!;
        Assert.NotNull(main.AutoMergeBtn);
        Assert.False(main.AutoMergeBtn!.ActiveSelf);
    }

    /// <summary>
    /// Only gold marked to show now goes to the NowAnimtor queue; gold and diamonds without the
    /// mark go to Animtor.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Glod, false, "Animtor")]
    [InlineData(RewardType.Glod, true, "NowAnimtor")]
    [InlineData(RewardType.Dimond, false, "Animtor")]
    public void A_counters_coins_wait_their_turn_in_the_queue_of_their_showing(RewardType type, bool now, string queue)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        // A window in front holds both queues' turns: the main-screen queue waits for the shop, the other for a window.
        UIManager.Instance!.ShowView(WindowType.Setting);
        run.Host.StepFrames(2);
        var reward = new RewardData(RewardSource.Lottery) { type = type, IsShowNow = now, value = 5 };
        EventManager.Instance.Dispatch(RewardEvent.OnHandleReward, reward);
        run.Host.StepFrames(2);
        Assert.True(TaskQueueManager.Instance.HasQueue(queue));
        // The Animtor entry is still waiting behind the window, hence 1; the NowAnimtor queue
        // exists too, but has nothing left pending, hence 0.
        Assert.Equal(now ? 0 : 1, TaskQueueManager.Instance.Pending(queue));
        Assert.False(TaskQueueManager.Instance.HasQueue(now ? "Animtor" : "NowAnimtor"));
    }

    [Fact]
    public void The_experience_bar_empties_for_a_new_level_only_when_the_star_lands()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var bar = SceneObject.FindObjectOfType<ExpView>()!;
        // Read before the state changes, as the value the bar must still show afterwards.
        float before = bar.slider.FillAmount;
        var need = ConfigManager.Instance.GetConfig<GameConfig.LevelValueCfg>()![run.State.Level.Value]!.exp;
        // The experience goes to 60% of the level's need, then the level rises and the experience
        // returns to zero. Three frames later the bar must show neither the 60% nor the reset.
        run.State.Exp.Value = need * 0.6;
        run.State.Level.Value += 1;
        run.State.Exp.Value = 0;
        run.Host.StepFrames(3);
        Assert.Equal(before, bar.slider.FillAmount);
    }

    [Fact]
    public void The_version_label_speaks_the_language_chosen_in_the_settings()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        UIManager.Instance!.ShowView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        var settings = (SettingView)UIManager.CurrentWindow!;
        Assert.StartsWith("Version:", settings.version.Value, StringComparison.Ordinal);
        var languages = SceneObject.FindObjectOfType<LanguageView>()!;
        // The language is static and outlives this run, so it goes back to English even when a
        // check fails; otherwise later tests would read Chinese texts.
        try
        {
            run.Host.Tap(languages.items.First(b => b.Language == GameTexts.ChineseSimplified).Transform);
            run.Host.StepFrames(2);
            Assert.StartsWith("版本：", settings.version.Value, StringComparison.Ordinal);
        }
        finally
        {
            GameTexts.CurrentLanguage = GameTexts.English;
        }
    }

    [Fact]
    public void A_snacks_own_income_floats_in_whole_gold_once_its_fractions_make_a_coin()
    {
        using var run = new ShopRun(new MemoryPreferences());
        // A view of the test's own, under a fresh object, so that the texts counted come from the
        // calls below and not from the shop's earnings.
        var floats = new SceneObject("Floats", rectTransform: true);
        floats.Transform.SetParent(SceneObject.FindObjectOfType<MainView>()!.Transform, false);
        var view = floats.AddComponent<PerEarningTextView>();
        var shown = new Dictionary<SnackShop.Engine.UI.Text, string>();
        var texts = new List<SnackShop.Engine.UI.Text>();
        for (int second = 0; second < 5; second++)
        {
            // The running sum is 0.4, 0.8, 1.2, 1.6, 2.0: it passes a whole coin at the third call
            // and reaches the second at the fifth.
            view.OnEarningMoney(0.4);
            // Looks every 0.2 s so that a short-lived text is not missed. Texts are keyed by
            // object and TryAdd keeps the first value, so one seen in several looks counts once.
            for (int f = 0; f < 6; f++)
            {
                run.Host.StepSeconds(0.2);
                floats.GetComponentsInChildren(texts);
                foreach (var text in texts)
                    shown.TryAdd(text, text.Value);
            }
        }
        // Two gold in five seconds at 0.4 a second, shown as whole coins; never a fraction.
        Assert.Equal(2, shown.Count);
        Assert.All(shown.Values, v => Assert.Equal("+1.00", v));
    }
}
