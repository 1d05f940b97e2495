/*
 * Fills the prop panel each time it is enabled. UpdateView binds the cards to the model's props
 * and then selects a default one through UpdateData. Later selections reach UpdateData as events
 * sent by a clicked card.
 */
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The prop panel of the development window: the twelve prop cards, the selected prop in detail, and the cannon with its equipment cells.</summary>
public class PropView : UIWindow
{
    public const int PropCount = 12;

    public Transform grid = null!;
    public SceneObject? cardTemplate;
    public Text levelLab = null!;
    public Image MaxTank = null!;
    public Identity identity = new(nameof(WindowType), nameof(WindowType.Develop), "");
    public DevelopUpView developUpView = null!;
    public Prop? prop;
    public DevelopModel developModel = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        developModel = GetModel<DevelopModel>();
        UpdateView();
        var board = GetModel<GameModel>();
        // When the config has no row for this level, the cannon keeps its current picture.
        if (ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?[board.MaxElementLevel] is { } row)
            MaxTank.Sprite = SpriteConfig.Instance?.GetElementSprite(row);
    }

    public void UpdateView()
    {
        developModel = GetModel<DevelopModel>();
        levelLab.Value = "Lv." + GetModel<GameModel>().MaxElementLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateGird(grid, cardTemplate, PropCount, (i, obj) =>
        {
            var card = obj.GetComponent<PropItemView>()!;
            // Grid positions start at 0 and prop keys at 1, so card 0 shows prop 1 and card 11
            // prop 12. The prop must be assigned before InitProp, which does nothing without one.
            card.prop = developModel.AddProps(i + 1);
            card.InitProp();
            var id = obj.GetOrAddComponent<ViewIdentity>();
            var own = identity;
            own.localID = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            id.Identity = own;
        });
        UpdateData(null);
    }

    [ListenEventType(GameEvent.OnPropDataUpdate)]
    public void UpdateData(Prop? nowprop)
    {
        // Null asks for the model's own choice; if that is null too, the detail panel is not
        // refreshed.
        prop = nowprop ?? developModel.GetProp();
        if (prop != null)
            developUpView.ShowDevelopUpView(prop);
    }
}
