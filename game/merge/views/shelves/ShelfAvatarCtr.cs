/// <summary>The decoration controller of the shelves: the shelf looks of the shop follow the one in use.</summary>
public class ShelfAvatarCtr : AvatarCtr
{
}