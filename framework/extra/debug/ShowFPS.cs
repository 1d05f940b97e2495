using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Typography;
using SnackShop.Engine.UI;

namespace Orvo.DebugTool;

/// <summary>Where <see cref="ShowFPS"/> puts its label.</summary>
public enum FPSLocType
{
    LeftTop = 0,
    LeftBotton = 1,
    RightTop = 2,
    RightBotton = 3,
}

/// <summary>
/// A frame-rate label in a screen corner, green at the target rate and red at the low one, easing between them;
/// sized for a 1080-pixel-high screen and scaled to the real one.
/// </summary>
public sealed class ShowFPS : Behaviour
{
    const int SortOrder = 32001;
    const float ColorSpeed = 5;

    float _updateInterval = 0.2f;
    float _timer;
    float _frames;
    Rect _showRect;
    float _shownFps = -1;
    Text? _label;
    Canvas? _canvas;

    public FPSLocType Location { get; set; } = FPSLocType.LeftTop;

    public float TargetFrame { get; set; } = 60;

    public float LowFrame { get; set; } = 25;

    public int FontSize { get; set; } = 32;

    public Color ColorNormal { get; set; } = Color.Green;

    public Color ColorWarning { get; set; } = Color.Red;

    /// <summary>Seconds between measurements.</summary>
    public float UpdateInterval { get => _updateInterval; set => _updateInterval = Math.Max(0.01f, value); }

    /// <summary>Frames per second last measured.</summary>
    public float Fps { get; private set; }

    /// <summary>The label; null until the first frame.</summary>
    public Text? Label => _label;

    protected override void OnFirstFrame()
    {
        var root = new SceneObject("ShowFPSCanvas", rectTransform: true);
        _canvas = root.AddComponent<Canvas>();
        _canvas.SortingOrder = SortOrder;
        var obj = new SceneObject("FPS", rectTransform: true);
        var rt = obj.RectTransform!;
        rt.SetParent(root.Transform, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        _label = obj.AddComponent<Text>();
        _label.RaycastTarget = false;
        _label.Alignment = TextAnchor.MiddleLeft;
        _label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _label.VerticalOverflow = VerticalWrapMode.Overflow;
        _label.Color = Color.White;
    }

    protected override void OnDestroy()
    {
        if (_canvas is not null) SceneObject.Destroy(_canvas.SceneObject);
        _canvas = null;
        _label = null;
    }

    protected override void OnUpdate()
    {
        _timer += GameTime.UnscaledDeltaTime;
        _frames += 1;
        if (_timer < _updateInterval) return;
        Fps = _frames / _timer;
        _timer -= _updateInterval;
        // The frames of the overshoot belong to the next measurement.
        _frames = Fps * _timer;
    }

    protected override void OnLateUpdate()
    {
        if (_label is null || _canvas is null) return;
        float width = Screen.Width, height = Screen.Height;
        // One console unit is one screen pixel.
        _canvas.ReferenceResolution = new Vector2(width, height);
        float a = height / 1080f;
        _label.FontSize = Math.Max(1, (int)(FontSize * a));
        float t = Mathx.Clamp01((Fps - LowFrame) / (TargetFrame - LowFrame));
        var target = Color.Lerp(ColorWarning, ColorNormal, t);
        _label.Color = Color.Lerp(_label.Color, target, Mathx.Clamp01(GameTime.UnscaledDeltaTime * ColorSpeed));
        if (Fps != _shownFps)
        {
            _shownFps = Fps;
            _label.Value = "FPS: " + Fps.ToString("F2", CultureInfo.InvariantCulture);
        }
        _showRect = RectFor(Location, a, width, height) ?? _showRect;
        var rt = _label.RectTransform;
        rt.AnchoredPosition = new Vector2(_showRect.X, -_showRect.Y);
        rt.SizeDelta = new Vector2(_showRect.Width, _showRect.Height);
    }

    /// <summary>The label's rectangle from the screen's top left, y down; null for an unknown location.</summary>
    Rect? RectFor(FPSLocType location, float a, float width, float height)
    {
        float right = width - (a * ((5 * FontSize) + 10));
        float bottom = height - (a * (FontSize + 10));
        return location switch
        {
            FPSLocType.LeftTop => new Rect(10 * a, 10 * a, 100 * a, FontSize * a),
            FPSLocType.LeftBotton => new Rect(10 * a, bottom, 100 * a, 20 * a),
            FPSLocType.RightTop => new Rect(right, 10 * a, 100 * a, FontSize * a),
            FPSLocType.RightBotton => new Rect(right, bottom, 100 * a, 20 * a),
            _ => null,
        };
    }
}