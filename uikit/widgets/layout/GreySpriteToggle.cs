using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Switches an image between its own material and the shared grey one ("can't yet").</summary>
public class GreySpriteToggle : Behaviour
{
    public const string GreyMaterialPath = "Material/GreySprite";

    public Image? image;
    private bool _value;
    public Material? material;
    private bool _found;

    /// <summary>The grey material is ours to supply when no one else has registered it.</summary>
    [RunBeforeFirstScene]
    internal static void RegisterGreyMaterial()
    {
        if (!Resources.IsRegistered(GreyMaterialPath))
        {
            Resources.Register(GreyMaterialPath, static () => Material.Grey);
        }
    }

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            SetMaterial();
        }
    }

    protected override void OnCreate() => FindImage();

    /// <summary>
    /// Finds the image and keeps its own material; runs at creation, or at the first switch when the
    /// toggle was added to an object that was inactive then.
    /// </summary>
    private void FindImage()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        if (image is null)
        {
            image = SceneObject.GetComponent<Image>();
            material = image?.Material;
        }
    }

    public void SetMaterial()
    {
        FindImage();
        if (image is null)
        {
            return;
        }
        image.Material = _value ? Resources.Load<Material>(GreyMaterialPath) ?? Material.Grey : material;
    }

    /// <summary>Greys or ungreys the image of an object; an object without an image is left alone.</summary>
    public static void SetValue(SceneObject obj, bool value)
    {
        if (obj.GetComponent<Image>() is null)
        {
            return;
        }
        obj.GetOrAddComponent<GreySpriteToggle>().Value = value;
    }
}