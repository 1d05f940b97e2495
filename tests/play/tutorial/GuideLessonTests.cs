/*
 * Drives single tutorial lessons, in the shop and in battle, through simulated runs of the game. A
 * test takes preferences from VeteranWith, whose own run is closed by then, and starts the tested
 * run on them. It then brings about the lesson's moment, with Prepare in the shop or with
 * EnterBattle and an event, a slot or the battle clock. Once GuideController names the lesson in
 * CurrentGuide, GuideFollower carries out its hints. Controllers, managers and GuideView are
 * reached through statics, so a run has to be closed before the next one starts, and the shared
 * collection keeps xUnit from running these tests in parallel.
 */
using System.Numerics;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>The lessons after the first minute, each met by a player who has learned everything else.</summary>
[Collection(ShopRun.Collection)]
public class GuideLessonTests
{
    /// <summary>A saved game in which every lesson but the given ones is learned.</summary>
    static MemoryPreferences VeteranWith(params GuideStep[] unfinished)
    {
        // The preferences outlive the run made here: the run is disposed when the method returns,
        // so the caller can start its own on the same saved game. With no steps given, nothing is
        // removed.
        var prefs = new MemoryPreferences();
        using var run = new ShopRun(prefs);
        var finished = ModelManager.Instance.GetModel<GuideModel>().finished;
        // Finished lessons are kept as text, so a step is taken out by its enum name, "DrawGuide"
        // for GuideStep.DrawGuide.
        foreach (var step in unfinished)
            finished.Remove(step.ToString());
        // The next run knows this player only through prefs, so the removal comes before this
        // stretch of play and not after it.
        run.Host.StepSeconds(6);
        return prefs;
    }

