using SnackShop.Engine.Physics;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Freezes a ball where it is: it stops falling and a boss or minion stops moving, tinted while it lasts.</summary>
public sealed class BuffStill : BuffBase
{
    public float UpRate;
    public Color Color = Color.White;
    public float TempSpeed;

    public override BuffType Type => BuffType.Still;

    protected override void InitImpl(object target, BuffData data) => Color = Record<BuffStillData>(data).Color;

    protected override void EnableImpl()
    {
        if (TargetEnemy is not { } ball)
            return;
        ball.Rigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
        TempSpeed = ball.Move.Speed;
        ball.Buff.Refresh();
    }

    protected override void DisableImpl()
    {
        if (TargetEnemy is not { } ball)
            return;
        ball.Rigidbody.Constraints = RigidbodyConstraints2D.FreezeRotation;
        ball.Buff.Refresh();
    }
}