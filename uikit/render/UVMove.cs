using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>Scrolls a material's texture offset at a constant speed in game time.</summary>
public class UVMove : Behaviour
{
    public Vector2 Speed;
    public string PropertyName = "_MainTexture";
    public Renderer? Renderer;
    public bool SharedMaterial = true;
    private Vector2 _offset;
    private bool _ownCopy;

    public Vector2 Offset => _offset;

    protected override void OnCreate() => Renderer ??= SceneObject.GetComponent<Renderer>();

    protected override void OnUpdate()
    {
        if (Renderer is null)
        {
            return;
        }
        var material = SharedMaterial ? Renderer.Material : OwnMaterial(Renderer);
        if (material is null)
        {
            return;
        }
        _offset += Speed * GameTime.DeltaTime;
        material.SetTextureOffset(PropertyName, _offset);
    }

    /// <summary>The renderer's own copy of its material, made once, so only this renderer scrolls.</summary>
    private Material? OwnMaterial(Renderer renderer)
    {
        if (!_ownCopy && renderer.Material is { } shared)
        {
            renderer.Material = new Material(shared);
            _ownCopy = true;
        }
        return renderer.Material;
    }
}