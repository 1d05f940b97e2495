namespace SnackShop.Theme;

/// <summary>What a price tag counts in.</summary>
public enum Currency
{
    Coin,
    Diamond,
}