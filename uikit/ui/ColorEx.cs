/*
 * Turns a colour name picked from a fixed list into an RGBA colour, through one switch with no
 * state.
 */
using SnackShop.Engine;

namespace Orvo.Inspector;

/// <summary>The named colours an inspector offers.</summary>
public enum ColorEnum
{
    Black = 0,
    Blue = 1,
    Cyan = 2,
    Gray = 3,
    Green = 4,
    Grey = 5,
    Magenta = 6,
    Red = 7,
    White = 8,
    Yellow = 9,
}

/// <summary>Maps <see cref="ColorEnum"/> to colours.</summary>
public static class ColorEx
{
    /// <summary>
    /// Gray and Grey are separate enum values that give the same mid grey. Yellow is slightly off
    /// pure, about 235 of 255 in green and 4 in blue. A number outside the enum gives a fully
    /// transparent colour, not an exception.
    /// </summary>
    public static Color GetColorByEnum(ColorEnum color) => color switch
    {
        ColorEnum.Black => new Color(0f, 0f, 0f, 1f),
        ColorEnum.Blue => new Color(0f, 0f, 1f, 1f),
        ColorEnum.Cyan => new Color(0f, 1f, 1f, 1f),
        ColorEnum.Gray or ColorEnum.Grey => new Color(0.5f, 0.5f, 0.5f, 1f),
        ColorEnum.Green => new Color(0f, 1f, 0f, 1f),
        ColorEnum.Magenta => new Color(1f, 0f, 1f, 1f),
        ColorEnum.Red => new Color(1f, 0f, 0f, 1f),
        ColorEnum.White => new Color(1f, 1f, 1f, 1f),
        ColorEnum.Yellow => new Color(1f, 0.9215686f, 0.01568628f, 1f),
        _ => new Color(0f, 0f, 0f, 0f),
    };
}
