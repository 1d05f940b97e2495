/*
 * Plays the main screen through taps: the tab bar, side menu, top bar, heart charge, rating
 * prompt, battle coins and level reward box. Tests start a fresh ShopRun, clear the start-up
 * windows, act through Tap or the host, let time pass and then compare the current window, the
 * toggles and the balances. Objects are found by scene path, so renaming one in the layout breaks
 * the tests that name it. Some set levels, balances or rewards straight on the models, and where
 * listeners must hear of it they dispatch the event themselves.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

using SnackShop.Play.Tests.Merge;

using Dunevolt.Game;

namespace SnackShop.Play.Tests.Features;

/// <summary>The main screen's tab bar, side menu, top bar and small panels, driven with taps.</summary>
[Collection(ShopRun.Collection)]
public class MainBarsTests
{
    /// <summary>
    /// Splits at the first slash only: "TopBar/Bar/BackBtn" looks up the object "TopBar" in the
    /// scene and then "Bar/BackBtn" beneath it. A missing root or child throws with its name, so
    /// callers never receive null.
    /// </summary>
    static Transform Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = SceneObject.Find(parts[0]) ?? throw new InvalidOperationException("no " + parts[0]);
        return parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]) ?? throw new InvalidOperationException("no " + path);
    }

    /// <summary>
    /// Steps two frames before looking the target up and half a second after the tap, so a caller
    /// can assert on the resulting window straight away. The path is resolved anew at each call.
    /// </summary>
    static void Tap(ShopRun run, string path)
    {
        run.Host.StepFrames(2);
        run.Host.Tap(Find(path));
        run.Host.StepSeconds(0.5);
    }

    [Theory]
    [InlineData("Signin", WindowType.Signin)]
    [InlineData("Lottery", WindowType.Lottery)]
    [InlineData("Handbook", WindowType.Handbook)]
    [InlineData("Boosts", WindowType.Boosts)]
    [InlineData("Rank", WindowType.Rank)]
    [InlineData("Share", WindowType.Share)]
    [InlineData("Settings", WindowType.Setting)]
    public void Each_menu_entry_opens_its_window_and_the_top_bar_goes_back_home(string entry, WindowType opens)
    {
        using var run = new ShopRun(new MemoryPreferences());
        // Every entry open: the lottery and the time machine wait for their player levels.
        run.CloseWindowsByTappingOutside();
        // Without these unlocks the gated rows would refuse the tap and the menu would stay the
        // current window, as the lottery row does in its own test below.
        UnLockController.Ins.SetUnlock(UnlockType.Lottery);
        UnLockController.Ins.SetUnlock(UnlockType.TimeMachine);
        Tap(run, "ButtomGroup/Menu");
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
        var menu = (UIMenuView)UIManager.CurrentWindow!;
        Assert.True(menu.isopen, "the drawer slid in");
        Assert.True(Find("TopBar/Bar").SceneObject.ActiveInHierarchy, "the top bar stands over the menu");
        // Opening the menu takes the menu tab's "new" mark away.
        Assert.False(Find("ButtomGroup/Menu/New").SceneObject.ActiveSelf);

        run.Host.Tap(menu.menu.Transform.Find("Rows/" + entry)!);
        run.Host.StepSeconds(0.5);
        Assert.Equal(opens, UIManager.CurrentWindowType);
        // Going back from an entry's window has to land on the menu it was opened from, not on the
        // shop.
        UIManager.Instance!.Back();
        run.Host.StepSeconds(0.3);
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);

        Tap(run, "TopBar/Bar/BackBtn");
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
        Assert.False(Find("TopBar/Bar").SceneObject.ActiveInHierarchy);
        // The tab bar must follow the window stack: leaving the menu by the top bar also selects
        // the home tab again.
        Assert.True(Find("ButtomGroup/Home").SceneObject.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_side_menu_slides_in_every_time_it_is_opened_and_its_handle_slides_it_away()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        // Five rounds cover both ways of closing: rounds 0, 2 and 4 use the drawer's handle,
        // rounds 1 and 3 the back button. Each must leave the drawer able to slide in the next
        // time.
        for (int i = 0; i < 5; i++)
        {
            Tap(run, "ButtomGroup/Menu");
            Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
            var menu = (UIMenuView)UIManager.CurrentWindow!;
            Assert.True(menu.isopen, $"the drawer slid in on opening {i + 1}");
            // Fully open, the drawer's anchored X equals its own width, so this also catches a
            // slide that stopped part way, which isopen alone would not.
            Assert.Equal(menu.menu.SizeDelta.X, menu.menu.AnchoredPosition.X, 1);
            // Every entry stands inside the drawer, one under another.
            var rows = menu.menu.Transform.Find("Rows")!;
            // Starts at the largest float so the first row passes; from then on each row must have
            // a smaller Y, which is lower on screen.
            float lastY = float.MaxValue;
            for (int r = 0; r < rows.ChildCount; r++)
            {
                var row = (RectTransform)rows.GetChild(r);
                Assert.True(UISpace.RectangleContainsScreenPoint(menu.menu, HeadlessHost.ScreenPointOf(row)), row.SceneObject.Name + " lies inside the drawer");
                Assert.True(row.Position.Y < lastY, row.SceneObject.Name + " stands under the row before it");
                lastY = row.Position.Y;
            }

            // Closed one way or the other, it opens again.
            if (i % 2 == 0)
            {
                run.Host.Tap(menu.handle.Transform);
                run.Host.StepSeconds(0.5);
            }
            else
                Tap(run, "TopBar/Bar/BackBtn");
            Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
            Assert.False(menu.isopen);
        }
    }

    [Fact]
    public void The_lottery_and_time_machine_rows_stay_grey_with_their_level_until_the_player_reaches_it()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        Tap(run, "ButtomGroup/Menu");
        var menu = (UIMenuView)UIManager.CurrentWindow!;
        var lottery = menu.menu.Transform.Find("Rows/Lottery")!;
        var boosts = menu.menu.Transform.Find("Rows/Boosts")!;
        Assert.Equal("Player Lv.3", Condition(lottery));
        Assert.Equal("Player Lv.6", Condition(boosts));
        Assert.True(lottery.SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        // A tap on a gated row is swallowed: the menu must still be the current window afterwards.
        run.Host.Tap(lottery);
        run.Host.StepSeconds(0.5);
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
        Tap(run, "TopBar/Bar/BackBtn");
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // Level 3 meets the lottery's condition but not the time machine's level 6, so one row
        // opens while the other must stay shut. The level change also brings up windows, which
        // CloseByTaps clears before the menu can be opened.
        run.State.Level.Value = 3;
        run.Host.StepSeconds(1);
        CloseByTaps(run);
        Tap(run, "ButtomGroup/Menu");
        // The row transforms found at the first opening are used again, so the test relies on the
        // menu keeping its rows when it closes and reopens.
        Assert.Null(Condition(lottery));
        Assert.False(lottery.SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        Assert.Equal("Player Lv.6", Condition(boosts));
        run.Host.Tap(lottery);
        run.Host.StepSeconds(0.5);
        Assert.Equal(WindowType.Lottery, UIManager.CurrentWindowType);
    }

    /// <summary>Takes the level-up rewards and closes what opens after them, by their own buttons.</summary>
    static void CloseByTaps(ShopRun run)
    {
        // At most ten windows are dismissed, one per round, so a window that will not close ends
        // in the failed assertion below and not in an endless loop.
        for (int i = 0; i < 10 && UIManager.CurrentWindowType != WindowType.Main; i++)
        {
            var window = UIManager.CurrentWindow!;
            // Chooses the button by window type. The sign-in window needs its claim button while
            // that shows and its close button after; other windows use their common close button,
            // which may be null, and then the tap goes to a point outside the panel.
            Component? button = window switch
            {
                RewardConfirmView confirm => confirm.normalBtn,
                SigninView signin => signin.signin_btn.SceneObject.ActiveInHierarchy ? signin.signin_btn : signin.close_btn,
                _ => window.close,
            };
            if (button != null)
                run.Host.Tap(button.Transform);
            else
                run.Host.Tap(new System.Numerics.Vector2(360, 20));
            run.Host.StepSeconds(1);
        }
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
    }

    /// <summary>The condition written on a gated entry, or null when none shows.</summary>
    static string? Condition(Transform entry)
    {
        // The label counts as showing only if its text component is enabled and its object is
        // active in the hierarchy; otherwise the caller gets null.
        var text = entry.SceneObject.GetComponent<UnlockText>()!.label.SceneObject.GetComponent<Text>()!;
        return text.Enabled && text.SceneObject.ActiveInHierarchy ? text.Value : null;
    }

    [Theory]
    [InlineData("Shop", WindowType.Store, "StoreView")]
    [InlineData("Technology", WindowType.Store, "TechnologyView")]
    [InlineData("Decorate", WindowType.DIY_Shop, null)]
    public void The_tabs_open_their_windows(string tab, WindowType opens, string? panel)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        Tap(run, "ButtomGroup/" + tab);
        Assert.Equal(opens, UIManager.CurrentWindowType);
        // Shop and Technology open the same Store window, so the child panel is what tells them
        // apart. Decorate passes null, which also skips the cast to UIPanel.
        if (panel != null)
            Assert.Equal(panel, ((UIPanel)UIManager.CurrentWindow!).panels[((UIPanel)UIManager.CurrentWindow!).CurrentChildIndex].SceneObject.Name);
        Assert.True(Find("ButtomGroup/" + tab).SceneObject.GetComponent<Toggle>()!.IsOn);
        run.CloseWindowsByTappingOutside();
        Assert.True(Find("ButtomGroup/Home").SceneObject.GetComponent<Toggle>()!.IsOn);
    }

    /// <summary>
    /// The price is 12: from 30 the balance falls to 18, while 11 is one short and must stay as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(11, false)]
    public void The_heart_charge_is_bought_once_for_its_diamonds_and_refused_when_too_poor(long diamonds, bool bought)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.MaxElementLevel = 7;
        EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate);
        run.CloseWindowsByTappingOutside();
        run.State.Diamond.Value = diamonds;
        Tap(run, "Energy");
        var panel = SceneObject.FindObjectOfType<HeartBuffView>()!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal("12", panel.diamond_lab.Value);

        // The point is kept because a successful purchase hides the panel. The second tap then
        // lands on the same spot and must not charge again, which would leave 6 out of 30.
        var buy = HeadlessHost.ScreenPointOf(panel.Transform.Find("Panel/Diamond")!);
        run.Host.Tap(buy);
        run.Host.Tap(buy);
        run.Host.StepSeconds(0.5);
        Assert.Equal(bought, BuffController.Ins.HasBuff(HeartBuffView.BuffId));
        Assert.Equal(bought ? diamonds - 12 : diamonds, run.State.Diamond.Value);
        Assert.Equal(!bought, panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_share_asks_for_a_rating_once_a_day_and_the_rate_button_goes_to_the_store_page()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var mark = SceneObject.FindObjectOfType<MarkView>(includeInactive: true)!;
        // Both rounds run a few seconds apart and nothing in between moves the date. The first
        // share must bring up the prompt, and the second must not.
        for (int day = 0; day < 2; day++)
        {
            UIManager.Instance!.ShowView(WindowType.Share);
            run.Host.StepSeconds(0.3);
            var share = (ShareView)UIManager.CurrentWindow!;
            Assert.NotNull(share.cur_tex);
            run.Host.Tap(share.Transform.Find("Panel/Share")!);
            run.Host.StepSeconds(1.5);
            Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
            Assert.Equal(day == 0, mark.SceneObject.ActiveSelf);
            if (day == 0)
            {
                run.Host.Tap(mark.Transform.Find("Panel/Stars/Star3")!);
                // The star objects are numbered from zero, so tapping Star3 gives a rating of 4.
                Assert.Equal(4, mark.stars!.Value);
                run.Host.Tap(mark.Transform.Find("Panel/Rate")!);
                run.Host.StepFrames(2);
                Assert.False(mark.SceneObject.ActiveSelf);
                Assert.Contains(run.Host.OpenedUrls, u => u.StartsWith("market://details?id=", StringComparison.Ordinal));
            }
        }
        Assert.True(run.State.IsMarkShowed.Value);
    }

    [Fact]
    public void After_a_photo_shared_from_the_side_menu_the_rating_prompt_waits_for_the_shop_and_takes_the_taps()
    {
        // The share starts from the menu here, so closing its window returns to the menu. The
        // prompt has to be held back until the main window is current again, and the steps below
        // check both sides of that moment.
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        Tap(run, "ButtomGroup/Menu");
        var menu = (UIMenuView)UIManager.CurrentWindow!;
        run.Host.Tap(menu.menu.Transform.Find("Rows/Share")!);
        run.Host.StepSeconds(0.5);
        var share = (ShareView)UIManager.CurrentWindow!;
        Assert.True(menu.SceneObject.ActiveSelf, "the menu stands again behind the share window");
        Assert.True(menu.isopen);
        Assert.NotNull(share.cur_tex);

        run.Host.Tap(share.Transform.Find("Panel/Share")!);
        run.Host.StepSeconds(1.5);
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
        var mark = SceneObject.FindObjectOfType<MarkView>(includeInactive: true)!;
        Assert.False(mark.SceneObject.ActiveSelf, "the prompt does not open under the menu");

        Tap(run, "TopBar/Bar/BackBtn");
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
        Assert.True(mark.SceneObject.ActiveInHierarchy, "back on the shop, the prompt is there");
        // The prompt takes the tap, not the shop beneath it.
        run.Host.Tap(mark.Transform.Find("Panel/Stars/Star2")!);
        Assert.Equal(3, mark.stars!.Value);
    }

    [Fact]
    public void Putting_a_new_decoration_in_use_opens_the_share_window_after_its_change_has_played()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var avatars = AvatarController.Ins;
        // A look's uid is its kind times 100 plus its number within the kind, so this is the
        // second carpet.
        int uid = (int)AvatarType.Carpet * 100 + 2;
        avatars.GetAvatar(uid);
        // Owning the look must not open the share window by itself; three quiet seconds show that
        // it is the later SetAvatar call that does.
        run.Host.StepSeconds(3);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
        avatars.SetAvatar(uid);
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Share, 5);
    }

    [Fact]
    public void Battle_coins_fly_to_the_battle_counter_and_each_is_paid_once()
    {
        using var run = new ShopRun(new MemoryPreferences());
        // The tank is placed in the first slot before the battle is opened, so that the battle
        // starts with it.
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 6 };
        run.CloseWindowsByTappingOutside();
        run.Host.Tap(SceneObject.FindObjectOfType<Dunevolt.UI.OpenLinkGame>()!.Transform);
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);
        var mode = GameModeBase.Ins!;
        // The baseline is read once the battle is running. From here to the last check the
        // collected coins must be the only change to the balance.
        var money = run.State.CurrentMoney.Value;
        Assert.True(CollectCoinsAnimtor.TakesPickups(RewardType.Glod));
        run.Host.WaitUntil(() => mode.Status.CollectGold > 0, 30);
        run.Host.StepSeconds(2);
        // Held still, no coin drops; the ones in the air land, in real time.
        mode.GamePause();
        run.Host.StepSeconds(4);
        // A coin paid twice or lost in flight would make the balance differ from the battle's own
        // tally.
        Assert.Equal(money + (int)mode.Status.CollectGold, run.State.CurrentMoney.Value);
        mode.GameResume();
    }

    [Fact]
    public void An_owed_level_diamond_box_wobbles_flies_to_the_diamonds_and_opens_the_player_panel()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var box = SceneObject.FindObjectOfType<LevelRewardBoxView>()!;
        // The owed level goes into the list before the event is sent, so listeners already find
        // it. The entry is a level, which the player panel later shows as "Lv.8".
        ModelManager.Instance.GetModel<RewardModel>().levelDiamonds.Add(8);
        EventManager.Instance.Dispatch(GameStateEvent.OnGetLevelReward);
        run.Host.StepSeconds(0.3);
        Assert.True(box.box.SceneObject.ActiveSelf, "the box flies");
        // Turned itself plays one and a half seconds, so the flight has had over three seconds in
        // all by the time the box is checked as hidden.
        Assert.True(Turned(run, box), "the box button wobbles");
        run.Host.StepSeconds(1.5);
        Assert.False(box.box.SceneObject.ActiveSelf);

        Tap(run, "LevelReward");
        Assert.Equal(WindowType.Menu, UIManager.CurrentWindowType);
        var stats = SceneObject.FindObjectOfType<StatsView>()!;
        Assert.True(stats.activeBox.ActiveSelf);
        Assert.Equal("Lv.8", stats.rewardLevel.Value);

        // Paid out, the box rests.
        RewardController.Ins.GiveLvUpDiamond();
        run.Host.StepSeconds(0.5);
        Assert.False(Turned(run, box));
    }

    /// <summary>Whether the box button leans at some moment of the next one and a half seconds.</summary>
    static bool Turned(ShopRun run, LevelRewardBoxView box)
    {
        bool turned = false;
        // Runs all 90 frames even after a lean has been seen, so the clock moves on by the same
        // amount whatever the result.
        for (int i = 0; i < 90; i++)
        {
            run.Host.StepFrame();
            float z = box.anim.LocalEulerAngles.Z;
            // Measures the distance to upright from either side, as a small lean the other way may
            // read near 360: an angle of 350 gives 10 and counts, while 359.5 gives 0.5 and does
            // not.
            turned |= Math.Min(Math.Abs(z), Math.Abs(360 - z)) > 1;
        }
        return turned;
    }
}
