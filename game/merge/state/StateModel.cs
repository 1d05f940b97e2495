/*
 * Holds saved player values, most of them wrapped in TriggerValue so that StateController can
 * react through OnValueChange. The plain properties raise no such event. Initial values here apply
 * until a save or StateController.Init replaces them.
 */
using System.Numerics;

/// <summary>What belongs to the player rather than to the board: gold, diamonds, experience, level and a few flags.</summary>
public class StateModel : Model
{
    public StateModel() { }

    protected StateModel(SerializationInfo info) : base(info) { }

    [Serialize("Level")] public TriggerValue<int> Level = new(1);
    [Serialize("Diamond")] public TriggerValue<long> Diamond = new(0);
    [Serialize("Exp")] public TriggerValue<double> Exp = new(0);
    [Serialize("multiple")] public TriggerValue<float> multiple = new(0);
    /// <summary>
    /// Uncollected offline gold, with the member rate already applied.
    /// </summary>
    [Serialize("OffLineReward")] public TriggerValue<double> OffLineReward = new(0);
    [Serialize("IsMark")] public TriggerValue<bool> IsMark = new(false);
    [Serialize("IsMarkShowed")] public TriggerValue<bool> IsMarkShowed = new(false);
    [Serialize("BoxTimer")] public float BoxTimer { get; set; }
    /// <summary>
    /// MaxValue stands for no leave recorded yet, which CheckOffLineReward treats as no time away.
    /// </summary>
    [Serialize("LastLeaveTime")] public DateTime LastLeaveTime { get; set; } = DateTime.MaxValue;
    [Serialize("bgmState")] public TriggerValue<bool> bgmState = new(true);
    [Serialize("clipState")] public TriggerValue<bool> clipState = new(true);
    [Serialize("CurrentMoney")] public TriggerValue<BigInteger> CurrentMoney = new(BigInteger.Zero);
    [Serialize("TotleMoney")] public TriggerValue<BigInteger> TotleMoney = new(BigInteger.Zero);
    [Serialize("ABID")] public int ABID { get; set; }
}
