using SnackShop.Engine;

/// <summary>Wipes a trail when its object is disabled, so a pooled object draws no streak from its old place.</summary>
public class TrailRendererCtr : Behaviour
{
    public TrailRenderer? trail;

    protected override void OnCreate() => trail = SceneObject.GetComponent<TrailRenderer>();

    protected override void OnDisable() => trail?.Clear();
}