using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>A window's picture of the cannon preview: while it shows, the preview keeps drawing into the texture it shows.</summary>
public sealed class TankPreviewImage : Behaviour
{
    RawImage? image;

    /// <summary>A large picture that shows the cannon moving; small ones are drawn only when the cannon changes.</summary>
    public bool Live;

    protected override void OnCreate()
    {
        image = SceneObject.GetOrAddComponent<RawImage>();
        image.RaycastTarget = false;
    }

    protected override void OnEnable()
    {
        if (TankPreviewScene.Ins is not { } preview || image == null)
            return;
        image.Texture = preview.Texture;
        preview.AddViewer(this);
    }

    protected override void OnDisable()
    {
        if (TankPreviewScene.Instance is { } preview && preview.IsAlive)
            preview.RemoveViewer(this);
    }

    /// <summary>A picture of the preview filling a rectangle centred at (x, y) from the parent's top-left corner.</summary>
    public static TankPreviewImage Build(Transform parent, string name, float x, float y, float size, bool live = false)
    {
        var node = Ui.Node(parent, name, x, y, size, size);
        node.AddComponent<RawImage>();
        var image = node.AddComponent<TankPreviewImage>();
        image.Live = live;
        return image;
    }
}