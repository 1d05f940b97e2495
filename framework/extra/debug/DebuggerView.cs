/*
 * Draws the debug console and passes its input back, while a Debugger object holds the window's
 * rectangle, page, filters, selection and log. The constructor builds the object tree once, apart
 * from log rows, which RefreshLog adds as it needs them. Clicks and drags don't redraw anything
 * here: they change the Debugger or an engine setting. Refresh must then run again to compare
 * those values with the _shown fields and update what differs, going on to ShowPage and RefreshLog
 * only while the window is open. DebuggerDragStrip and DebuggerRow turn pointer events into calls
 * on delegates that the view sets.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.Typography;
using SnackShop.Engine.UI;

namespace Orvo.DebugTool;

/// <summary>
/// The console's window, built from the engine's UI on a canvas of its own: the frame-rate button, the page buttons
/// and one panel per page. Rows of the log are reused and refreshed only when the log, its filters or the selection change.
/// </summary>
sealed class DebuggerView
{
    public const float TitleHeight = 20;
    /// <summary>
    /// One below the 32001 used by ShowFPS, so the two canvases don't tie.
    /// </summary>
    const int SortOrder = 32000;
    const float ShortSide = 600;
    const int FontSize = 14;
    const float RowHeight = 22;

    static readonly Color WindowColor = new(0.1f, 0.08f, 0.07f, 0.88f);
    static readonly Color StripColor = new(0.3f, 0.22f, 0.16f, 1f);
    static readonly Color ButtonColor = new(0.24f, 0.2f, 0.18f, 1f);
    static readonly Color BoxColor = new(0, 0, 0, 0.45f);
    static readonly Color Off = Color.Grey;
    /// <summary>
    /// A name's index is its DebugType value: the constructor casts one to the other and fills
    /// _pages by literal index, so a change of order must be made in all three places.
    /// </summary>
    static readonly string[] PageNames = ["Console", "Memory", "System", "Screen", "Quality", "Environment"];
    /// <summary>
    /// RefreshLog writes the four counts to _filterTexts by literal index, so this order of info,
    /// warning, error, fatal must match it.
    /// </summary>
    static readonly string[] Kinds = [Debugger.InfoType, Debugger.WarningType, Debugger.ErrorType, Debugger.FatalType];

    readonly Debugger _debugger;
    readonly RectTransform _window;
    readonly Text _fpsText;
    readonly RectTransform _fpsButton;
    readonly SceneObject _openContent;
    readonly Text[] _pageTexts = new Text[PageNames.Length];
    readonly SceneObject[] _pages = new SceneObject[PageNames.Length];
    readonly Text[] _filterTexts = new Text[Kinds.Length];
    readonly RectTransform _rowContent;
    readonly List<(SceneObject Row, Image Check, Text Label)> _rows = [];
    /// <summary>
    /// Buffer kept between refreshes: the position is the row on screen, the value is the entry's
    /// index for LogAt.
    /// </summary>
    readonly List<int> _visible = [];
    readonly Text _detail;
    readonly Text _qualityText;
    readonly Text _screenText;
    readonly Text _systemText;
    /// <summary>
    /// The _shown fields hold what was last put on screen. The numbers start at -1 so that the
    /// first comparison differs from any value of zero or more.
    /// </summary>
    int _shownVersion = -1;
    int _shownFps = -1;
    int _shownQuality = -1;
    Color _shownFpsColor;
    bool _shownExpansion;
    /// <summary>
    /// -1 matches no page, so it also tells Refresh that no page has been shown yet.
    /// </summary>
    DebugType _shownPage = (DebugType)(-1);
    Rect _shownRect;

    public DebuggerView(Debugger debugger)
    {
        _debugger = debugger;
        Root = new SceneObject("DebuggerCanvas", rectTransform: true);
        Canvas = Root.AddComponent<Canvas>();
        Canvas.SortingOrder = SortOrder;

        // Only a starting size; Refresh replaces it with the debugger's WindowRect.
        _window = Panel(Root, "Window", new Rect(0, 0, 100, 60), WindowColor).RectTransform;
        var strip = Panel(_window.SceneObject, "Title", new Rect(0, 0, 600, TitleHeight), StripColor);
        // Panel pins both anchors to the top left. Moving the right one to the window's right edge
        // makes SizeDelta.X an addition to the window's width, so the 0 below means exactly as
        // wide, whatever size the window takes.
        strip.RectTransform.AnchorMax = new Vector2(1, 1);
        strip.RectTransform.SizeDelta = new Vector2(0, TitleHeight);
        strip.SceneObject.AddComponent<DebuggerDragStrip>().Moved = OnDragged;
        Label(strip.SceneObject, "DEBUGGER", new Rect(0, 0, 0, TitleHeight), TextAnchor.MiddleCenter, stretchWidth: true);

        // A child of the window and not of _openContent, so it stays clickable when the window is
        // closed and can open it again.
        var fps = MakeButton(_window.SceneObject, "FPS", new Rect(10, TitleHeight + 2, 80, 30), "FPS:0", () => _debugger.SetExpansion(!_debugger.Expansion));
        _fpsButton = fps.RectTransform;
        _fpsText = fps.Label;

        _openContent = new SceneObject("Open", rectTransform: true);
        Place(_openContent.RectTransform!, _window, new Rect(0, 0, 600, 360));
        for (int i = 0; i < PageNames.Length; i++)
        {
            // A fresh variable for each pass. The lambda would otherwise capture the loop's single
            // i, which is 6 by the time a button is clicked.
            var page = (DebugType)i;
            // Buttons step by 80 from 84, which leaves a gap of 2 between them; the last starts at
            // 484 and, 100 wide, ends at 584 of the 600. They end at y 52, above the pages at 56.
            var at = new Rect(84 + (i * 80), TitleHeight + 2, i == (int)DebugType.Environment ? 100 : 78, 30);
            _pageTexts[i] = MakeButton(_openContent, PageNames[i], at, PageNames[i], () => _debugger.Page = page).Label;
            _pages[i] = new SceneObject(PageNames[i] + "Page", rectTransform: true);
            Place(_pages[i].RectTransform!, _openContent.RectTransform!, new Rect(0, 56, 600, 304));
        }

        _rowContent = BuildConsolePage(_pages[0], out _detail);
        BuildMemoryPage(_pages[1]);
        _systemText = BuildInfoPage(_pages[2], "System Information", 240);
        _screenText = BuildInfoPage(_pages[3], "Screen Information", 60);
        MakeButton(_pages[3], "FullScreen", new Rect(10, 100, 160, 30), "全屏", () => Screen.FullScreen = !Screen.FullScreen);
        _qualityText = BuildInfoPage(_pages[4], "Quality Information", 40);
        MakeButton(_pages[4], "Down", new Rect(10, 80, 200, 30), "降低一级图形质量", QualitySettings.DecreaseLevel);
        MakeButton(_pages[4], "Up", new Rect(220, 80, 200, 30), "提升一级图形质量", QualitySettings.IncreaseLevel);
        var environment = BuildInfoPage(_pages[5], "Environment Information", 100);
        environment.Value = EnvironmentText();
        MakeButton(_pages[5], "Quit", new Rect(10, 140, 160, 30), "退出程序", Application.Quit);
        // Must come last, since it writes to the texts and pages built above.
        Refresh();
    }

    public SceneObject Root { get; }

    public Canvas Canvas { get; }

    /// <summary>
    /// The console's canvas: 600 units across a portrait screen, 600 high on a landscape one, the other side as the
    /// screen's shape gives, so that the window sits in the screen's top left corner at any size.
    /// </summary>
    public static Vector2 CanvasSize
    {
        get
        {
            // A screen reported as 0 counts as 1, which keeps the divisions below valid.
            float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
            // 1080 x 1920 gives 600 x 1066.7 and 1920 x 1080 gives 1066.7 x 600; a square screen
            // takes the first branch and gives 600 x 600.
            return h >= w ? new Vector2(ShortSide, ShortSide * h / w) : new Vector2(ShortSide * w / h, ShortSide);
        }
    }

    public void Refresh()
    {
        // Set on each call, so a resized or rotated screen is followed without an event.
        Canvas.ReferenceResolution = CanvasSize;
        var rect = _debugger.WindowRect;
        if (rect != _shownRect)
        {
            _shownRect = rect;
            // WindowRect counts y downwards and the anchored position upwards, so a window 50
            // below the top is placed at -50.
            _window.AnchoredPosition = new Vector2(rect.X, -rect.Y);
            _window.SizeDelta = new Vector2(rect.Width, rect.Height);
        }
        if (_debugger.Fps != _shownFps || _debugger.FpsColor != _shownFpsColor)
        {
            _shownFps = _debugger.Fps;
            _shownFpsColor = _debugger.FpsColor;
            _fpsText.Value = _debugger.FpsCaption;
            _fpsText.Color = _shownFpsColor;
        }
        bool open = _debugger.Expansion;
        // The second test forces the first layout: _shownExpansion starts as false, so a window
        // that begins closed would otherwise keep _openContent active.
        if (open != _shownExpansion || _shownPage == (DebugType)(-1))
        {
            _shownExpansion = open;
            _openContent.SetActive(open);
            // The closed window is only the button, centred below the strip; the open one puts it first in the top row.
            var at = open ? new Rect(4, TitleHeight + 2, 76, 30) : new Rect(10, TitleHeight + 4, 80, 30);
            _fpsButton.AnchoredPosition = new Vector2(at.X, -at.Y);
            _fpsButton.SizeDelta = new Vector2(at.Width, at.Height);
        }
        // What is skipped here keeps its old _shown values, so changes made while the window is
        // closed are found at the next opening.
        if (!open) return;
        if (_debugger.Page != _shownPage) ShowPage(_debugger.Page);
        // The level is polled, so a change made outside this page's buttons shows as well.
        if (_debugger.Page == DebugType.Quality && QualitySettings.Level != _shownQuality)
        {
            _shownQuality = QualitySettings.Level;
            _qualityText.Value = QualityText();
        }
        if (_debugger.LogVersion != _shownVersion && _debugger.Page == DebugType.Console) RefreshLog();
    }

    /// <summary>
    /// Leaves just the given page active; a value outside the array hides them all.
    /// </summary>
    void ShowPage(DebugType page)
    {
        _shownPage = page;
        for (int i = 0; i < _pages.Length; i++)
        {
            bool current = i == (int)page;
            _pages[i].SetActive(current);
            _pageTexts[i].Color = current ? Color.White : Off;
        }
        // These two texts are read on entering the page. Quality has its own check in Refresh, and
        // the environment text is set once in the constructor.
        switch (page)
        {
            case DebugType.System: _systemText.Value = SystemText(); break;
            case DebugType.Screen: _screenText.Value = $"DPI：{Screen.Dpi}\n分辨率：{Screen.Width} x {Screen.Height}"; break;
        }
    }

    void RefreshLog()
    {
        // Noted before the reads, so a version change during them still differs at the next
        // Refresh.
        _shownVersion = _debugger.LogVersion;
        _filterTexts[0].Value = $"Info [{_debugger.InfoLogCount}]";
        _filterTexts[1].Value = $"Warning [{_debugger.WarningLogCount}]";
        _filterTexts[2].Value = $"Error [{_debugger.ErrorLogCount}]";
        _filterTexts[3].Value = $"Fatal [{_debugger.FatalLogCount}]";
        for (int i = 0; i < Kinds.Length; i++) _filterTexts[i].Color = _debugger.IsShown(Kinds[i]) ? Color.White : Off;

        _debugger.VisibleRows(_visible, Debugger.MaxShownRows);
        while (_rows.Count < _visible.Count) _rows.Add(MakeRow(_rows.Count));
        // Runs over the pooled rows and not just the visible entries: with 10 rows and 3 entries,
        // rows 0 to 2 are filled and 3 to 9 are hidden, ready for reuse.
        for (int i = 0; i < _rows.Count; i++)
        {
            var (row, check, label) = _rows[i];
            bool used = i < _visible.Count;
            row.SetActive(used);
            if (!used) continue;
            int index = _visible[i];
            var log = _debugger.LogAt(index);
            // Filters make row and entry numbers differ. If only entries 2 and 5 are visible, row
            // 1 carries 5, and a click on it selects entry 5.
            row.GetComponent<DebuggerRow>()!.Index = index;
            check.Color = index == _debugger.CurrentLogIndex ? Color.White : new Color(1, 1, 1, 0.15f);
            label.Value = "[" + log.type + "] [" + log.time + "] " + log.message;
            label.Color = KindColor(log.type);
        }
        var selected = _debugger.SelectedLog;
        _detail.Value = selected is { } s ? s.message + "\r\n\r\n" + s.stackTrace : "";
    }

    /// <summary>
    /// Any type not named here, info included, is white.
    /// </summary>
    public static Color KindColor(string type) => type switch
    {
        Debugger.FatalType or Debugger.ErrorType => Color.Red,
        Debugger.WarningType => Color.Yellow,
        _ => Color.White,
    };

    RectTransform BuildConsolePage(SceneObject page, out Text detail)
    {
        MakeButton(page, "Clear", new Rect(10, 0, 70, 26), "Clear", _debugger.Clear);
        for (int i = 0; i < Kinds.Length; i++)
        {
            // Copied for the click lambda: Kinds[i] read at click time would use i = 4, past the
            // end of the array.
            string kind = Kinds[i];
            _filterTexts[i] = MakeButton(page, kind + "Filter", new Rect(90 + (i * 126), 0, 120, 26), kind + " [0]", () => _debugger.SetShown(kind, !_debugger.IsShown(kind))).Label;
        }
        var list = ScrollBox(page, "LogList", new Rect(10, 32, 580, 165), out var content);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(4, 4, 4, 4);
        column.Spacing = 2;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Sets the content's height from the column above, without which there is nothing to
        // scroll. Ten rows need 10 x 22, plus 9 gaps of 2, plus 8 of padding: 246, more than the
        // box's 165.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        list.SceneObject.Name = "LogList";

        ScrollBox(page, "LogDetail", new Rect(10, 200, 580, 100), out var detailContent);
        detailContent.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var fitter = detailContent.SceneObject.AddComponent<VerticalLayoutGroup>();
        fitter.Padding = new Padding(6, 6, 4, 4);
        fitter.ChildControlWidth = fitter.ChildControlHeight = true;
        fitter.ChildForceExpandWidth = true;
        // The size is only a start, as the layout group controls the label's width and height.
        detail = Label(detailContent.SceneObject, "", new Rect(0, 0, 560, 20), TextAnchor.UpperLeft);
        return content;
    }

    (SceneObject, Image, Text) MakeRow(int i)
    {
        var row = new SceneObject("Row" + i, rectTransform: true);
        row.RectTransform!.SetParent(_rowContent, false);
        var back = row.AddComponent<Image>();
        // Shaded by row position and not by entry, so the stripes stay even under any filter.
        back.Color = new Color(1, 1, 1, i % 2 == 0 ? 0.04f : 0.08f);
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        // Set once per row; RefreshLog changes only Index when the row is reused.
        row.AddComponent<DebuggerRow>().Selected = _debugger.Select;
        var check = Panel(row, "Check", new Rect(4, 4, 14, 14), Color.White);
        // Lets pointer hits reach the row's background.
        check.RaycastTarget = false;
        var label = Label(row, "", new Rect(24, 0, 540, RowHeight), TextAnchor.MiddleLeft);
        // Keeps a long message on one line in the fixed-height row; the list's RectMask cuts off
        // the rest.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return (row, check, label);
    }

    static void BuildMemoryPage(SceneObject page)
    {
        Label(page, "Memory Information", new Rect(10, 0, 580, 24), TextAnchor.MiddleLeft);
        Panel(page, "Box", new Rect(10, 28, 580, 60), BoxColor);
        MakeButton(page, "Unload", new Rect(10, 96, 200, 30), "卸载未使用的资源", () => Resources.UnloadUnusedAssets());
        // A blocking collection of all generations, so the click may stall the frame.
        MakeButton(page, "Collect", new Rect(220, 96, 200, 30), "使用GC垃圾回收", GC.Collect);
    }

    Text BuildInfoPage(SceneObject page, string caption, float boxHeight)
    {
        Label(page, caption, new Rect(10, 0, 580, 24), TextAnchor.MiddleLeft);
        // Up to and including 100 the text sits in a fixed box, inset by 8 and 4: a height of 60
        // leaves a label of 564 x 52. Taller boxes, such as the system page's 240, scroll.
        if (boxHeight <= 100)
        {
            var box = Panel(page, "Box", new Rect(10, 28, 580, boxHeight), BoxColor);
            return Label(box.SceneObject, "", new Rect(8, 4, 564, boxHeight - 8), TextAnchor.UpperLeft);
        }
        ScrollBox(page, "Box", new Rect(10, 28, 580, boxHeight), out var content);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(8, 8, 4, 4);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        return Label(content.SceneObject, "", new Rect(0, 0, 560, 20), TextAnchor.UpperLeft);
    }

    static string SystemText() =>
        $"操作系统：{SystemInfo.OperatingSystem}\n系统内存：{SystemInfo.SystemMemorySize}MB\n处理器：{SystemInfo.ProcessorType}\n处理器数量：{SystemInfo.ProcessorCount}\n" +
        $"显卡：{SystemInfo.GraphicsDeviceName}\n显卡类型：{SystemInfo.GraphicsDeviceType}\n显存：{SystemInfo.GraphicsMemorySize}MB\n显卡标识：{SystemInfo.GraphicsDeviceId}\n" +
        $"显卡供应商：{SystemInfo.GraphicsDeviceVendor}\n显卡供应商标识码：{SystemInfo.GraphicsDeviceVendorId}\n设备模式：{SystemInfo.DeviceModel}\n" +
        $"设备名称：{SystemInfo.DeviceName}\n设备类型：{SystemInfo.DeviceType}\n设备标识：{SystemInfo.DeviceUniqueIdentifier}";

    public static string QualityText()
    {
        int level = QualitySettings.Level;
        // Level 0 is tested first, so with a single level it is marked as the lowest. With six
        // levels, 5 is the highest and 1 to 4 get no mark.
        string mark = level == 0 ? " [最低]" : level == QualitySettings.Names.Count - 1 ? " [最高]" : "";
        return "图形质量：" + QualitySettings.LevelName + mark;
    }

    static string EnvironmentText() =>
        $"项目名称：{Application.ProductName}\n项目版本：{Application.Version}\nSnack Shop Engine 版本：{typeof(Runtime).Assembly.GetName().Version}\n公司名称：{Application.CompanyName}";

    void OnDragged(Vector2 screenDelta)
    {
        // Turns screen pixels into canvas units; a factor that isn't positive counts as 1. At a
        // factor of 2, a delta of (30, -10) moves the window 15 right and 5 down.
        float scale = Canvas.ScaleFactor > 0 ? Canvas.ScaleFactor : 1;
        _debugger.MoveWindow(screenDelta.X / scale, -screenDelta.Y / scale, CanvasSize);
    }

    RectTransform ScrollBox(SceneObject parent, string name, Rect at, out RectTransform content)
    {
        var box = Panel(parent, name, at, BoxColor);
        box.SceneObject.AddComponent<RectMask>();
        var view = box.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        view.Movement = ScrollView.MovementType.Clamped;
        var inner = new SceneObject("Content", rectTransform: true);
        content = inner.RectTransform!;
        content.SetParent(box.Transform, false);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // Anchored and pivoted at the top, the content grows downwards. It is as wide as the box
        // but has no height until the caller adds a ContentSizeFitter.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        view.Content = content;
        return box.RectTransform;
    }

    static (RectTransform RectTransform, Text Label) MakeButton(SceneObject parent, string name, Rect at, string caption, Action click)
    {
        var image = Panel(parent, name, at, ButtonColor);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        var label = Label(image.SceneObject, caption, new Rect(0, 0, 0, at.Height), TextAnchor.MiddleCenter, stretchWidth: true);
        // Shrinks a caption that doesn't fit, such as a filter with a large count, from 14 down to
        // 8.
        label.BestFit = true;
        label.BestFitMinSize = 8;
        label.BestFitMaxSize = FontSize;
        return (image.RectTransform, label);
    }

    static Image Panel(SceneObject parent, string name, Rect at, Color color)
    {
        var obj = new SceneObject(name, rectTransform: true);
        Place(obj.RectTransform!, parent.RectTransform!, at);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    static Text Label(SceneObject parent, string value, Rect at, TextAnchor alignment, bool stretchWidth = false)
    {
        var obj = new SceneObject("Label", rectTransform: true);
        var rt = obj.RectTransform!;
        Place(rt, parent.RectTransform!, at);
        // Despite its name this fills the parent in both directions, so the rectangle passed in no
        // longer counts.
        if (stretchWidth)
        {
            rt.AnchorMin = new Vector2(0, 0);
            rt.AnchorMax = new Vector2(1, 1);
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = FontSize;
        text.Color = Color.White;
        text.Alignment = alignment;
        // Labels lie over buttons, rows and the drag strip, and must not take their pointer hits.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Places a rectangle given from its parent's top left corner, y down, as the console lays out.</summary>
    static void Place(RectTransform rt, RectTransform parent, Rect at)
    {
        rt.SetParent(parent, false);
        // With both anchors on one point, SizeDelta is the plain width and height.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(at.X, -at.Y);
        rt.SizeDelta = new Vector2(at.Width, at.Height);
    }
}

/// <summary>The console window's top strip: dragging it moves the window.</summary>
sealed class DebuggerDragStrip : Behaviour, IBeginDragHandler, IDragHandler
{
    public Action<Vector2>? Moved;

    /// <summary>
    /// Needs no start position, because each OnDrag brings its own delta.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => Moved?.Invoke(eventData.Delta);
}

/// <summary>One row of the log list: a click selects its entry.</summary>
sealed class DebuggerRow : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// The entry's index in the log, not the row's position; valid until the next RefreshLog.
    /// </summary>
    public int Index;
    public Action<int>? Selected;

    public void OnPointerClick(PointerEventData eventData) => Selected?.Invoke(Index);
}
