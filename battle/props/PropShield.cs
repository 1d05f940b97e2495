namespace Dunevolt.Game;

/// <summary>A shield in front of the cannon; a record without a duration keeps it up as long as the prop is carried.</summary>
public sealed class PropShield : PropBuff<BuffShield, BuffShieldData>
{
    public override PropType Type => PropType.Shield;

    protected override List<BuffShieldData> Records => PropSetting.Ins.Shiled;
}