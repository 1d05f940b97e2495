using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>The looks of one decoration kind: nine slots, the missing ones hidden.</summary>
public class DIY_ShopView : View
{
    public const int Slots = 9;

    public AvatarType type;
    public Transform grid = null!;
    public AvatarTaskView task = null!;

    bool drawn;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
        drawn = true;
        task.type = type;
        task.UpdateView();
    }

    /// <summary>Later openings redraw; the first is drawn before the first frame, once, so a new mark shows on it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (drawn)
            UpdateView();
    }

    /// <summary>One slot for each look the kind has, up to nine.</summary>
    public void UpdateView()
    {
        int looks = 0;
        while (looks < Slots && AvatarController.Ins.GetAvatardata(type, looks + 1) != null)
            looks++;
        UpdateGird(grid, looks, (i, obj) => obj.GetComponent<DIY_ShopItemView>()!.SetData(type, i + 1));
    }

    public static DIY_ShopView Build(Transform panel, AvatarType type)
    {
        var root = Ui.Node(panel, "Page" + type, 340, 590, 660, 900);
        var view = root.AddComponent<DIY_ShopView>();
        view.type = type;
        var grid = Ui.Node(root.Transform, "Grid", 330, 340, 630, 660);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new System.Numerics.Vector2(200, 210);
        layout.Spacing = new System.Numerics.Vector2(12, 12);
        view.grid = grid.Transform;
        DIY_ShopItemView.Build(grid.Transform);
        view.task = AvatarTaskView.Build(root.Transform);
        // A page is drawn first when its tab is opened: drawing spends the looks' new marks, which a page never
        // seen must keep.
        root.SetActive(false);
        return view;
    }
}