namespace SnackShop.Theme;

/// <summary>Font sizes in design pixels (720 x 1280).</summary>
public static class TypeSize
{
    public const int Huge = 64;
    public const int Title = 42;
    public const int Heading = 34;
    public const int Button = 32;
    public const int Body = 28;
    public const int Small = 22;
    public const int Tiny = 18;

    /// <summary>The level number on a snack badge.</summary>
    public const int Badge = 24;
}