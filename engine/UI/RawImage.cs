using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Shows a texture (a readable texture or a render texture) in its rect, with a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    public override void SetNativeSize()
    {
        if (_texture is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddQuad(new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax), _uvRect.Min, _uvRect.Max, Color);
    }
}