    /// <summary>Brings about the moment a shop lesson waits for.</summary>
    static void Prepare(ShopRun run, GuideStep step)
    {
        // Each shop lesson waits for something else: a shop level, an announced snack level or a
        // battle level. A step without a case, such as OnLineGuide or None, changes nothing here
        // and relies on the return to the main screen below.
        var board = run.Board;
        switch (step)
        {
            case GuideStep.DrawGuide:
                run.State.Level.Value = 3;
                break;
            case GuideStep.RankGuide:
                run.State.Level.Value = 4;
                break;
            // Only the announcement carries the 5; the board's own MaxElementLevel is left as it
            // was, unlike in the BoostsGuide case.
            case GuideStep.RandowEventGuide:
                EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate, 5);
                break;
            // The board gets its level before the announcement, so a listener that reads the board
            // finds 6 there too. Elements already on the table are put into Idle, whatever state
            // they were in.
            case GuideStep.BoostsGuide:
                board.MaxElementLevel = 6;
                EventManager.Instance.Dispatch(GameEvent.OnElementMaxLevelUpdate, 6);
                foreach (var e in board.tableElements.Values)
                    e.state = Element.State.Idle;
                break;
            // The level comes from the trigger's own constant, so the test follows if the opening
            // level is moved.
            case GuideStep.EndlessGuide:
                ModelManager.Instance.GetModel<LevelModel>().SetLevel(EndlessGuideTrigger.OpeningLevel);
                break;
        }
        // Some of these changes start the lesson at once. Opening a window then would disturb the
        // step that is already showing, so the detour is only for lessons still waiting.
        if (GuideController.Ins.IsGuiding)
            return;
        // Back on the main screen after a window, as after a level-up card.
        UIManager.Instance!.ShowView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        run.CloseWindowsByTappingOutside();
    }

    /// <summary>
    /// A lesson holds the game in several places at once, and each has to be released. The view and
    /// the controller are asked separately because a step can be current in the view while the
    /// controller runs no lesson. The battle's GamePhase is not covered, so battle tests check it
    /// themselves.
    /// </summary>
    static void AssertUnfrozen()
    {
        Assert.False(GuideView.IsGuiding);
        Assert.False(GuideController.Ins.IsGuiding);
        Assert.Equal(1, ControllerManager.Instance.TimeScale);
        Assert.Equal(1, Actor.GlobalSpeed);
    }

    [Fact]
    public void The_customer_lessons_line_is_spoken_by_the_shopkeeper_below_the_customer_not_over_him()
    {
        var prefs = VeteranWith(GuideStep.RandowEventGuide);
        using var run = new ShopRun(prefs, tutorial: true);
        Prepare(run, GuideStep.RandowEventGuide);
        var view = GuideView.Instance!;
        run.Host.WaitUntil(() => view.talkObj.ActiveSelf, 30);
        run.Host.StepSeconds(0.5);
        // The cast also checks that the lesson opens with the customer step, whose mask is the
        // rectangle that the line must keep clear of.
        var step = (GuideCustomer)GuideView.currentGuide!;
        Assert.True(view.talkPanel!.Transform.Find("Portrait")!.SceneObject.ActiveInHierarchy, "the line has its speaker");
        Assert.Equal("Grandma Mei", view.talkPanel.Transform.Find("NameTag")!.GetChild(0).SceneObject.GetComponent<SnackShop.Engine.UI.Text>()!.Value);
        var talk = ScreenRect(view.talkPanel);
        var customer = ScreenRect(step.mask);
        // Two spans overlap when each begins before the other ends. With the customer from 300 to
        // 500, a line from 520 to 700 passes because 520 < 500 is false, while one from 450 to 650
        // fails because both comparisons hold. Only heights are compared, so a panel beside him at
        // his height fails too.
        Assert.False(talk.Top < customer.Bottom && customer.Top < talk.Bottom, $"the line ({talk}) covers the customer ({customer})");
    }

    /// <summary>A rectangle's top and bottom in screen pixels, top smaller.</summary>
    static (float Top, float Bottom) ScreenRect(RectTransform rect)
    {
        // Corners 0 and 1 are taken as the two ends of one upright side, so two Y values give the
        // height. Min and Max put them in order whichever end comes first: 700 and 520 become
        // (520, 700). The conversion uses the root canvas, as the rectangle may sit in a nested
        // one.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.SceneObject.GetComponentInParent<SnackShop.Engine.UI.Canvas>()!.RootCanvas;
        float a = SnackShop.Engine.UI.UISpace.CanvasWorldToScreen(canvas, corners[0]).Y;
        float b = SnackShop.Engine.UI.UISpace.CanvasWorldToScreen(canvas, corners[1]).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// A stray seed of 0 stands for no stray taps; another value seeds the Random that scatters
    /// them, so a failing case can be played again with the same taps.
    /// </summary>
    [Theory]
    [InlineData(GuideStep.DrawGuide, 0)]
    [InlineData(GuideStep.RankGuide, 0)]
    [InlineData(GuideStep.RandowEventGuide, 0)]
    [InlineData(GuideStep.BoostsGuide, 0)]
    [InlineData(GuideStep.EndlessGuide, 0)]
    [InlineData(GuideStep.OnLineGuide, 0)]
    [InlineData(GuideStep.DrawGuide, 7)]
    [InlineData(GuideStep.RandowEventGuide, 7)]
    [InlineData(GuideStep.OnLineGuide, 7)]
    public void A_shop_lesson_plays_at_its_moment_and_following_its_hints_finishes_it_even_among_stray_taps(GuideStep step, int straySeed)
    {
        var prefs = VeteranWith(step);
        using var run = new ShopRun(prefs, tutorial: true);
        var guide = GuideController.Ins;
        int taps = 0;
        // The dispatcher takes an object and a MethodInfo, so the count goes through a Counter. It
        // listens before the lesson starts, so that the first tap is counted as well.
        EventManager.Instance.GetDispatcher<InputEvent>().AddListener(InputEvent.AddBoxSpeed, new Counter(() => taps++), typeof(Counter).GetMethod(nameof(Counter.On))!, 100);
        // Read before Prepare, so that the gift handed out by the lesson shows as exactly one
        // more.
        int gifts = run.Board.RewardCount;
        Prepare(run, step);
        run.Host.WaitUntil(() => guide.CurrentGuide == step, 10);
        // A shop lesson stops the game's time while it shows; AssertUnfrozen later checks that it
        // is running again.
        Assert.Equal(0, ControllerManager.Instance.TimeScale);

        new GuideFollower(run).FollowUntil(() => guide.IsFinished(step), straySeed == 0 ? null : new Random(straySeed), 120);
        AssertUnfrozen();
        // Finishing is not enough: the hinted taps must also have worked on the real controls, so
        // the window is open, the buff is on or the gift has arrived. For the customer the count
        // must be exact, which with seed 7 also shows that stray taps do not add to it.
        // EndlessGuide has no further check.
        switch (step)
        {
            case GuideStep.DrawGuide:
                Assert.True(UIManager.Instance!.GetView(WindowType.Lottery)?.SceneObject.ActiveInHierarchy);
                break;
            case GuideStep.RankGuide:
                Assert.True(UIManager.Instance!.GetView(WindowType.Rank)?.SceneObject.ActiveInHierarchy);
                break;
            case GuideStep.RandowEventGuide:
                Assert.Equal(GuideCustomer.TapsNeeded, taps);
                break;
            case GuideStep.BoostsGuide:
                Assert.True(BuffController.Ins.HasBuff(BuffType.AutoMerge));
                break;
            case GuideStep.OnLineGuide:
                Assert.Equal(gifts + 1, run.Board.RewardCount);
                break;
        }
    }

    [Theory]
    [InlineData(GuideStep.DrawGuide)]
    [InlineData(GuideStep.OnLineGuide)]
    [InlineData(GuideStep.RandowEventGuide)]
    public void Quitting_in_the_middle_of_a_shop_lesson_leaves_nothing_frozen_and_the_lesson_comes_again(GuideStep step)
    {
        var prefs = VeteranWith(step);
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            Prepare(run, step);
            run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == step, 10);
            // One action of the follower gets the lesson under way without finishing it, and the
            // run is then closed in that state.
            new GuideFollower(run).Act();
            run.Host.StepSeconds(6);
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(1);
        Assert.False(GuideController.Ins.IsFinished(step));
        if (step == GuideStep.OnLineGuide)
        {
            // Its moment is the main screen itself, so it starts over at once.
            Assert.Equal(GuideStep.OnLineGuide, GuideController.Ins.CurrentGuide);
            // A shop lesson begins again from its first step, whereas the first battle's merge
            // lesson resumes at the step where the player left.
            Assert.Equal(0, GuideController.Ins.CurrentIndex);
        }
        else
            AssertUnfrozen();
        // The first run already took the shop to level 3, so the lesson's moment is made anew by a
        // rise to 4.
        if (step == GuideStep.DrawGuide)
            again.State.Level.Value = 4;
        // None skips the DrawGuide case, which would put the level back to 3, but still makes the
        // trip through a window and back to the main screen.
        Prepare(again, step == GuideStep.DrawGuide ? GuideStep.None : step);
        new GuideFollower(again).Finish(step);
        AssertUnfrozen();
    }

    /// <summary>
    /// The level and the cannon in slot 2 are set before the battle is entered, so it starts with
    /// them. The wait ends only in the Gaming phase, since the tests go on to dispatch battle
    /// events and check for a pause. Its pattern also copes with Ins being null while no battle
    /// exists yet.
    /// </summary>
    static void EnterBattle(ShopRun run, int level, int cannon)
    {
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(level);
        BattleSlots.Set(2, cannon);
        BattleEntry.Enter(WindowType.UIDunevolt, Dunevolt.Game.GameMode.Level, "");
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 15);
    }

    /// <summary>
    /// Looked up at every use, so after going home or retrying it gives the battle that runs now.
    /// Use it only once a battle exists, as the null is not checked.
    /// </summary>
    static GameModeBase Mode => GameModeBase.Ins!;

    [Fact]
    public void A_battle_lesson_refused_while_a_step_shows_leaves_the_battle_running_and_plays_at_the_next_chance()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.GetGoldGuide), tutorial: true);
        EnterBattle(run, 1, 1);
        // A bare step made current in the view acts as the other step. It belongs to no lesson, so
        // the controller's CurrentGuide stays None.
        var other = new SceneObject("OtherStep").AddComponent<TalkGuideItemView>();
        GuideView.currentGuide = other;
        // The trigger hears its event but cannot play. It must not pause the battle either,
        // because no lesson would then end and resume it.
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        Assert.Equal(GuideStep.None, GuideController.Ins.CurrentGuide);

        GuideView.currentGuide = null;
        // The same event again: the refusal must not have used up the trigger or marked the lesson
        // as learned.
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        Assert.Equal(GuideStep.GetGoldGuide, GuideController.Ins.CurrentGuide);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        new GuideFollower(run).Finish(GuideStep.GetGoldGuide);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        AssertUnfrozen();
    }

    [Fact]
    public void A_boss_that_splits_after_level_2_marks_the_focus_lesson_learned_without_showing_it()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.FocusGuide), tutorial: true);
        // Level 3 lies past the level this lesson is meant for, so the split has to retire the
        // lesson instead of playing it.
        EnterBattle(run, 3, 1);
        var ends = 0;
        EventManager.Instance.GetDispatcher<GuideEvent>().AddListener(GuideEvent.OnGuideEnd, new Counter(() => ends++), typeof(Counter).GetMethod(nameof(Counter.On))!, 0);
        EventManager.Instance.Dispatch(FocusGuideTrigger.StartEvent);
        run.Host.StepFrames(2);
        Assert.True(GuideController.Ins.IsFinished(GuideStep.FocusGuide));
        // Learned without being shown: the lesson is recorded as finished, yet no end is
        // announced, as nothing was played.
        Assert.Equal(0, ends);
        // With its lesson learned, the trigger has nothing left to wait for and must be gone from
        // the scene.
        Assert.Null(SceneObject.FindObjectOfType<FocusGuideTrigger>());
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        AssertUnfrozen();
    }

    [Fact]
    public void The_boss_lesson_checks_once_after_45_seconds_of_a_level_ending_in_6_and_shows_the_boss()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.BossFightGuide), tutorial: true);
        EnterBattle(run, 6, 1);
        Assert.True(Mode.LevelData.IsBossLevel);
        // The trigger does not start its check the moment the battle opens, so the battle plays on
        // for a while before IsCheckStart is read.
        run.Host.StepSeconds(6);
        var trigger = SceneObject.FindObjectOfType<BossFightGuideTrigger>()!;
        Assert.True(trigger.IsCheckStart);

        // This level's cannons are quick, so the clock is moved on: still short of 45 s, nothing; past it, the lesson.
        Mode.Status.Time = 44;
        // The trigger compares the clock as frames go by, so moving the clock has no effect until
        // some frames have run.
        run.Host.StepFrames(2);
        Assert.Equal(GuideStep.None, GuideController.Ins.CurrentGuide);
        Mode.Status.Time = 46;
        run.Host.StepFrames(2);
        Assert.Equal(GuideStep.BossFightGuide, GuideController.Ins.CurrentGuide);
        // The check is spent once the time is reached, so the lesson cannot be started a second
        // time in this battle.
        Assert.False(trigger.IsCheckStart);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        // The boss must already be registered under the trigger's key when the lesson opens, so
        // that a lookup by that key completes at once.
        Assert.True(IdentityManager.Instance.Get(BossFightGuideTrigger.EnemyKey).IsCompletedSuccessfully);
        new GuideFollower(run).Finish(GuideStep.BossFightGuide);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        AssertUnfrozen();
    }

    [Fact]
    public void The_boss_lesson_stays_away_from_a_level_well_on_its_way_and_from_levels_not_ending_in_6_or_8()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.BossFightGuide), tutorial: true);
        EnterBattle(run, 4, 1);
        run.Host.StepSeconds(6);
        var trigger = SceneObject.FindObjectOfType<BossFightGuideTrigger>()!;
        // A level ending in 4 never arms the check, so here the clock need not be moved at all.
        Assert.False(trigger.IsCheckStart);
        UIDunevolt.GoHome();
        EnterBattle(run, 8, 1);
        run.Host.StepSeconds(6);
        // The same trigger object is read again after going home: it outlives the first battle and
        // is armed anew by level 8.
        Assert.True(trigger.IsCheckStart);
        // Damage equal to the total hit points makes the level as good as won. At 46 seconds the
        // check is then used up without a lesson, and the lesson stays unlearned, so a later level
        // can still bring it.
        Mode.Status.DamageCount = Mode.Status.TotalHp;
        Mode.Status.Time = 46;
        run.Host.StepFrames(2);
        Assert.False(trigger.IsCheckStart);
        Assert.Equal(GuideStep.None, GuideController.Ins.CurrentGuide);
        Assert.False(GuideController.Ins.IsFinished(GuideStep.BossFightGuide));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gold_for_a_skill_upgrade_in_battle_brings_the_upgrade_lesson_unless_a_skill_was_upgraded_before(bool upgradedBefore)
    {
        using var run = new ShopRun(VeteranWith(GuideStep.UpgradeSkillGuide), tutorial: true);
        run.Board.MaxElementLevel = 30;
        // The earlier upgrade is recorded before the battle starts, as it would be for a player
        // who made it in another battle.
        if (upgradedBefore)
            run.Board.SkillLevel[SkillType.Freeze] = 1;
        EnterBattle(run, 1, 10);
        // The price belongs to the battle, so it can be set only after EnterBattle. The money is
        // put well above it, 1000 against 10, before the earning is announced, so the trigger
        // finds an upgrade affordable when it looks.
        Mode.LowestSkillPrice = 10;
        run.State.CurrentMoney.Value = 1000;
        EventManager.Instance.Dispatch(GameStateEvent.OnEarnMoney, 5.0);
        run.Host.StepFrames(2);
        if (upgradedBefore)
        {
            // This player has shown the skill already, so the lesson is marked as learned with no
            // pause and no step to follow.
            Assert.True(GuideController.Ins.IsFinished(GuideStep.UpgradeSkillGuide));
            Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
            AssertUnfrozen();
            return;
        }
        Assert.Equal(GuideStep.UpgradeSkillGuide, GuideController.Ins.CurrentGuide);
        new GuideFollower(run).Finish(GuideStep.UpgradeSkillGuide);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        AssertUnfrozen();
    }

    [Fact]
    public void A_cannon_placed_in_battle_that_can_carry_a_skill_brings_the_skill_choice_and_its_tap_opens_the_skill_table()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.ChooseSkillGuide), tutorial: true);
        EnterBattle(run, 1, 3);
        // Slot 1 is filled while the battle runs, unlike slot 2, which EnterBattle filled
        // beforehand; placing during play is what brings the lesson.
        BattleSlots.Set(1, 2);
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.ChooseSkillGuide, 5);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        new GuideFollower(run).Finish(GuideStep.ChooseSkillGuide);
        // Gaming is not expected here, because the last tap has opened the skill table; the battle
        // goes on only after a skill is picked.
        AssertUnfrozen();
        run.Host.WaitUntil(() => SkillTable.Current is { Enable: true }, 5);
    }

    [Fact]
    public void The_first_skill_that_is_ready_brings_the_cast_lesson_whose_tap_casts_it()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.CastSkillGuide), tutorial: true);
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        // EnterBattle is not used, since it places a cannon without a skill. The skill goes into
        // the slot before the battle opens, so the cannon enters with it.
        BattleSlots.Set(2, 3, SkillType.Bomb);
        BattleEntry.Enter(WindowType.UIDunevolt, Dunevolt.Game.GameMode.Level, "");
        // The skill is charged from the start, so that the first level's balls do not decide whether it gets there.
        run.Host.WaitUntil(() => GameModeBase.Ins?.TankDict.GetValueOrDefault(2)?.Skill.CurSkill != null, 5);
        Mode.TankDict[2].Skill.CurSkill!.ClearColdDown();
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.CastSkillGuide, 90);
        Assert.Equal(GamePhase.Pause, Mode.GamePhase);
        // Kept from before the lesson, so that IsReady turning from true to false on this same
        // skill proves that the tap cast it.
        var skill = Mode.TankDict[2].Skill.CurSkill!;
        Assert.True(skill.IsReady);
        new GuideFollower(run).Finish(GuideStep.CastSkillGuide);
        AssertUnfrozen();
        Assert.False(skill.IsReady);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }

    [Fact]
    public void A_skill_ready_under_the_revive_offer_brings_its_lesson_only_once_the_revived_battle_runs()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.CastSkillGuide), tutorial: true);
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(1);
        BattleSlots.Set(2, 3, SkillType.Bomb);
        BattleEntry.Enter(WindowType.UIDunevolt, Dunevolt.Game.GameMode.Level, "");
        run.Host.WaitUntil(() => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);

        // A ball lands: the revive offer opens, and the skill becomes ready under it.
        Mode.TouchGroundTimes = 1;
        // A window can exist and be hidden, so both the view and its activity in the scene are
        // tested.
        run.Host.WaitUntil(() => UIManager.Instance!.GetView(WindowType.UIDunevoltRestart) is { } w && w.SceneObject.ActiveInHierarchy, 5);
        var revive = (UIDunevoltRestartView)UIManager.Instance!.GetView(WindowType.UIDunevoltRestart)!;
        var skill = Mode.TankDict[2].Skill.CurSkill!;
        skill.ClearColdDown();
        // Announced by hand, so the trigger is sure to hear of the ready skill while the offer is
        // up, which is the case under test.
        EventManager.Instance.Dispatch("SkillColdDownFinish", skill);
        run.Host.StepSeconds(1.5);
        Assert.NotEqual(GuideStep.CastSkillGuide, GuideController.Ins.CurrentGuide);
        Assert.True(revive.SceneObject.ActiveInHierarchy);
        Assert.True(revive.TotalTime < 5, "the revive count-down runs on");

        // Revived for diamonds: the battle runs again, and the lesson comes.
        ModelManager.Instance.GetModel<StateModel>().Diamond.Value += UIDunevoltRestartView.Cost;
        // The cost was added to what the player owned, so the diamonds suffice whatever the
        // balance was.
        run.Host.Tap(run.ScreenOf(revive.DiamondReviveBtn));
        // The test announces no second cool-down: a lesson held back by the offer has to come by
        // itself once the battle runs.
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.CastSkillGuide, 5);
        Assert.False(revive.SceneObject.ActiveInHierarchy);
        new GuideFollower(run).Finish(GuideStep.CastSkillGuide);
        AssertUnfrozen();
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
    }

    [Fact]
    public void After_the_skill_choice_lesson_and_a_retry_the_pause_button_reads_pause_while_the_battle_runs()
    {
        using var run = new ShopRun(VeteranWith(GuideStep.ChooseSkillGuide), tutorial: true);
        EnterBattle(run, 1, 3);
        BattleSlots.Set(1, 2);
        run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == GuideStep.ChooseSkillGuide, 5);
        new GuideFollower(run).Finish(GuideStep.ChooseSkillGuide);
        run.Host.WaitUntil(() => SkillTable.Current is { Enable: true }, 5);
        var table = SkillTable.Current!;
        // Locked entries are passed over, as tapping one would not pick a skill; First throws if
        // the table offers none unlocked.
        var pick = table.SkillTableItems.First(i => i.IsUnlock);
        run.Host.Tap(run.ScreenOf(pick.SkillImg));
        run.Host.WaitUntil(() => Mode.GamePhase == GamePhase.Gaming, 5);
        run.Host.StepFrames(2);
        var battle = (UIDunevolt)UIManager.Instance!.GetView(WindowType.UIDunevolt)!;
        // The button has two labels, and both are checked so that neither both nor none can be
        // showing.
        Assert.True(battle.PauseText.ActiveInHierarchy);
        Assert.False(battle.ContinueText.ActiveInHierarchy);

        // Lost and retried from the fail window: the running battle's button still reads pause.
        Mode.TouchGroundTimes = 1;
        run.Host.WaitUntil(() => UIManager.Instance!.GetView(WindowType.UIDunevoltRestart) is { } w && w.SceneObject.ActiveInHierarchy, 5);
        var revive = (UIDunevoltRestartView)UIManager.Instance!.GetView(WindowType.UIDunevoltRestart)!;
        run.Host.Tap(run.ScreenOf(revive.GiveUpBtn));
        run.Host.WaitUntil(() => UIManager.Instance!.GetView(WindowType.UIDunevoltLevelFail) is { } w && w.SceneObject.ActiveInHierarchy, 5);
        var fail = (UIDunevoltLevelFailView)UIManager.Instance!.GetView(WindowType.UIDunevoltLevelFail)!;
        run.Host.Tap(run.ScreenOf(fail.RetryBtn));
        // Mode is read anew here, while battle is still the view fetched before the loss; the view
        // is reused for the retried level, so a label left over from the lesson would show.
        run.Host.WaitUntil(() => Mode.GamePhase == GamePhase.Gaming, 10);
        run.Host.StepFrames(2);
        Assert.True(battle.PauseText.ActiveInHierarchy);
        Assert.False(battle.ContinueText.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(GuideStep.GetGoldGuide)]
    [InlineData(GuideStep.FocusGuide)]
    public void Quitting_in_the_middle_of_a_battle_lesson_leaves_nothing_frozen_and_the_lesson_waits_for_its_next_chance(GuideStep step)
    {
        var prefs = VeteranWith(step);
        using (var run = new ShopRun(prefs, tutorial: true))
        {
            // The focus lesson plays only on its own level; on a later one the split would mark it
            // as learned and there would be nothing to quit.
            EnterBattle(run, step == GuideStep.FocusGuide ? FocusGuideTrigger.LessonLevel : 1, 1);
            if (step == GuideStep.FocusGuide)
                EventManager.Instance.Dispatch(FocusGuideTrigger.StartEvent);
            else
                EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
            run.Host.WaitUntil(() => GuideController.Ins.CurrentGuide == step, 5);
            Assert.Equal(GamePhase.Pause, Mode.GamePhase);
            run.Host.StepSeconds(6);
        }
        using var again = new ShopRun(prefs, tutorial: true);
        again.Host.StepSeconds(1);
        Assert.False(GuideController.Ins.IsFinished(step));
        AssertUnfrozen();
        // The new battle must start unpaused for both lessons. Only the gold lesson is then played
        // to its end, since level 1 is not the focus lesson's level.
        EnterBattle(again, 1, 1);
        Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
        if (step == GuideStep.GetGoldGuide)
        {
            EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
            new GuideFollower(again).Finish(step);
            Assert.Equal(GamePhase.Gaming, Mode.GamePhase);
            AssertUnfrozen();
        }
    }

    /// <summary>
    /// Turns a lambda into the object and method that AddListener asks for. On has to stay public,
    /// because GetMethod with only a name finds public methods alone.
    /// </summary>
    sealed class Counter(Action count)
    {
        public void On() => count();
    }
}
