using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Dunevolt.Game;

/// <summary>
/// The launch platform of the main screen: the cannon that leaves for battle, its level and the two
/// equipment slots; a tap on the cannon opens the cannon store.
/// </summary>
public class LaunchPlatformItem : GameBehaviour
{
    // The preview's picture is larger than the pad: the cannon stands on it and its barrel rises above.
    const float PreviewSize = 104;

    public LaunchElementItem curElement = null!;
    public Text level = null!;

    public LaunchPlatform? launchPlatform
    {
        get => GetModel<GameModel>().LaunchPlatform;
        set => GetModel<GameModel>().LaunchPlatform = value;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView(true);
    }

    [ListenEventType(GameEvent.OnLaunchPlatformUpdate, 0)]
    public void UpdateView() => UpdateView(false);

    public void UpdateView(bool isInit)
    {
        var board = GetModel<GameModel>();
        if (board.LaunchPlatform == null)
            return;
        curElement.element = board.GetElementByLevel(board.MaxElementLevel);
        curElement.UpdateState();
        level.Value = "LV." + board.NowTankLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetData(LaunchPlatform data)
    {
        if (launchPlatform != data)
        {
            launchPlatform = data;
            UpdateView(false);
        }
        UpdateView(false);
    }

    /// <summary>The platform with its cannon and the two slot buttons, placed on the main screen.</summary>
    public static LaunchPlatformItem Build(Transform parent, float x, float y)
    {
        var pad = Ui.Image(parent, "LaunchPlatform", "Art/UI/hud_pill", x, y, 214, 72);
        var item = pad.SceneObject.AddComponent<LaunchPlatformItem>();
        var p = pad.Transform;
        var tank = Ui.Button(p, "Tank", "Art/UI/white", 62, 34, 112, 70, static () => UIManager.Instance?.ShowView(WindowType.TankStore));
        tank.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.01f);
        tank.SceneObject.AddComponent<PressSquash>();
        var look = TankPreviewImage.Build(tank.Transform, "Preview", 30, 24, PreviewSize);
        var element = tank.SceneObject.AddComponent<LaunchElementItem>();
        element.spriteRoot = look.SceneObject;
        element.text = Ui.Label(tank.Transform, "Level", "", 78, 36, 46, 30, 18, Palette.White);
        element.text.BestFit = true;
        element.text.BestFitMinSize = 11;
        element.text.BestFitMaxSize = 18;
        element.text.OutlineWidth = 2;
        element.text.OutlineColor = Palette.TextDark;
        item.level = element.text;
        item.curElement = element;
        for (int id = 1; id <= 2; id++)
            BuildSlot(p, id, 142 + (id - 1) * 44, 36);
        // Equipment development opens at its level: the slots grey out, with the condition under the pair.
        UnlockGate.Apply(p.Find("PropSlot1")!, UnlockType.Develop, 43, 60, 128, 18);
        p.Find("PropSlot2")!.SceneObject.AddComponent<UnlockStateCtrl>().unlockType = UnlockType.Develop;
        return item;
    }

    static void BuildSlot(Transform p, int id, float x, float y)
    {
        var slot = Ui.Image(p, "PropSlot" + id, "Art/UI/white", x, y, 42, 42, raycast: true);
        slot.Color = new Color(1, 1, 1, 0.01f);
        slot.SceneObject.AddComponent<SnackShop.Engine.UI.Button>();
        slot.SceneObject.AddComponent<PressSquash>();
        var ui = slot.SceneObject.AddComponent<PropUI>();
        ui.id = id;
        ui.UnLock = Ui.Image(slot.Transform, "Open", "Art/Battle/Props/equip_cell_empty", 21, 21, 42, 42);
        ui.Use = Ui.Image(slot.Transform, "Prop", null, 21, 21, 42, 42);
        ui.Use.SceneObject.SetActive(false);
    }
}