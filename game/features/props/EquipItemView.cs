using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A technology's picture on the frame of its kind; without a technology the frame is hidden.</summary>
public class EquipItemView : GameBehaviour
{
    /// <summary>The frames, by technology kind − 1.</summary>
    public Sprite?[] bgs = [];
    public Image icon = null!, bg = null!;

    public void SetData(GameConfig.TechnologyValue? value)
    {
        Ui.SetVisible(bg, value != null);
        if (value == null)
            return;
        int kind = value.BuffName1 - 1;
        if (kind >= 0 && kind < bgs.Length)
            bg.Sprite = bgs[kind];
        SpriteConfig.Instance?.SetSprite(icon, value);
    }

    /// <summary>A framed picture of <paramref name="size"/> centred at (x, y) from the parent's top-left corner.</summary>
    public static EquipItemView Build(Transform parent, float x, float y, float size)
    {
        var root = Ui.Node(parent, "EquipItem", x, y, size, size);
        root.Tag = PropItem.EquipItemTag;
        var view = root.AddComponent<EquipItemView>();
        view.bgs = [Ui.Sprite("Art/UI/btn_caramel"), Ui.Sprite("Art/UI/btn_strawberry")];
        view.bg = Ui.Image(root.Transform, "Frame", "Art/UI/btn_caramel", size / 2, size / 2, size, size);
        view.icon = Ui.Image(view.bg.Transform, "Icon", null, size / 2, size / 2, size * 0.7f, size * 0.7f);
        return view;
    }
}