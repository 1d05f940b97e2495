namespace Dunevolt.Game;

/// <summary>Multiplies the power of the cannon's bullets.</summary>
public sealed class PropPowerUp : PropBuff<BuffPowerUp, BuffPowerUpdData>
{
    public override PropType Type => PropType.PowerUp;

    protected override List<BuffPowerUpdData> Records => PropSetting.Ins.PowerUp;
}