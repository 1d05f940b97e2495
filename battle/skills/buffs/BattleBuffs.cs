namespace Dunevolt.Game;

/// <summary>What the fire-rate buffs share: changing the main weapon's rate so that it re-derives its firing plan.</summary>
public static class BattleBuffs
{
    /// <summary>Raises the main weapon's rate to the ceiling of (1 + rate) times itself; returns what was added.</summary>
    public static int RaiseFiringRate(TankBase tank, float upRate, out int original)
    {
        original = tank.Attack.MainWeapon.BulletData?.FiringRate ?? 0;
        int raised = (int)MathF.Ceiling((1 + upRate) * original);
        ChangeFiringRate(tank, raised - original);
        return raised - original;
    }

    public static void ChangeFiringRate(TankBase tank, int change)
    {
        var weapon = tank.Attack.MainWeapon;
        if (weapon.BulletData is not { } bullet)
            return;
        bullet.FiringRate += change;
        weapon.SetBullet(bullet);
    }

    /// <summary>The fraction the main game's first running fire-rate buff adds, or none.</summary>
    public static float? RewardFireRate()
    {
        if (!ControllerManager.Instance.IsCreated)
            return null;
        var running = BuffController.Ins.GetBuffsByType(global::BuffType.FireRateUp);
        return running.Count > 0 ? running[0].Vo.Vaule : null;
    }
}