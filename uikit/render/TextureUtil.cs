using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>The render helpers' texture operations: as the framework's, but each uploads the texture it changed.</summary>
public static class TextureUtil
{
    public static Texture2D ClearWithColor(Texture2D texture, Color color) => Orvo.Util.TextureUtil.ClearWithColor(texture, color, false);

    public static Texture2D DrawTextureTrans(int x, int y, int width, int height, Texture2D orgin, Texture2D draw)
    {
        Orvo.Util.TextureUtil.DrawTextureTrans(x, y, width, height, orgin, draw);
        orgin.Apply();
        return orgin;
    }

    public static Texture2D? ClipBlank(Texture2D orgin) => Orvo.Util.TextureUtil.ClipBlank(orgin);
}