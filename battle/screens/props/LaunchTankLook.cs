using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The cannon drawn in the main game's windows: chassis, wheels, barrel and body with the snack it stands for on its plate.</summary>
public static class LaunchTankLook
{
    const float Width = 200, Height = 240, OriginY = 228;

    /// <summary>Draws the cannon centred in <paramref name="parent"/> at the given scale; <paramref name="snack"/> is the picture on its plate.</summary>
    public static SceneObject Build(Transform parent, float scale, out Image snack)
    {
        var rt = parent as RectTransform;
        float cx = rt != null ? rt.SizeDelta.X / 2 : 0, cy = rt != null ? rt.SizeDelta.Y / 2 : 0;
        var root = Ui.Node(parent, "CannonLook", cx, cy, Width, Height);
        root.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var r = root.Transform;
        Part(r, "Barrel", "Art/Battle/cannon_barrel", 0, -96 - 132 + 72, 64, 144);
        Part(r, "WheelLeft", "Art/Battle/cannon_wheel", -64, -8, 56, 56);
        Part(r, "WheelRight", "Art/Battle/cannon_wheel", 64, -8, 56, 56);
        Part(r, "Chassis", "Art/Battle/cannon_chassis", 0, -36, 200, 72);
        Part(r, "Body", "Art/Battle/cannon_body", 0, -94, 160, 108);
        snack = Part(r, "Snack", null, 0, -88, 64, 64);
        return root;
    }

    /// <summary>A part centred at (x, y) from the chassis' bottom middle, y up being negative.</summary>
    static Image Part(Transform r, string name, string? sprite, float x, float y, float w, float h) =>
        Ui.Image(r, name, sprite, Width / 2 + x, OriginY + y, w, h);
}