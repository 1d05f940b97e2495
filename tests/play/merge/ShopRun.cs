using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The whole game booted on the headless host, with helpers that find views and their screen positions.</summary>
public sealed class ShopRun : IDisposable
{
    public const string Collection = "Whole game";

    public readonly HeadlessHost Host;
    static Exception? loadFailure;

    /// <param name="tutorial">False plays as someone who has been through the tutorial: no guided sequence runs.</param>
    /// <param name="video">How every rewarded video ends.</param>
    /// <param name="frameRate">Simulated frames a second; long runs may take fewer.</param>
    /// <param name="files">The data folder; a fresh temporary one when null.</param>
    /// <param name="expectErrors">Texts of errors that the start is expected to log.</param>
    /// <param name="screenWidth">The screen's width in pixels.</param>
    /// <param name="screenHeight">The screen's height in pixels.</param>
    public ShopRun(IPreferences prefs, DateTime? startUtc = null, bool tutorial = false, VideoResult video = VideoResult.Finished, int frameRate = 60,
        IFileStore? files = null, string[]? expectErrors = null, int screenWidth = Screen.DesignWidth, int screenHeight = Screen.DesignHeight)
    {
        SingletonManager.ResetAll();
        GameBoot.RegisterScenes();
        GameManager.LoadFailed += e => loadFailure = e;
        Host = new HeadlessHost(new HeadlessOptions
        {
            FirstScene = GameBoot.StartScene,
            Preferences = prefs,
            FrameRate = frameRate,
            StartUtc = startUtc ?? new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc),
            VideoOutcome = video,
            Files = files,
            ExpectedErrors = expectErrors ?? [],
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        GameSetting.openGuide = tutorial;
        try
        {
            // Reading a save runs on a worker, so the boot is waited for in real time as well as in frames.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            // A window such as the offline gold may stand over the main screen when the game comes back.
            while (!(MainScreenShown() && SceneObject.FindObjectOfType<TableSlotItemController>() != null))
            {
                if (DateTime.UtcNow > deadline)
                    throw new TimeoutException();
                Host.StepFrame();
                Thread.Sleep(1);
            }
        }
        catch (TimeoutException)
        {
            var message = "the main screen did not come up (" + UIManager.CurrentWindowType + "): " + loadFailure + string.Join(" | ", Host.UnexpectedErrors);
            try
            {
                Host.Dispose();
            }
            catch (InvalidOperationException)
            {
                // The logged errors are part of the message below.
            }
            throw new TimeoutException(message);
        }
        if (!tutorial)
        {
            var guide = ModelManager.Instance.GetModel<GuideModel>();
            foreach (var step in Enum.GetNames<GuideStep>())
                if (!guide.finished.Contains(step))
                    guide.finished.Add(step);
        }
    }

    static bool MainScreenShown() =>
        UIManager.CurrentWindowType == WindowType.Main || UIManager.Instance?.Stack is [{ Type: WindowType.Main }, ..];

    public GameModel Board => ModelManager.Instance.GetModel<GameModel>();
    public StateModel State => ModelManager.Instance.GetModel<StateModel>();

    public Vector2 ScreenOf(Component c)
    {
        var canvas = c.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        return UISpace.CanvasWorldToScreen(canvas, c.Transform.Position);
    }

    /// <summary>Closes whatever windows stand over the main screen with taps outside their panels.</summary>
    public void CloseWindowsByTappingOutside()
    {
        for (int i = 0; i < 5 && UIManager.CurrentWindowType != WindowType.Main; i++)
        {
            Host.StepSeconds(0.3);
            Host.Tap(new Vector2(360, 20));
        }
        Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Main);
        Host.StepSeconds(0.3);
    }

    /// <summary>Waits for the four starting snacks and taps their boxes open.</summary>
    public void OpenStartingBoxes()
    {
        Host.WaitUntil(() => Board.tableElements.Count == 4);
        Host.StepSeconds(0.5);
        foreach (var e in Board.tableElements.Values.ToList())
            Host.Tap(ScreenOfElement(e));
        Host.StepSeconds(0.5);
    }

    /// <summary>Presses at <paramref name="from"/> and moves the pointer to <paramref name="to"/> in five frames, still pressed.</summary>
    public void PressAndMove(Vector2 from, Vector2 to)
    {
        Host.MovePointer(from);
        Host.SetButton(0, true);
        Host.StepFrame();
        for (int i = 1; i <= 5; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / 5f));
            Host.StepFrame();
        }
    }

    public Vector2 ScreenOfElement(Element e)
    {
        var controller = SceneObject.FindObjectOfType<TableSlotItemController>()!;
        var item = controller.FindTableSlotByElement(e) ?? throw new InvalidOperationException("no view shows the element");
        return ScreenOf(item);
    }

    /// <summary>The leftmost buy button of the shop bar whose middle is on the bar.</summary>
    public ShopBarItem FirstShopBarItem()
    {
        var bar = SceneObject.FindObjectOfType<ShopBarView>()!.scrollLoop.scrollRect!.RectTransform;
        var items = new List<ShopBarItem>();
        SceneObject.FindObjectsOfType(items);
        return items.Where(i => i.SceneObject.ActiveInHierarchy && Ui.ContainsScreenPoint(bar, HeadlessHost.ScreenPointOf(i.Transform)))
            .OrderBy(i => i.Transform.Position.X).First();
    }

    public ShelfSlotItem FirstOpenShelfSlotView() =>
        SceneObject.FindObjectOfType<ShelItemController>()!.FindEmptyShelfSlot() ?? throw new InvalidOperationException("no free shelf slot");

    public DeleteSlotItem Bin() => SceneObject.FindObjectOfType<DeleteSlotItem>()!;

    /// <summary>Quits the game and fails on any unexpected logged error; the host is released either way.</summary>
    public void Dispose() => Host.Dispose();
}