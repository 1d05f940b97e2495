using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Desktop;

/// <summary>
/// A small scene of the desktop's own, started when the game registers no first scene: a shop-coloured backdrop and
/// one button that swaps colour and plays a click when pressed. It proves the window, drawing, input and sound work.
/// </summary>
public static class WindowCheckScene
{
    public const string Name = "DesktopWindowCheck";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Screen.DesignHeight / 200f;
        camera.BackgroundColor = Color.FromHex("#FFF3DC");

        AddSprite("Floor", "Art/Shop/floor", new Vector2(0, -4.4f), new Vector2(7.2f, 4.5f), -10);
        AddSprite("Wall", "Art/Shop/back_wall", new Vector2(0, 2.2f), new Vector2(7.2f, 8.8f), -11);
        var button = AddSprite("Button", "Art/UI/btn_green", Vector2.Zero, new Vector2(3.2f, 2.74f), 0);
        button.AddComponent<CheckButton>();
        AddSprite("Snack", "Art/Snacks/snack_05", new Vector2(0, 3), new Vector2(2.2f, 2.2f), 1);
    }

    private static SceneObject AddSprite(string name, string art, Vector2 position, Vector2 size, int order)
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(art);
        renderer.SortingOrder = order;
        obj.Transform.Position = new Vector3(position, 0);
        if (renderer.Sprite is { } sprite)
            obj.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1);
        return obj;
    }

    /// <summary>Swaps the button's art between green and caramel on each press inside it.</summary>
    private sealed class CheckButton : Behaviour
    {
        private SpriteRenderer? _renderer;
        private bool _pressed;

        protected override void OnCreate() => _renderer = GetComponent<SpriteRenderer>();

        protected override void OnUpdate()
        {
            if (_renderer?.Sprite is null || !Input.GetButtonDown(0) || Camera.Main is not { } camera) return;
            var world = camera.ScreenToWorldPoint(Input.PointerPosition);
            var local = Transform.InverseTransformPoint(new Vector3(world, 0));
            if (!_renderer.LocalBounds.Contains(new Vector2(local.X, local.Y))) return;
            _pressed = !_pressed;
            _renderer.Sprite = Resources.Load<Sprite>(_pressed ? "Art/UI/btn_caramel" : "Art/UI/btn_green") ?? _renderer.Sprite;
            Runtime.Host?.Audio.Play("AudioClips/clips/button", 1, 1, false);
        }
    }
}