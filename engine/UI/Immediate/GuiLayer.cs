using System.Numerics;

using SnackShop.Engine.Typography;

namespace SnackShop.Engine.UI;

/// <summary>
/// A small immediate-mode GUI for developer tools: once a frame, after the updates, it runs the callbacks added to it,
/// and the <see cref="GUILayout"/> and <see cref="GUI"/> calls they make lay out windows, groups, labels, buttons, toggles
/// and scroll views from the top left of the screen, in screen pixels times <see cref="Matrix"/>. What they draw is kept in a pool of UI objects reused in call order, so a button that was clicked
/// since the last pass answers true in the next one.
/// </summary>
public sealed class GuiLayer : Behaviour
{
    const int SortOrder = 31000;

    /// <summary>Height of a window's title strip, by which it is dragged.</summary>
    public const float TitleHeight = 20;

    readonly List<Action> _drawers = [];
    readonly List<Element> _elements = [];
    readonly Stack<Group> _groups = new();
    int _used;

    /// <summary>The layer whose pass is running; none outside a pass.</summary>
    internal static GuiLayer? Current { get; private set; }

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Where the elements hang; its top left is the GUI's origin, at the screen's top left.</summary>
    public RectTransform Root { get; private set; } = null!;

    /// <summary>
    /// The GUI's scale: one GUI unit is this many screen pixels across and down. Callbacks set it, usually first, to
    /// lay out on a canvas of their own size; it starts at one pixel each way.
    /// </summary>
    public static Vector2 Matrix
    {
        get => Running.Scale;
        set => Running.Scale = value;
    }

    /// <summary>This layer's scale (see <see cref="Matrix"/>); kept from one pass to the next.</summary>
    public Vector2 Scale
    {
        get => _scale;
        set => _scale = value.X > 0 && value.Y > 0 ? value : Vector2.One;
    }

    Vector2 _scale = Vector2.One;

