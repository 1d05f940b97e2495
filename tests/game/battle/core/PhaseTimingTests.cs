/*
 * Checks which clock drives the battle's timed changes by running the same steps at time scale 0
 * and 1. The ready phase must end in both cases, whereas a delayed call and the win sequence must
 * stand still at 0. The host is stepped to just before and just after each deadline.
 */
using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Game.Tests.Battle.Skills;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>The battle's timed phase changes: the ready count-down in real time, the win sequence and delayed calls in game time.</summary>
[Collection(GameState.Name)]
public class PhaseTimingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_ready_phase_ends_after_three_real_seconds_whatever_the_time_scale(float timeScale)
    {
        using var field = new BattleField();
        // A ball on the field keeps the level from being won meanwhile.
        field.Ball(50, new System.Numerics.Vector2(0, 2));
        field.Host.StepFrames(1);
        field.Mode.GameReady();
        GameTime.TimeScale = timeScale;
        field.Host.StepSeconds(2.9);
        Assert.Equal(GamePhase.Ready, field.Mode.GamePhase);
        // 2.9 and then 3.1 seconds enclose the limit of three. The scale reads 1 afterwards even
        // when the test had set 0.
        field.Host.StepSeconds(0.2);
        Assert.Equal(GamePhase.Gaming, field.Mode.GamePhase);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_delayed_call_and_the_win_sequence_wait_in_game_time(float timeScale, bool runs)
    {
        using var field = new BattleField();
        field.Host.StepFrames(1);
        int level = field.Mode.LevelData.LevelIndex;
        // A value that is no level index, so an unchanged -1 proves that no win was recorded.
        field.Mode.WonLevel = -1;
        int calls = 0;
        field.Mode.Delay(() => calls++, 1.5f);
        field.Mode.GameWin();
        GameTime.TimeScale = timeScale;
        field.Host.StepSeconds(1.4);
        Assert.Equal(0, calls);
        field.Host.StepSeconds(0.2);
        Assert.Equal(runs ? 1 : 0, calls);
        Assert.Equal(GamePhase.Gaming, field.Mode.GamePhase);
        // Brings the total to 2.1 seconds: the win had not taken effect at 1.6 but must have by
        // now, if time runs.
        field.Host.StepSeconds(0.5);
        Assert.Equal(runs ? GamePhase.Pause : GamePhase.Gaming, field.Mode.GamePhase);
        Assert.Equal(runs ? level : -1, field.Mode.WonLevel);
        GameTime.TimeScale = 1;
    }
}
