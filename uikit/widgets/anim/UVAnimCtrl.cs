/*
 * Each UpdateFrame call works out a texture offset and writes it to the renderer's material. With
 * isOffset set it adds ox and oy to the running offset; otherwise elapsed time picks the column in
 * stepx, and each finished row raises stepy. OnCreate fetches the renderer and scales the texture
 * to one cell, so it must run before the offsets have any effect.
 */
using System.Numerics;

using Orvo.Render;

using SnackShop.Engine;

/// <summary>Animates a renderer's texture: steps through a sprite sheet, or scrolls by a fixed offset per frame.</summary>
public class UVAnimCtrl : Behaviour
{
    private const string TextureProperty = "_MainTexture";

    public bool loop = true;
    public float scrollSpeed = 5f;
    public float countX = 4f;
    public float countY = 4f;
    public float offsetX;
    public float offsetY;
    public Vector2 singleTextureSize;
    private float _frame;
    public float stepx;
    public float stepy;
    public bool isOffset;
    public float ox;
    public float oy;
    private bool _isEnable = true;
    private Renderer? _renderer;

    /// <summary>True also enables the component; false lets the next frame disable it.</summary>
    public bool isEnable
    {
        get => _isEnable;
        set
        {
            _isEnable = value;
            if (value)
            {
                Enabled = true;
            }
        }
    }

    protected override void OnCreate()
    {
        _renderer = SceneObject.GetComponent<Renderer>();
        // A sheet of 4 by 4 cells gives a scale of 0.25 on both axes, so one cell fills the
        // surface.
        singleTextureSize = new Vector2(1f / countX, 1f / countY);
        ForEachMaterial(m => m.SetTextureScale(TextureProperty, singleTextureSize));
    }

    protected override void OnUpdate()
    {
        if (!_isEnable)
        {
            Enabled = false;
            return;
        }
        UpdateFrame();
    }

    /// <summary>One animation step, for callers that drive it by hand.</summary>
    public void UpdateFrame()
    {
        if (isOffset)
        {
            if (loop)
            {
                // Shifting by a whole unit looks the same on a repeating texture and keeps the
                // offset from growing without limit. An offset of 1.1 becomes 0.1 before the next
                // step is added.
                if (offsetX < -1f) offsetX += 1f;
                if (offsetY < -1f) offsetY += 1f;
                if (offsetX > 1f) offsetX -= 1f;
                if (offsetY > 1f) offsetY -= 1f;
            }
            else if (offsetX < -1f || offsetX > 1f || offsetY < -1f || offsetY > 1f)
            {
                return;
            }
            offsetX += ox;
            offsetY += oy;
        }
        else
        {
            // All rows have been played once stepy reaches countY; without loop the last offset
            // written then stays.
            if (stepy >= countY)
            {
                if (!loop)
                {
                    return;
                }
                stepy = 0f;
            }
            _frame += GameTime.DeltaTime;
            // scrollSpeed is in columns per second: at 5 with four columns, stepx reaches 4 after
            // 0.8 s, when the time restarts and the next row begins.
            stepx = MathF.Floor(_frame * scrollSpeed);
            offsetX = stepx / countX;
            if (stepx >= countX)
            {
                _frame = 0f;
                stepy += 1f;
            }
            offsetY = stepy / countY;
        }
        var offset = new Vector2(offsetX, offsetY);
        ForEachMaterial(m => m.SetTextureOffset(TextureProperty, offset));
    }

    private void ForEachMaterial(Action<Material> action)
    {
        if (_renderer?.Material is { } material)
        {
            action(material);
        }
    }
}
