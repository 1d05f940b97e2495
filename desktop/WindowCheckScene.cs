/*
 * Builds a small test scene in code, with one Build callback serving both the scene manager and
 * the picture gallery. Build sets up a camera, places world sprites through AddSprite, then lays
 * out a canvas through AddUI. Input takes two routes: CheckButton polls the pointer itself and
 * hit-tests its sprite in world space, while the video button is a UI widget with a click
 * listener. That listener asks the phone service for a video and writes the outcome into the hint
 * text, which it captures from Build.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Desktop;

/// <summary>
/// A small scene of the desktop's own, started when the game registers no first scene: a shop-coloured backdrop and
/// one button that swaps colour and plays a click when pressed, and one that shows the rewarded-video card.
/// It proves the window, drawing, input, sound and the local phone services work.
/// </summary>
public static class WindowCheckScene
{
    public const string Name = "DesktopWindowCheck";

    /// <summary>
    /// Only stores the callback under the name; no scene object exists until Build is run.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>Adds the scene to the picture gallery, so the renderer can be checked before any game screen exists.</summary>
    public static void RegisterGalleryEntry() => Engine.Gallery.Register(new GalleryEntry("WindowCheck", Build) { SettleSeconds = 0.1f });

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // Dividing by 200 halves the height and converts at 100 design pixels per world unit, so a
        // height of 1280 would give 6.4.
        camera.OrthographicSize = Screen.DesignHeight / 200f;
        camera.BackgroundColor = Color.FromHex("#FFF3DC");

        // If the art is centred on its pivot, the floor spans y -6.65 to -2.15 and the wall -2.2
        // to 6.6. The 0.05 overlap hides the seam, and the floor's higher order (-10 against -11)
        // puts it in front there.
        AddSprite("Floor", "Art/Shop/floor", new Vector2(0, -4.4f), new Vector2(7.2f, 4.5f), -10);
        AddSprite("Wall", "Art/Shop/back_wall", new Vector2(0, 2.2f), new Vector2(7.2f, 8.8f), -11);
        var button = AddSprite("Button", "Art/UI/btn_green", Vector2.Zero, new Vector2(3.2f, 2.74f), 0);
        button.AddComponent<CheckButton>();
        AddSprite("Snack", "Art/Snacks/snack_05", new Vector2(0, 3), new Vector2(2.2f, 2.2f), 1);

        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var ribbon = AddUI<Image>(canvas, "Ribbon", new Vector2(360, 1160), new Vector2(560, 120));
        ribbon.Sprite = Resources.Load<Sprite>("Art/UI/ribbon");
        ribbon.Type = ImageType.Sliced;
        var title = AddUI<Text>(canvas, "Title", new Vector2(360, 1166), new Vector2(520, 90));
        // The language is read once, while the scene is built, so a later change does not alter
        // these texts.
        title.Value = Gallery.Language == "zh" ? "小吃店" : "Snack Shop";
        title.FontSize = 52;
        title.Bold = true;
        title.Color = Color.White;
        title.OutlineWidth = 3;
        title.OutlineColor = Color.FromHex("#5A3420");
        title.Alignment = TextAnchor.MiddleCenter;
        var hint = AddUI<Text>(canvas, "Hint", new Vector2(360, 180), new Vector2(640, 120));
        hint.Value = Gallery.Language == "zh" ? "点一下按钮，它会换颜色。" : "Tap the button: it <b>changes colour</b>.";
        hint.RichText = true;
        hint.FontSize = 32;
        hint.Color = Color.FromHex("#5A3420");
        hint.Alignment = TextAnchor.MiddleCenter;

        var video = AddUI<Image>(canvas, "Video", new Vector2(360, 80), new Vector2(300, 96));
        video.Sprite = Resources.Load<Sprite>("Art/UI/btn_caramel");
        video.Type = ImageType.Sliced;
        var label = AddUI<Text>(canvas, "VideoLabel", new Vector2(360, 84), new Vector2(280, 80));
        label.Value = Gallery.Language == "zh" ? "看视频" : "Watch video";
        label.FontSize = 34;
        label.Bold = true;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label lies over the button image but is its sibling, not its child. Taking it out of
        // hit-testing lets a press on the words reach the image that carries the Button.
        label.RaycastTarget = false;
        var watch = video.SceneObject.AddComponent<Button>();
        // With no host the click does nothing. The callback normally runs later, when the card is
        // closed or skipped, but LocalPhoneServices calls it at once with Failed if a card is
        // already showing.
        watch.OnClick.AddListener(() => Runtime.Host?.Phone.ShowVideo("window_check", result =>
            hint.Value = result == VideoResult.Finished ? "Reward granted." : $"Video {result.ToString().ToLowerInvariant()}."));
    }

    private static T AddUI<T>(SceneObject canvas, string name, Vector2 centre, Vector2 size)
        where T : Component, new()
    {
        var obj = new SceneObject(name, rectTransform: true);
        var rt = obj.RectTransform!;
        rt.SetParent(canvas.Transform, false);
        // Both anchors sit at the parent's (0, 0) point, so the centre is measured from there and
        // SizeDelta is the full size, not an addition to a stretched one.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return obj.AddComponent<T>();
    }

    private static SceneObject AddSprite(string name, string art, Vector2 position, Vector2 size, int order)
    {
        var obj = new SceneObject(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(art);
        renderer.SortingOrder = order;
        obj.Transform.Position = new Vector3(position, 0);
        // Scales the art to the wanted size whatever its own dimensions: a sprite 1.6 units wide
        // asked to be 3.2 gets an X scale of 2. When the art does not load, the object is still
        // returned, with its scale untouched.
        if (renderer.Sprite is { } sprite)
            obj.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1);
        return obj;
    }

    /// <summary>Swaps the button's art between green and caramel on each press inside it.</summary>
    private sealed class CheckButton : Behaviour
    {
        private SpriteRenderer? _renderer;
        private bool _pressed;

        /// <summary>
        /// Finds the renderer on the same object, so AddSprite must have added it before this
        /// component is used.
        /// </summary>
        protected override void OnCreate() => _renderer = GetComponent<SpriteRenderer>();

        protected override void OnUpdate()
        {
            if (_renderer?.Sprite is null || !Input.GetButtonDown(0) || Camera.Main is not { } camera) return;
            var world = camera.ScreenToWorldPoint(Input.PointerPosition);
            // LocalBounds is in the sprite's unscaled space, so the pointer goes from screen to
            // world to local before the test. Comparing world coordinates directly would ignore
            // the scale set by AddSprite.
            var local = Transform.InverseTransformPoint(new Vector3(world, 0));
            if (!_renderer.LocalBounds.Contains(new Vector2(local.X, local.Y))) return;
            _pressed = !_pressed;
            // If the other art cannot be loaded, the current sprite stays; clearing it would make
            // the guard above ignore all later presses.
            _renderer.Sprite = Resources.Load<Sprite>(_pressed ? "Art/UI/btn_caramel" : "Art/UI/btn_green") ?? _renderer.Sprite;
            Runtime.Host?.Audio.Play("AudioClips/clips/button", 1, 1, false);
        }
    }
}
