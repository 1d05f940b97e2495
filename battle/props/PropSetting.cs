namespace Dunevolt.Game;

/// <summary>The props' tuning, one entry per prop level.</summary>
public sealed class PropSetting : SettingBase<PropSetting>
{
    /// <summary>Degrees between neighbouring side bullets of the spread prop.</summary>
    public List<float> BulletSpreadAngle = [];
    public List<BuffShieldData> Shiled = [];
    public List<BuffFiringRateUpData> FiringRateUp = [];
    public List<BuffPowerUpdData> PowerUp = [];
}