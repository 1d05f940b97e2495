/*
 * Keeps a shop picture on the look its kind currently wears: UpdateItem asks AvatarController for
 * that look and swaps the sprite only when it differs from the last one drawn.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>One picture of the shop that wears the look in use of its kind.</summary>
public class AvatarItem : Behaviour
{
    public int id;
    public AvatarType type;
    public int m_id;
    public Image image = null!;

    public void UpdateItem(bool withEffect)
    {
        var data = AvatarController.Ins.GetCurrentAvatar(type);
        if (data == null || data.ID == m_id || data.Vo is not { } row)
            return;
        var sprite = Ui.Sprite(SpriteConfig.AvatarFolder + row.Model);
        if (sprite == null)
            return;
        // Recorded only once the sprite is found, so a later call tries a missing one again.
        m_id = data.ID;
        image.Sprite = sprite;
        if (withEffect)
            Effects.Play(Effects.Sparkle, Transform, type is AvatarType.Table or AvatarType.Floor ? 220 : 140, 0.6f);
    }
}
