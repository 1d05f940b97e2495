using System.Numerics;

using SnackShop.Engine.Typography;

namespace SnackShop.Engine.UI;

/// <summary>
/// A block of text in its rect: wrapped, aligned, optionally fitted to the rect, with inline bold, italic, colour and size tags.
/// Its mesh has one quad per character of the parsed text (spaces and line breaks included), which the host draws as glyphs.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private TextSettings _settings = new();
    private Font? _font;
    private float _outlineWidth;
    private Color _outlineColor = Color.Black;
    private TextLayoutResult _layout = new();
    private List<StyledChar> _chars = [];
    private TextLayoutResult _measure = new();
    private bool _parsedDirty = true;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private float _preferredHeightFor = float.NaN;
    private List<int> _charStarts = [];
    private System.Text.StringBuilder _plainBuilder = new();
    private string _plain = "";

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value == value) return;
            _value = value;
            _parsedDirty = true;
            _preferredWidth = _preferredHeight = -1;
            SetVerticesDirty();
        }
    }

    public int FontSize { get => (int)_settings.FontSize; set => Set(ref _settings.FontSize, Math.Max(1, value)); }

    /// <summary>The typeface the text is set in; none for the host's own face.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            _font = value;
            Set(ref _settings.Font, value?.Family);
        }
    }

    public bool Bold { get => _settings.Bold; set => Set(ref _settings.Bold, value); }

    public bool Italic { get => _settings.Italic; set => Set(ref _settings.Italic, value); }

    public bool RichText { get => _settings.RichText; set => Set(ref _settings.RichText, value); }

    public TextAnchor Alignment { get => _settings.Alignment; set => Set(ref _settings.Alignment, value); }

    public HorizontalWrapMode HorizontalOverflow { get => _settings.HorizontalOverflow; set => Set(ref _settings.HorizontalOverflow, value); }

    public VerticalWrapMode VerticalOverflow { get => _settings.VerticalOverflow; set => Set(ref _settings.VerticalOverflow, value); }

    /// <summary>Multiplies the height of each line.</summary>
    public float LineSpacing { get => _settings.LineSpacing; set => Set(ref _settings.LineSpacing, value); }

    /// <summary>Shrinks or grows the text to the largest size between the bounds that fits the rect.</summary>
    public bool BestFit { get => _settings.BestFit; set => Set(ref _settings.BestFit, value); }

    public int BestFitMinSize { get => (int)_settings.BestFitMinSize; set => Set(ref _settings.BestFitMinSize, value); }

    public int BestFitMaxSize { get => (int)_settings.BestFitMaxSize; set => Set(ref _settings.BestFitMaxSize, value); }

    /// <summary>Width of an outline drawn around each glyph, in rect units; 0 for none.</summary>
    public float OutlineWidth { get => _outlineWidth; set { _outlineWidth = Math.Max(0, value); SetVerticesDirty(); } }

    public Color OutlineColor { get => _outlineColor; set { _outlineColor = value; SetVerticesDirty(); } }

    /// <summary>The last layout: placed characters and lines. Built when the mesh is.</summary>
    public TextLayoutResult Layout => _layout;

    /// <summary>The laid-out characters as one string (tags removed), which the drawn glyph runs point into.</summary>
    internal string PlainText => _plain;

    /// <summary>Where laid-out character <paramref name="glyph"/> starts in <see cref="PlainText"/>, and its length in UTF-16 units.</summary>
    internal (int Start, int Length) CharRange(int glyph) =>
        (_charStarts[glyph], (glyph + 1 < _charStarts.Count ? _charStarts[glyph + 1] : _plain.Length) - _charStarts[glyph]);

    /// <summary>Width the text needs without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredWidth >= 0) return _preferredWidth;
            var s = CurrentSettings(float.PositiveInfinity, float.PositiveInfinity);
            s.HorizontalOverflow = HorizontalWrapMode.Overflow;
            s.VerticalOverflow = VerticalWrapMode.Overflow;
            s.BestFit = false;
            TextLayout.Layout(ParsedChars(), s, UISystem.TextMetrics, _measure);
            return _preferredWidth = _measure.Width;
        }
    }

    /// <summary>Height the text needs when wrapped at the rect's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = RectTransform.Rect.Width;
            if (_preferredHeight >= 0 && width == _preferredHeightFor) return _preferredHeight;
            var s = CurrentSettings(width, float.PositiveInfinity);
            s.VerticalOverflow = VerticalWrapMode.Overflow;
            s.BestFit = false;
            TextLayout.Layout(ParsedChars(), s, UISystem.TextMetrics, _measure);
            _preferredHeightFor = width;
            return _preferredHeight = _measure.Height;
        }
    }

    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _parsedDirty = true;
        _preferredWidth = _preferredHeight = -1;
        SetVerticesDirty();
    }

    private TextSettings CurrentSettings(float width, float height)
    {
        var s = _settings;
        s.Width = width;
        s.Height = height;
        return s;
    }

    private List<StyledChar> ParsedChars()
    {
        if (_parsedDirty)
        {
            Typography.RichText.Parse(_value, _settings.RichText, new TextStyle(_settings.Bold, _settings.Italic, null, null), _chars);
            _parsedDirty = false;
            BuildPlainText();
        }
        return _chars;
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        _layout = new TextLayoutResult();
        _measure = new TextLayoutResult();
        _chars = [];
        _charStarts = [];
        _plainBuilder = new System.Text.StringBuilder();
        _parsedDirty = true;
    }

    // The laid-out characters are the parsed ones in order (truncation only drops the tail), so the string the drawn
    // runs point into is made once per parse, not per rebuild.
    private void BuildPlainText()
    {
        _plainBuilder.Clear();
        _charStarts.Clear();
        foreach (var c in _chars)
        {
            _charStarts.Add(_plainBuilder.Length);
            if (c.CodePoint > 0xFFFF) _plainBuilder.Append(char.ConvertFromUtf32(c.CodePoint));
            else _plainBuilder.Append((char)c.CodePoint);
        }
        _plain = _plainBuilder.ToString();
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var rect = RectTransform.Rect;
        TextLayout.Layout(ParsedChars(), CurrentSettings(rect.Width, rect.Height), UISystem.TextMetrics, _layout);
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var color = g.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            float x0 = rect.XMin + g.X, x1 = x0 + g.Advance;
            float y0 = rect.YMax + g.Baseline - g.Descent, y1 = rect.YMax + g.Baseline + g.Ascent;
            var v = UIVertex.Simple with { Color = color, Glyph = i };
            mesh.AddQuad(
                v with { Position = new Vector3(x0, y0, 0), Uv0 = new Vector2(0, 0) },
                v with { Position = new Vector3(x0, y1, 0), Uv0 = new Vector2(0, 1) },
                v with { Position = new Vector3(x1, y1, 0), Uv0 = new Vector2(1, 1) },
                v with { Position = new Vector3(x1, y0, 0), Uv0 = new Vector2(1, 0) });
        }
    }
}