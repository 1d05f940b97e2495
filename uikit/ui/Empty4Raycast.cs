using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>An invisible graphic that only catches touches.</summary>
public class Empty4Raycast : Graphic
{
    protected override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}