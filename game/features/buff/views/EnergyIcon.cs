/*
 * Keeps the heart icon in step with the game model and the running buffs. The picture changes on
 * events: a new heart count or a removed buff leads to UpdateView. The countdown is polled
 * instead, about once a second from OnUpdate. A third check hides the whole icon until the
 * player's highest element level is high enough.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The heart icon of the main screen: the hearts the link game has filled and the heart buff's time left.</summary>
public class EnergyIcon : GameBehaviour
{
    /// <summary>The buff that runs once every heart is full.</summary>
    public const int HeartBuffId = 4;
    const int BuffSprite = 3;
    /// <summary>
    /// The comparison is strict: at level 5 the icon is still hidden, and level 6 shows it.
    /// </summary>
    const int ShowFromLevel = 5;

    public Image icon = null!;
    public Text time_text = null!;
    public SceneObject effect = null!, group = null!, bg0 = null!, bg1 = null!;
    /// <summary>Index n for n hearts; index 3 while the heart buff runs.</summary>
    public string[] sprites = ["Art/Icons/heart_0", "Art/Icons/heart_1", "Art/Icons/heart_2", "Art/Icons/heart_3"];
    GameModel gameModel = null!;
    float nextTick;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before UpdateView and UpdateState, which both read the model.
        gameModel = GetModel<GameModel>();
        UpdateView();
        gameModel.EnergyCount.OnValueChange += OnEnergyChange;
        UpdateState();
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in OnCreate; without it the model would keep calling a
        // destroyed icon.
        gameModel.EnergyCount.OnValueChange -= OnEnergyChange;
        base.OnDestroy();
    }

    void OnEnergyChange(int old, int now) => UpdateView();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Makes the first update after enabling refresh the countdown at once instead of waiting
        // out the old second.
        nextTick = 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GameTime.Time < nextTick)
            return;
        nextTick = GameTime.Time + 1;
        UpdateBuff();
    }

    [ListenEventType(BuffEvent.OnRemoveBuff)]
    public void UpdateView()
    {
        if (BuffController.Ins.HasBuff(HeartBuffId))
        {
            icon.Sprite = Ui.Sprite(sprites[BuffSprite]);
            Ui.SetVisible(effect, true);
            AudioManager.PlayClip(AudioManager.Clip.大热卖提示);
            return;
        }
        // Clamping keeps the index inside the array: 2 hearts give heart_2, and a count of 5 gives
        // heart_3.
        icon.Sprite = Ui.Sprite(sprites[Math.Clamp(gameModel.EnergyCount.Value, 0, sprites.Length - 1)]);
        Ui.SetVisible(effect, false);
    }

    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void UpdateState() => Ui.SetVisible(SceneObject, gameModel.MaxElementLevel > ShowFromLevel);

    [ListenEventType(GameEvent.OnLinkGameWin)]
    public void OnLinkGameWin() => Ui.SetVisible(group, true);

    public void UpdateBuff()
    {
        float t = BuffController.Ins.GetBuffTimeByType(BuffType.Heart);
        // The label's parent is switched, so whatever surrounds the time disappears with it.
        var holder = time_text.Transform.Parent!.SceneObject;
        Ui.SetVisible(bg0, false);
        if (t > 0)
        {
            Ui.SetVisible(bg1, true);
            time_text.Value = TimeUtil.ToTimeString(t);
            Ui.SetVisible(holder, true);
            return;
        }
        Ui.SetVisible(bg1, false);
        Ui.SetVisible(holder, false);
    }
}
