namespace Dunevolt.Game;

/// <summary>The additional-cannon prop: it takes its cannon as its target and does nothing more.</summary>
public sealed class PropAdditionalTank : PropBase
{
    public override PropType Type => PropType.AdditionalTank;
}