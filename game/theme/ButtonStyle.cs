namespace SnackShop.Theme;

/// <summary>The colour of a themed button: <see cref="Go"/> for the action to take, <see cref="Idle"/> for one not possible yet.</summary>
public enum ButtonStyle
{
    Go,
    Caramel,
    Strawberry,
    Mint,
    Idle,
}