/*
 * Gives a cannon shield points while active and keeps a looping bubble effect on it to match.
 * Enabling writes the points to the cannon's health and shows the full bubble, UpdateArgs swaps
 * the look as remaining points are reported, and disabling zeroes the points and plays the break
 * effect. Hp holds the starting value; nothing here counts it down.
 */
using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>A shield of a few hit points in front of a cannon, drawn as a bubble that cracks as it is hit.</summary>
public class BuffShield : BuffBase
{
    public int Hp;
    SceneObject? _fxInsSheild1, _fxInsSheild2;

    public override BuffType Type => BuffType.Shield;

    protected override void InitImpl(object target, BuffData data) => Hp = Record<BuffShieldData>(data).Hp;

    protected override void EnableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        tank.Health.ShieldHp = Hp;
        tank.Model.SetShield(true, Hp);
        SetTankShield(2);
    }

    protected override void DisableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        tank.Health.ShieldHp = 0;
        tank.Model.SetShield(false, 0);
        SetTankShield(0);
    }

    /// <summary>The remaining shield points, as a masked int, switch the shield's look.</summary>
    public override void UpdateArgs(object[] args)
    {
        // The pattern matches the masked type alone, so a boxed plain int is ignored.
        if (TargetTank == null || args.Length == 0 || args[0] is not Orvo.Security.cInt hp)
            return;
        SetTankShield(hp);
    }

    const int ShieldSorting = 10;

    public virtual void SetTankShield(int hp)
    {
        if (TargetTank is not { } tank)
            return;
        var fx = FxSetting.Ins;
        // Other counts leave the look alone: with 3 points left, the bubble drawn for 2 stays.
        switch (hp)
        {
            case 2:
                _fxInsSheild2 = FxBoard.SpawnLoopFx(fx.TankShield2, tank.Transform, 0, ShieldSorting);
                FxBoard.Return(_fxInsSheild1);
                _fxInsSheild1 = null;
                break;
            case 1:
                _fxInsSheild1 = FxBoard.SpawnLoopFx(fx.TankShield1, tank.Transform, 0, ShieldSorting);
                FxBoard.Return(_fxInsSheild2);
                _fxInsSheild2 = null;
                break;
            case 0:
                FxBoard.Return(_fxInsSheild1);
                FxBoard.Return(_fxInsSheild2);
                // Cleared so that a later change of look does not return an effect already handed
                // back.
                _fxInsSheild1 = _fxInsSheild2 = null;
                FxBoard.SpawnFx(fx.TankShieldBreak, tank.Transform.Position, 0, ShieldSorting);
                break;
        }
    }
}
