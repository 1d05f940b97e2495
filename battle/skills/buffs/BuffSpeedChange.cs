/*
 * Carries a fall-speed multiplier and a tint for a ball without applying either itself. Enabling
 * and disabling just ask the ball's buff container to refresh; BuffBase switches Active before
 * either call, so the refresh already finds the new state.
 */
using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Changes how fast a ball may fall, tinting it while it lasts.</summary>
public sealed class BuffSpeedChange : BuffBase
{
    public float ChangeValue = 1;
    public Color Color = Color.White;
    public float OriSpeed;

    public override BuffType Type => BuffType.SpeedChange;

    protected override void InitImpl(object target, BuffData data)
    {
        var record = Record<BuffSpeedChangeData>(data);
        ChangeValue = record.ChangeValue;
        Color = record.Color;
    }

    protected override void EnableImpl()
    {
        if (TargetEnemy is not { } ball)
            return;
        OriSpeed = ball.Move.Speed;
        ball.Buff.Refresh();
    }

    protected override void DisableImpl()
    {
        if (TargetEnemy is not { } ball)
            return;
        ball.Buff.Refresh();
    }
}
