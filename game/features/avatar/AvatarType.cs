using GameConfig;

/// <summary>The kinds of shop decoration.</summary>
public enum AvatarType
{
    Shelf = 0,
    Table = 1,
    Floor = 2,
    Carpet = 3,
    Item = 4,
}