using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>A shield of a few hit points in front of a cannon, drawn as a bubble that cracks as it is hit.</summary>
public class BuffShield : BuffBase
{
    public int Hp;
    int _fxInsSheild1 = -1, _fxInsSheild2 = -1;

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
        if (TargetTank == null || args.Length == 0 || args[0] is not Orvo.Security.cInt hp)
            return;
        SetTankShield(hp);
    }

    public virtual void SetTankShield(int hp)
    {
        if (TargetTank is not { } tank)
            return;
        switch (hp)
        {
            case 2:
                _fxInsSheild2 = SkillFx.Loop(SkillFx.Shield, tank.Transform, 1.7f, 1f);
                SkillFx.Stop(ref _fxInsSheild1);
                break;
            case 1:
                _fxInsSheild1 = SkillFx.Loop(SkillFx.Shield, tank.Transform, 1.7f, 0.55f);
                SkillFx.Stop(ref _fxInsSheild2);
                break;
            case 0:
                SkillFx.Stop(ref _fxInsSheild1);
                SkillFx.Stop(ref _fxInsSheild2);
                SkillFx.Burst(SkillFx.Shield, tank.Transform.Position, 1.7f, 2.6f, 0.35f, SnackShop.Engine.Color.White);
                break;
        }
    }
}