/*
 * Hands each tap to the link game controller, when one exists, and keeps the tile's level in step
 * with its sprite, since LevelUp also goes through SetLevel.
 */
using LinkGame;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>One tile of the link board; a tap selects it.</summary>
public class LinkItem : GameBehaviour, IPointerClickHandler
{
    public Image? snack_img;

    public Image? select_img;

    public int Level { get; private set; }

    public Point point;

    public void OnPointerClick(PointerEventData eventData) => LinkGameController.Instance?.SelectItem(this);

    public void SetLevel(int level)
    {
        // The level is stored even when no SpriteConfig exists; only the picture update is
        // skipped.
        Level = level;
        SpriteConfig.Instance?.SetElementSprite(level, snack_img, null);
    }

    public void SetPoint(Point value) => point = value;

    public void LevelUp() => SetLevel(Level + 1);

    public void SetSelect(bool value)
    {
        if (select_img != null) select_img.Enabled = value;
    }
}
