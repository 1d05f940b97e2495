/*
 * Supplies only the rate records and a white buff colour; PropBuff picks the record by level and
 * adds and removes the buff.
 */
namespace Dunevolt.Game;

/// <summary>Raises the cannon's firing rate.</summary>
public sealed class PropFiringRateUp : PropBuff<BuffFiringRateUp, BuffFiringRateUpData>
{
    public override PropType Type => PropType.FiringRateUp;

    protected override List<BuffFiringRateUpData> Records => PropSetting.Ins.FiringRateUp;

    protected override void Dress(BuffFiringRateUp buff) => buff.Color = SnackShop.Engine.Color.White;
}
