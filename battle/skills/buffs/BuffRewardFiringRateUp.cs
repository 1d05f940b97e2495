namespace Dunevolt.Game;

/// <summary>The main game's fire-rate buff carried into battle: a higher firing rate while it runs.</summary>
public sealed class BuffRewardFiringRateUp : BuffBase
{
    public float UpRate;
    public int OriFiringRate;
    public int FiringRateChange;

    public override BuffType Type => BuffType.RewardFiringRateUp;

    protected override void InitImpl(object target, BuffData data) => UpRate = Record<BuffRewardFiringRateUpData>(data).UpRate;

    protected override void EnableImpl()
    {
        if (TargetTank is { } tank)
            FiringRateChange = BattleBuffs.RaiseFiringRate(tank, UpRate, out OriFiringRate);
    }

    protected override void DisableImpl()
    {
        if (TargetTank is { } tank)
            BattleBuffs.ChangeFiringRate(tank, -FiringRateChange);
    }
}