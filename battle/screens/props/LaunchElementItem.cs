using SnackShop.Engine;
using SnackShop.Engine.UI;

using Dunevolt.Game;

/// <summary>The cannon ready to leave for battle on the launch platform: the chosen level with the installed props, shown live by the cannon preview.</summary>
public class LaunchElementItem : GameBehaviour
{
    public Element? element;
    public Text text = null!;
    public SceneObject spriteRoot = null!;

    /// <summary>The cannon the platform presents, with one prop for each installed equipment prop.</summary>
    public TankData? Data { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (element != null)
            Log("战车出发，等级：" + element.Level);
    }

    public void SetData(Element? value)
    {
        element = value;
        UpdateState();
    }

    public void Reset() => element = null;

    protected override void OnDestroy()
    {
        element = null;
        base.OnDestroy();
    }

    public void UpdateState()
    {
        var board = GetModel<GameModel>();
        int shown = element?.Level ?? board.NowTankLevel;
        text.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log("准备出发的战车等级：" + shown);
        int level = board.NowTankLevel;
        Ui.SetVisible(spriteRoot, true);
        var data = TankData.FromLevel(level);
        data.IsPreview = true;
        data.Props = PropFactory.CreateInstalled();
        Data = data;
        TankPreviewScene.Ins?.ShowTank(data);
    }
}