using SnackShop.Engine;

/// <summary>Widens an orthographic camera so that the design width stays visible on narrower screens.</summary>
public class CameraSizeFitter : Behaviour
{
    public int width = 720;
    public int height = 1280;
    public Camera? _camera;
    public float size = 6.4f;

    protected override void OnCreate() => Fit();

    public void Fit()
    {
        _camera ??= SceneObject.GetComponent<Camera>();
        if (_camera is null || Screen.Width <= 0 || height <= 0)
        {
            return;
        }
        long wide = (long)width * Screen.Height;
        long tall = (long)height * Screen.Width;
        _camera.OrthographicSize = MathF.Max(size, size * wide / tall);
    }
}