using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The data record of a battle buff: how long it lasts; 0 or less lasts until it is removed.</summary>
public class BuffData
{
    public float Duration;
}

public class BuffShieldData : BuffData
{
    public int Hp;
}

public class BuffFiringRateUpData : BuffData
{
    /// <summary>Fraction added to the firing rate.</summary>
    public float UpRate;
}

public class BuffPowerUpdData : BuffData
{
    /// <summary>Multiplier of the bullet power.</summary>
    public float AtkUpRate;

    /// <summary>Added to the cannon's skill bonus.</summary>
    public float SkillUpRate;
}

public class BuffRewardFiringRateUpData : BuffData
{
    public float UpRate;
}

public class BuffSpeedChangeData : BuffData
{
    /// <summary>Multiplier of the fall-speed cap.</summary>
    public float ChangeValue;
    public Color Color = Color.White;
}

public class BuffStillData : BuffData
{
    public Color Color = Color.White;
}