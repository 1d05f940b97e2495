using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>One shared grey material for UI graphics, and switching a graphic between it and its normal material.</summary>
public static class UIGrey
{
    public static Material? GrayMat { get; private set; }

    static UIGrey() => Runtime.OnReset(static () => GrayMat = null);

    [RunAfterFirstScene]
    public static void Init()
    {
        GrayMat = new Material(Material.GreyShader) { Name = "GreySprite" };
    }

    public static void SetGreyMaterail(Graphic image, bool grey, Material? originMaterial)
    {
        if (grey && GrayMat is null)
        {
            Init();
        }

        image.Material = grey ? GrayMat : originMaterial;
    }

    public static bool IsGrey(Graphic image) => image.Material is not null && ReferenceEquals(image.Material, GrayMat);
}