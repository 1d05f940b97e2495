using System.Numerics;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Raises a cannon's firing rate by a fraction, swells its barrel and tints it while it lasts.</summary>
public sealed class BuffFiringRateUp : BuffBase
{
    public const float Swell = 1.3f;

    public float UpRate;
    public Color Color = Color.White;
    public int OriFiringRate;
    public int FiringRateChange;

    public override BuffType Type => BuffType.FiringRateUp;

    protected override void InitImpl(object target, BuffData data) => UpRate = Record<BuffFiringRateUpData>(data).UpRate;

    protected override void EnableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        FiringRateChange = BattleBuffs.RaiseFiringRate(tank, UpRate, out OriFiringRate);
        tank.Model.SetTankScale(new Vector3(Swell, Swell, Swell));
        tank.Model.SetTankColor(Color);
    }

    protected override void DisableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        BattleBuffs.ChangeFiringRate(tank, -FiringRateChange);
        // The look goes back once no other fire-rate buff stands on the cannon; a buff taken out by its
        // container has already left the list when it is disabled.
        if (!OtherActive(tank))
        {
            tank.Model.SetTankScale(Vector3.One);
            tank.Model.SetTankColor(Color.White);
        }
    }

    bool OtherActive(TankBase tank)
    {
        if (!tank.Buff.BuffsDict.TryGetValue(BuffType.FiringRateUp, out var list))
            return false;
        foreach (var buff in list)
            if (buff != this && buff.Active)
                return true;
        return false;
    }
}