using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The look of a cannon that buffs change: the barrel's size and colour, the shield bubble and the blink.</summary>
public sealed class TankModel
{
    public readonly CharacterMaterial Material = new();
    public string BulletSkin = "Default";
    RectTransform? barrel;
    Image? barrelImage;
    Image? shield;

    /// <summary>Takes the parts of a freshly built view.</summary>
    public void Bind(RectTransform view, RectTransform barrel, Image shield)
    {
        this.barrel = barrel;
        barrelImage = barrel.GetComponent<Image>();
        this.shield = shield;
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics, true);
        foreach (var graphic in graphics)
            if (graphic != shield)
                Material.Add(graphic);
    }

    public void Init()
    {
        Material.Init();
        SetTankScale(Vector3.One);
        SetTankColor(Color.White);
        SetShield(false, 0);
    }

    /// <summary>The main weapon's scale.</summary>
    public void SetTankScale(Vector3 scale)
    {
        if (barrel != null)
            barrel.LocalScale = scale;
    }

    public void SetTankColor(Color color)
    {
        if (barrelImage != null)
            barrelImage.Color = new Color(color.R * Material.Color.R, color.G * Material.Color.G, color.B * Material.Color.B, Material.Color.A);
    }

    public Vector3 TankScale => barrel?.LocalScale ?? Vector3.One;

    public Color TankColor => barrelImage?.Color ?? Color.White;

    public void SetShield(bool enable, int value)
    {
        if (shield != null && shield.SceneObject.ActiveSelf != enable)
            shield.SceneObject.SetActive(enable);
        _ = value;
    }

    public bool ShieldShown => shield != null && shield.SceneObject.ActiveSelf;
}