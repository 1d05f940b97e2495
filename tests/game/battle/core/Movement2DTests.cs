/*
 * Checks Movement2DBase on a headless host, from its distance per second to the size of a single
 * homing turn. Run builds the host, puts the level mode into the Gaming phase and hands out movers
 * that the test must still initialise and give a speed. Most tests then step the host and compare
 * position or angle, while the turn theory calls the processing methods directly to see one step
 * alone.
 */
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Battle.Core;

/// <summary>The battle's 2D movement: straight and homing flights, and that they stop in a pause.</summary>
[Collection(GameState.Name)]
public class Movement2DTests
{
    sealed class Run : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly GameModeLevel Mode;

        public Run(int frameRate = 60)
        {
            // Singletons are cleared before the host and the mode are created, so a test does not
            // start with those of an earlier one.
            SingletonManager.ResetAll();
            Host = new HeadlessHost(new HeadlessOptions { FrameRate = frameRate, LoadArt = false });
            Mode = (GameModeLevel)GameModeBase.GetGameModeBase(GameMode.Level);
            // Movement stands still outside play, as the pause check shows, so the phase has to be
            // Gaming before anything is stepped.
            Mode.GamePhase = GamePhase.Gaming;
        }

        public Movement2DBase Mover(MovementType type, float headingDegrees = 0)
        {
            var obj = new SceneObject("Mover");
            obj.Transform.EulerAngles = new Vector3(0, 0, headingDegrees);
            var move = obj.AddComponent<Movement2DBase>();
            move.Type = type;
            return move;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(MovementUpdateType.Update)]
    [InlineData(MovementUpdateType.LateUpdate)]
    [InlineData(MovementUpdateType.FixedUpdate)]
    public void A_straight_movement_covers_its_speed_a_second_only_while_the_battle_plays(MovementUpdateType step)
    {
        using var run = new Run();
        var move = run.Mover(MovementType.Normal);
        move.UpdateType = step;
        move.Init();
        move.Velocity = new Vector2(0, 100);
        run.Host.StepSeconds(1);
        // 100 units a second for one second gives 100. A frame at 60 a second moves about 1.67, so
        // the margin of 3 allows for one frame more or less.
        Assert.InRange(move.Transform.Position.Y, 97, 103);
        run.Mode.GamePhase = GamePhase.Pause;
        float y = move.Transform.Position.Y;
        run.Host.StepSeconds(1);
        Assert.Equal(y, move.Transform.Position.Y);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, cut to 5 by a rate of 5 but taken whole at a rate of
    /// 50. From 10 to 350 it is -20, cut to -5. Opposite headings, 90 and 270, are a tie that
    /// resolves to +180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 5f)]
    [InlineData(10f, 350f, 5f, -5f)]
    [InlineData(350f, 10f, 50f, 20f)]
    [InlineData(90f, 270f, 500f, 180f)]
    public void A_homing_movement_takes_the_shorter_turn_limited_by_its_rate(float heading, float toward, float rate, float turn)
    {
        using var run = new Run();
        var move = run.Mover(MovementType.Track, heading);
        move.Init();
        move.Transform.EulerAngles = new Vector3(0, 0, heading);
        move.RotationVelocity = rate;
        // Heading 0 points up the Y axis while cosine and sine measure from X, hence the 90
        // degrees added: toward 0 would put the target at (0, 5).
        float a = (toward + 90) * Mathx.Deg2Rad;
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(MathF.Cos(a) * 5, MathF.Sin(a) * 5, 0);
        move.Target = target.Transform;
        // A negative delay has already run out, so ProcessTimer can switch homing on without any
        // frame passing; ProcessParam then works out the turn.
        move.TrankDelayTime = -1;
        move.ProcessTimer();
        move.ProcessParam();
        Assert.True(move.EnableTrak);
        Assert.Equal(turn, move.RotationZ, 3);
    }

    [Fact]
    public void A_homing_movement_flies_straight_until_its_delay_and_keeps_its_heading_without_a_target()
    {
        using var run = new Run();
        var move = run.Mover(MovementType.Track);
        move.Init();
        move.TrankDelayTime = 0.2f;
        move.RotationVelocity = 30;
        move.Velocity = new Vector2(0, 2);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(5, 0, 0);
        move.Target = target.Transform;
        // 0.15 seconds lies short of the 0.2 delay, and the next step brings the total to 0.35,
        // well past it.
        run.Host.StepSeconds(0.15);
        Assert.False(move.EnableTrak);
        Assert.Equal(0, move.Transform.EulerAngles.Z, 3);
        run.Host.StepSeconds(0.2);
        Assert.True(move.EnableTrak);
        Assert.NotEqual(0, move.Transform.EulerAngles.Z, 1);

        var free = run.Mover(MovementType.Track, 30);
        free.Init();
        free.Transform.EulerAngles = new Vector3(0, 0, 30);
        free.RotationVelocity = 30;
        free.Velocity = new Vector2(0, 2);
        run.Host.StepSeconds(0.5);
        Assert.Equal(30, free.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Unscaled_movement_ignores_the_time_scale()
    {
        using var run = new Run();
        var scaled = run.Mover(MovementType.Normal);
        var unscaled = run.Mover(MovementType.Normal);
        unscaled.TimeScale = false;
        foreach (var m in new[] { scaled, unscaled })
        {
            m.Init();
            m.Velocity = new Vector2(10, 0);
        }
        GameTime.TimeScale = 0.5f;
        // The time scale is static and would leak into later tests, so it is restored even if
        // stepping throws. At half scale a speed of 10 covers 5 in one second, against 10
        // unscaled.
        try
        {
            run.Host.StepSeconds(1);
        }
        finally
        {
            GameTime.TimeScale = 1;
        }
        Assert.InRange(unscaled.Transform.Position.X, 9.5f, 10.5f);
        Assert.InRange(scaled.Transform.Position.X, 4.5f, 5.5f);
    }
}