    /// <summary>The screen's size in GUI units at the current scale.</summary>
    public Vector2 Size => new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) / _scale;

    /// <summary>The elements of the last pass, in call order (groups, labels, buttons, scroll views).</summary>
    public int ElementCount => _used;

    /// <summary>A layer on a screen canvas of its own, above the game's windows.</summary>
    public static GuiLayer Create(string name = "GuiLayer")
    {
        var obj = new SceneObject(name, rectTransform: true);
        return obj.AddComponent<GuiLayer>();
    }

    public void Add(Action onGui) => _drawers.Add(onGui);

    public void Remove(Action onGui) => _drawers.Remove(onGui);

    /// <summary>The element drawn <paramref name="index"/>-th in the last pass.</summary>
    public RectTransform ElementAt(int index) => _elements[index].Rect;

    protected override void OnCreate()
    {
        Canvas = SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        Canvas.SortingOrder = SortOrder;
        if (SceneObject.GetComponent<GraphicRaycaster>() is null)
        {
            SceneObject.AddComponent<GraphicRaycaster>();
        }

        var root = new SceneObject("Matrix", rectTransform: true);
        Root = root.RectTransform!;
        Root.SetParent(SceneObject.RectTransform!, false);
        Root.AnchorMin = Root.AnchorMax = Root.Pivot = new Vector2(0, 1);
        Fit();
    }

    /// <summary>The canvas covers the screen pixel for pixel; the root below it carries the scale.</summary>
    void Fit()
    {
        var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        Canvas.ReferenceResolution = screen;
        Root.AnchoredPosition = Vector2.Zero;
        Root.LocalScale = new Vector3(_scale.X, _scale.Y, 1);
        Root.SizeDelta = screen / _scale;
    }

    protected override void OnLateUpdate()
    {
        _used = 0;
        _groups.Clear();
        _groups.Push(new Group(Root, 0, 0, horizontal: false, padding: 0, spacing: 0, background: null, options: null));
        Current = this;
        try
        {
            foreach (var drawer in _drawers.ToArray())
            {
                drawer();
            }
        }
        finally
        {
            Current = null;
            Fit();
            if (_groups.Count != 1)
            {
                Log.Error($"The GUI of {SceneObject.Name} left {_groups.Count - 1} group(s) open: every Begin needs its End.");
            }

            for (int i = 0; i < _used; i++)
            {
                _elements[i].Finish();
            }

            for (int i = _used; i < _elements.Count; i++)
            {
                _elements[i].Hide();
            }
        }
    }

    internal static GuiLayer Running =>
        Current ?? throw new InvalidOperationException("GUI layout calls belong inside a callback that a GuiLayer runs.");

    // ---- groups ----

    internal void BeginGroup(bool horizontal, GUIStyle? style, GUILayoutOption[]? options)
    {
        var parent = _groups.Peek();
        var (x, y) = parent.Next();
        Element? background = style is { Background.A: > 0 } ? Take(parent.Container, style.Background, raycast: false) : null;
        _groups.Push(new Group(parent.Container, x, y, horizontal, style?.Padding ?? 0, style?.Spacing ?? 0, background, options));
    }

    internal void EndGroup()
    {
        var group = Pop();
        var (w, h) = GUILayoutOption.Apply(group.ContentWidth + (2 * group.Padding), group.ContentHeight + (2 * group.Padding), group.Options);
        group.Background?.Place(group.X, group.Y, w, h);
        _groups.Peek().Advance(w, h);
    }

    internal void Space(float pixels) => _groups.Peek().Skip(pixels);

    internal Vector2 BeginScrollView(Vector2 position, GUIStyle? style, GUILayoutOption[]? options)
    {
        var parent = _groups.Peek();
        var (x, y) = parent.Next();
        var (w, h) = GUILayoutOption.Apply(200, 200, options);
        var view = Take(parent.Container, style?.Background ?? Color.Clear, raycast: true);
        view.Hit.Scrolls = true;
        view.Clip();
        view.Place(x, y, w, h);
        position -= view.Hit.TakeScroll() * new Vector2(-ScrollStep, ScrollStep);
        if (view.ContentSize is { } content)
        {
            // Until its contents have been laid out once, a view takes the caller's position as it is.
            position = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(Vector2.Zero, content - new Vector2(w, h)));
        }

        var inner = new Group(view.Rect, -position.X, -position.Y, horizontal: false, style?.Padding ?? 0, style?.Spacing ?? 0, background: null, options: null)
        {
            View = view,
            ViewSize = new Vector2(w, h),
        };
        _groups.Push(inner);
        return position;
    }

    /// <summary>Design units the contents move for one notch of the wheel.</summary>
    public const float ScrollStep = 30;

    internal void EndScrollView()
    {
        var group = Pop();
        if (group.View is not { } view)
        {
            throw new InvalidOperationException("EndScrollView closes a group that BeginScrollView did not open.");
        }

        view.ContentSize = new Vector2(group.ContentWidth, group.ContentHeight) + new Vector2(2 * group.Padding);
        _groups.Peek().Advance(group.ViewSize.X, group.ViewSize.Y);
    }

    // ---- windows ----

    internal Rect Window(int id, Rect rect, Action<int> content, string title, GUIStyle? style)
    {
        style ??= GUIStyle.Window;
        var window = Take(Root, style.Background, raycast: true);
        window.Clip();
        var strip = Take(window.Rect, new Color(0.3f, 0.33f, 0.42f, 1f), raycast: true);
        strip.Hit.Draggable = true;
        var titleStyle = style.Clone();
        titleStyle.Padding = 0;
        var label = strip.Label(title, titleStyle);

        // The strip follows the pointer; the window may go anywhere its strip stays on the screen.
        var moved = strip.Hit.TakeDrag();
        float scale = Canvas.ScaleFactor > 0 ? Canvas.ScaleFactor : 1;
        var size = Size;
        float x = rect.X + (moved.X / scale / _scale.X);
        float y = rect.Y - (moved.Y / scale / _scale.Y);
        if (moved != Vector2.Zero)
        {
            x = Math.Clamp(x, 0, Math.Max(0, size.X - rect.Width));
            y = Math.Clamp(y, 0, Math.Max(0, size.Y - TitleHeight));
        }

        rect = new Rect(x, y, rect.Width, rect.Height);
        window.Place(rect.X, rect.Y, rect.Width, rect.Height);
        strip.Place(0, 0, rect.Width, TitleHeight);
        label.RectTransform.SizeDelta = new Vector2(rect.Width, TitleHeight);

        _groups.Push(new Group(window.Rect, 0, TitleHeight, horizontal: false, style.Padding, style.Spacing, background: null, options: null) { Window = true });
        try
        {
            content(id);
        }
        finally
        {
            while (_groups.Count > 1 && !_groups.Peek().Window)
            {
                Log.Error($"Window {id} of {SceneObject.Name} left a group open: every Begin needs its End.");
                _groups.Pop();
            }

            Pop();
        }

        return rect;
    }

    // ---- controls ----

    internal bool Control(string text, GUIStyle style, GUILayoutOption[]? options, bool button) =>
        Control(text, style, options, button, check: null);

    /// <summary>A toggle: a check square, filled when on, before its text; a click turns it over.</summary>
    internal bool Toggle(bool value, string text, GUIStyle style, GUILayoutOption[]? options) =>
        Control(text, style, options, button: true, check: value) ? !value : value;

    bool Control(string text, GUIStyle style, GUILayoutOption[]? options, bool button, bool? check)
    {
        var group = _groups.Peek();
        var element = Take(group.Container, style.Background, raycast: button);
        var label = element.Label(text, style);
        // A toggle's text starts after its check square.
        float inset = check is null ? 0 : style.FontSize + 4;
        float room = (2 * style.Padding) + inset;
        float width = GUILayoutOption.Fixed(options, GUILayoutOption.Kind.Width) ?? (label.PreferredWidth + room);
        // Only wrapped text needs its width before its height; the height it had is kept meanwhile.
        label.RectTransform.SizeDelta = new Vector2(width - room, label.RectTransform.SizeDelta.Y);
        float height = label.PreferredHeight + (2 * style.Padding);
        (width, height) = GUILayoutOption.Apply(width, height, options);
        var (x, y) = group.Next();
        element.Place(x, y, width, height);
        label.RectTransform.SizeDelta = new Vector2(MathF.Max(0, width - room), height - (2 * style.Padding));
        label.RectTransform.AnchoredPosition = new Vector2(inset / 2, 0);
        if (check is { } on)
        {
            float side = MathF.Min(style.FontSize * 0.8f, height - 2);
            element.Check(on, style.TextColor, style.Padding + 1, side);
        }

        group.Advance(width, height);
        return button && element.Hit.TakeClick();
    }

    Group Pop()
    {
        if (_groups.Count <= 1)
        {
            throw new InvalidOperationException("An End call has no Begin to close.");
        }

        return _groups.Pop();
    }

    Element Take(RectTransform container, Color background, bool raycast)
    {
        if (_used == _elements.Count)
        {
            _elements.Add(new Element());
        }

        var element = _elements[_used++];
        element.Show(container, background, raycast);
        return element;
    }

    /// <summary>One group being laid out: its origin in its container, the flow direction and how far it has come.</summary>
    sealed class Group(RectTransform container, float x, float y, bool horizontal, float padding, float spacing, Element? background, GUILayoutOption[]? options)
    {
        float _cursor;
        bool _any;

        public RectTransform Container { get; } = container;
        public float X { get; } = x;
        public float Y { get; } = y;
        public float Padding { get; } = padding;
        public Element? Background { get; } = background;
        public GUILayoutOption[]? Options { get; } = options;
        public float ContentWidth { get; private set; }
        public float ContentHeight { get; private set; }
        public Element? View { get; init; }
        public Vector2 ViewSize { get; init; }
        public bool Window { get; init; }

        float Gap => _any ? spacing : 0;

        /// <summary>Where the next item starts, in the container's units down from its top left.</summary>
        public (float X, float Y) Next() => horizontal
            ? (X + Padding + _cursor + Gap, Y + Padding)
            : (X + Padding, Y + Padding + _cursor + Gap);

        public void Advance(float width, float height)
        {
            _cursor += Gap + (horizontal ? width : height);
            _any = true;
            Grow(width, height);
        }

        public void Skip(float pixels)
        {
            _cursor += pixels;
            Grow(horizontal ? 0 : ContentWidth, horizontal ? ContentHeight : 0);
        }

        void Grow(float width, float height)
        {
            ContentWidth = horizontal ? _cursor : MathF.Max(ContentWidth, width);
            ContentHeight = horizontal ? MathF.Max(ContentHeight, height) : _cursor;
        }
    }

    /// <summary>A pooled piece of the GUI: a rect with a background, a text and a hit catcher.</summary>
    sealed class Element
    {
        readonly SceneObject _obj;
        readonly Image _image;
        Text? _text;
        RectMask? _clip;
        Image? _check;
        Image? _checkFill;
        bool _textUsed, _clipUsed, _checkUsed;

        public Element()
        {
            _obj = new SceneObject("GuiElement", rectTransform: true);
            Rect = _obj.RectTransform!;
            Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0, 1);
            _image = _obj.AddComponent<Image>();
            Hit = _obj.AddComponent<GuiHit>();
        }

        public RectTransform Rect { get; }

        public GuiHit Hit { get; }

        /// <summary>For a scroll view: the size its contents took in the last pass; none before its first.</summary>
        public Vector2? ContentSize { get; set; }

        public void Show(RectTransform container, Color background, bool raycast)
        {
            if (Rect.Parent != container)
            {
                Rect.SetParent(container, false);
                Hit.Forget();
                ContentSize = null;
            }

            // Elements come in call order; one already last keeps its place, so a steady GUI changes nothing.
            var siblings = Rect.Parent!;
            if (siblings.GetChild(siblings.ChildCount - 1) != Rect)
            {
                Rect.SetAsLastSibling();
            }

            _obj.SetActive(true);
            Hit.Draggable = false;
            Hit.Scrolls = false;
            _image.Color = background;
            _image.Enabled = background.A > 0 || raycast;
            _image.RaycastTarget = raycast;
            _textUsed = _clipUsed = _checkUsed = false;
        }

        /// <summary>
        /// Hides the parts this pass didn't use. Done after the pass rather than when the element is taken, so that a
        /// steady GUI switches nothing off and on again and the frame stays unchanged.
        /// </summary>
        public void Finish()
        {
            _text?.SceneObject.SetActive(_textUsed);
            _check?.SceneObject.SetActive(_checkUsed);
            if (_clip is not null)
            {
                _clip.Enabled = _clipUsed;
            }
        }

        /// <summary>Shows the check square at the element's left: an outline, filled when on.</summary>
        public void Check(bool on, Color color, float left, float side)
        {
            if (_check is null)
            {
                _check = Piece("Check");
                _checkFill = Piece("Fill");
                _checkFill.Transform.SetParent(_check.Transform, false);
            }

            _check.SceneObject.SetActive(true);
            _checkUsed = true;
            var box = _check.RectTransform;
            box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0, 0.5f);
            box.AnchoredPosition = new Vector2(left, 0);
            box.SizeDelta = new Vector2(side, side);
            _check.Color = new Color(color.R, color.G, color.B, 0.45f);
            var fill = _checkFill!.RectTransform;
            fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0.5f, 0.5f);
            fill.AnchoredPosition = Vector2.Zero;
            fill.SizeDelta = new Vector2(side - 4, side - 4);
            _checkFill.Color = on ? color : new Color(0, 0, 0, 0.6f);
        }

        Image Piece(string name)
        {
            var obj = new SceneObject(name, rectTransform: true);
            obj.Transform.SetParent(Rect, false);
            var image = obj.AddComponent<Image>();
            image.RaycastTarget = false;
            return image;
        }

        public void Clip()
        {
            _clip ??= _obj.AddComponent<RectMask>();
            _clip.Enabled = true;
            _clipUsed = true;
        }

        public Text Label(string text, GUIStyle style)
        {
            if (_text is null)
            {
                var obj = new SceneObject("Text", rectTransform: true);
                obj.Transform.SetParent(Rect, false);
                var rt = obj.RectTransform!;
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
                _text = obj.AddComponent<Text>();
                _text.RaycastTarget = false;
                _text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            }

            _text.SceneObject.SetActive(true);
            _textUsed = true;
            _text.HorizontalOverflow = style.WordWrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            _text.RectTransform.AnchoredPosition = Vector2.Zero;
            _text.Value = text;
            _text.FontSize = style.FontSize;
            _text.Color = style.TextColor;
            _text.Alignment = style.Alignment;
            return _text;
        }

        public void Place(float x, float y, float width, float height)
        {
            Rect.AnchoredPosition = new Vector2(x, -y);
            Rect.SizeDelta = new Vector2(width, height);
        }

        public void Hide()
        {
            Hit.Forget();
            _obj.SetActive(false);
        }
    }
}