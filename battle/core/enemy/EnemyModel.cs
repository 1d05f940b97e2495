using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The colour of a ball: its hit-point colour, or a buff's tint while one holds it.</summary>
public sealed class EnemyModel
{
    /// <summary>The tint a buff set, or none.</summary>
    public Color? Tint { get; private set; }

    public void SetEnemyColor(Color color) => Tint = color;

    public void ResetEnemyColor() => Tint = null;

    /// <summary>The HP colour of a ball: warm for balls the cannons clear quickly, deep for long ones.</summary>
    public static Color TargetColor(int hp, GameStatus? status)
    {
        float dps = status?.TotalDPS ?? 0;
        float t = Mathx.Clamp((float)hp / dps / 3f, 0.25f, 1f);
        if (float.IsNaN(t))
            t = 1;
        float hue = Mathx.Lerp(40, 359, t) / 359f;
        return Color.HSVToRGB(hue, 0.7f, 1f);
    }
}