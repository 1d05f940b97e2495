/*
 * Drives the cannon chooser: each frame ScaleChange sizes the items by their distance from Center,
 * then GetCloseItem finds the nearest one and copies its power, rate and level into the bars and
 * the label. ChooseTank repeats that search on a tap, stores the level in GameModel, announces the
 * change and closes the window. No result is kept between frames, so a tap goes by where the items
 * stand at that moment.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The middle of the cannon chooser: shrinks the items with their distance from it, and shows and chooses the level nearest to it.</summary>
public class ScrollPos : View
{
    /// <summary>Design pixels from the middle at which an item has shrunk to <see cref="MinScale"/>.</summary>
    public const float ShrinkDistance = 400;

    public RectTransform Rect = null!;
    public SceneObject Center = null!;
    public Vector3 MinScale = new(0.6f, 0.6f, 1);
    public Slider damage = null!, rate = null!;
    public Button Choose = null!;
    public Text level = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Removed first, so that enabling the view again does not make one tap choose twice.
        Choose.OnClick.RemoveListener(ChooseTank);
        Choose.OnClick.AddListener(ChooseTank);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ScaleChange();
        GetCloseItem();
    }

    public void ScaleChange()
    {
        float centre = Center.Transform.Position.X;
        // World distances are divided by the list's scale to get design pixels; the floor keeps a
        // zero scale from dividing by zero.
        float unit = MathF.Max(1e-6f, Rect.LossyScale.X);
        for (int i = 0; i < Rect.ChildCount; i++)
        {
            var child = Rect.GetChild(i);
            if (child.LocalScale.X < MinScale.X)
            {
                child.LocalScale = MinScale;
                continue;
            }
            // At 200 design pixels t is 0.5 and the item stands at 0.8; from 400 on it stays at
            // 0.6.
            float t = Mathx.Clamp01(MathF.Abs(child.Position.X - centre) / unit / ShrinkDistance);
            child.LocalScale = Vector3.Lerp(Vector3.One, MinScale, t);
        }
    }

    /// <summary>The item nearest to this object, with its bars and level shown; null before the list is filled.</summary>
    public ChooseItemView? GetCloseItem()
    {
        ChooseItemView? best = null;
        float bestDistance = float.MaxValue;
        var own = Transform.Position;
        for (int i = Rect.ChildCount - 1; i >= 0; i--)
        {
            var child = Rect.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<ChooseItemView>() is not { ele: not null } item)
                continue;
            float d = Vector3.DistanceSquared(child.Position, own);
            // Only a strictly nearer item wins, so of two equally near ones the later child is
            // kept.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = item;
            }
        }
        if (best?.ele is not { } row)
            return best;
        damage.SetValueWithoutNotify(row.PowerPrecent);
        rate.SetValueWithoutNotify(row.RatePrecent);
        level.Value = "LV." + row.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Choose.SceneObject.GetComponent<Image>() is { } image)
            UIGrey.SetGreyMaterail(image, row.id > GetModel<GameModel>().MaxElementLevel, null);
        return best;
    }

    public void ChooseTank()
    {
        // The level is checked here again, because the grey set in GetCloseItem is only a look.
        if (GetCloseItem()?.ele is not { } row || row.id > GetModel<GameModel>().MaxElementLevel)
            return;
        GetModel<GameModel>().NowTankLevel = row.id;
        Dispatch(GameEvent.OnLaunchPlatformUpdate);
        UIManager.Instance?.CloseView(WindowType.Choose);
    }
}
