using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>The physics layers of the battle field and which of them meet.</summary>
public static class LayerSetting
{
    public const int Tank = 20;
    public const int Bullet = 21;
    public const int Enemy = 22;
    public const int Item = 23;
    public const int Ground = 24;
    public const int Wall = 25;
    public const int Top = 26;
    public const int Shield = 27;
    public const int SpawnedEnemy = 28;
    public const int Boss = 29;

    static readonly int[] All = [Tank, Bullet, Enemy, Item, Ground, Wall, Top, Shield, SpawnedEnemy, Boss];

    /// <summary>
    /// Balls and bosses meet each other, the walls, the ceiling and the ground; bullets meet only balls.
    /// Boss minions fly their own courses through the balls, so they meet only the field's edges and the bullets.
    /// </summary>
    public static void Apply()
    {
        foreach (var a in All)
            foreach (var b in All)
                Physics2D.IgnoreLayerCollision(a, b, true);
        int[] balls = [Enemy, SpawnedEnemy, Boss];
        foreach (var a in balls)
        {
            foreach (var b in balls)
                Physics2D.IgnoreLayerCollision(a, b, a == SpawnedEnemy || b == SpawnedEnemy);
            Physics2D.IgnoreLayerCollision(a, Wall, false);
            Physics2D.IgnoreLayerCollision(a, Top, false);
            Physics2D.IgnoreLayerCollision(a, Ground, false);
            Physics2D.IgnoreLayerCollision(a, Bullet, false);
            // Pickups carry only trigger areas: a mine's tells it a ball came near and pushes nothing.
            Physics2D.IgnoreLayerCollision(a, Item, false);
        }
    }

    /// <summary>The mask of the one layer.</summary>
    public static LayerMask Mask(int layer) => 1 << layer;

    public static bool IsBall(int layer) => layer is Enemy or SpawnedEnemy or Boss;

    public static LayerMask BallMask => (1 << Enemy) | (1 << SpawnedEnemy) | (1 << Boss);
}