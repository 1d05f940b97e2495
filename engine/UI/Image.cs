using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Shows a sprite in its rect: stretched, nine-sliced, tiled or partly filled. Without a sprite it is a flat colour.</summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }

    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }

    /// <summary>0..1: how much of a filled image shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            float v = Mathx.Clamp01(value);
            if (v == _fillAmount) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value for the method.</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }

    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }

    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Draws the middle of a nine-slice; off leaves a frame.</summary>
    public bool FillCenter { get => _fillCenter; set { _fillCenter = value; SetVerticesDirty(); } }

    public override Sprite? MainSprite => _sprite;

    public bool HasBorder => _sprite is { } s && s.Border != Vector4.Zero;

    /// <summary>The sprite's size in rect units (its pixels at the design scale).</summary>
    public Vector2 SpriteSize => _sprite is { } s ? s.Size : Vector2.Zero;

    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredWidth => _sprite is null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? _sprite.Border.X + _sprite.Border.Z : SpriteSize.X;
    float ILayoutElement.PreferredHeight => _sprite is null ? 0 : _type is ImageType.Sliced or ImageType.Tiled ? _sprite.Border.Y + _sprite.Border.W : SpriteSize.Y;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    public override void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = SpriteSize;
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var rect = RectTransform.Rect;
        var size = SpriteSize;
        switch (_type)
        {
            case ImageType.Sliced when _sprite is not null && HasBorder:
                ImageGeometry.Sliced(mesh, rect, size, _sprite.Border, Color, _fillCenter);
                break;
            case ImageType.Tiled when _sprite is not null:
                ImageGeometry.Tiled(mesh, rect, size, Color);
                break;
            case ImageType.Filled:
                if (_preserveAspect) rect = ImageGeometry.PreserveAspect(rect, size, RectTransform.Pivot);
                ImageGeometry.Filled(mesh, rect, _fillMethod, _fillOrigin, _fillClockwise, _fillAmount, Color);
                break;
            default:
                if (_preserveAspect) rect = ImageGeometry.PreserveAspect(rect, size, RectTransform.Pivot);
                ImageGeometry.Simple(mesh, rect, Color);
                break;
        }
    }
}