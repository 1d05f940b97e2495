using System.Collections;
using System.Numerics;
using System.Threading.Tasks;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>
/// The bar that fills until the next free box drops; tapping a customer sends a stopwatch flying from the customer to
/// the bar, and the box comes sooner when it lands.
/// </summary>
public class BoxTimeSlider : GameBehaviour
{
    /// <summary>Seconds the stopwatch flies from the customer to the bar.</summary>
    public const float FlightTime = 1;

    /// <summary>Seconds a landed stopwatch takes off the box timer outside the tutorial.</summary>
    public const float TapSeconds = 1;

    /// <summary>Share of the box spacing a landed stopwatch takes off while a tutorial step runs.</summary>
    public const float GuideShare = 0.35f;

    public Image slider = null!;
    public Image fullImage = null!;

    /// <summary>The box bar's nudge when a tap speeds it up or a box is due; made on first use when the layout gave none.</summary>
    public TweenPlayer? do_animation;

    /// <summary>The sparkle over the bar's box when a stopwatch lands or a box is due.</summary>
    public EffectController? m_effect;
    public bool isfull;
    StateModel stateModel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        stateModel = GetModel<StateModel>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateFullState();
    }

    [ListenEventType(GameEvent.OnAddTableSlot)]
    [ListenEventType(GameEvent.OnAddElement)]
    [ListenEventType(GameEvent.OnElementMerged)]
    [ListenEventType(GameEvent.OnDeleteElement)]
    public void UpdateFullState()
    {
        isfull = GetModel<GameModel>().FindEmptyTableSlot() == null;
        Ui.SetVisible(fullImage, isfull);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float spacing = Math.Max(1, ConfigManager.Instance.BasicConfic!.GetBoxSpacng);
        slider.FillAmount = 1 - Math.Max(0, stateModel.BoxTimer) / spacing;
    }

    /// <summary>
    /// A customer was tapped: a stopwatch rises over the customer's head and flies to the bar; the time comes off the box
    /// timer when it lands, once. A box that is due but has no room only shakes the bar.
    /// </summary>
    [ListenEventType(InputEvent.AddBoxSpeed)]
    public void AddBoxSpeed(object? actor)
    {
        if (isfull && slider.FillAmount >= 1)
        {
            PlayAnim();
            return;
        }
        var effect = EffectConfig.Instance.PlayEffect(EffectConfig.EffectAsset.CustomerTime, Transform);
        if (effect == null)
        {
            Arrive(null);
            return;
        }
        effect.Transform.Position = LaunchPoint(actor as Actor);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.MoveTo(Transform.Position, FlightTime)
            .SetEase(Ease.InQuint)
            .OnComplete(() => Arrive(effect));
    }

    /// <summary>Over the customer's head, where the figure's effects sit; the bar itself when no customer is given.</summary>
    Vector3 LaunchPoint(Actor? actor)
    {
        if (actor == null || !actor.IsAlive)
            return Transform.Position;
        return actor.topRoot?.Position ?? actor.Transform.Position;
    }

    void Arrive(SceneObject? effect)
    {
        float spacing = ConfigManager.Instance.BasicConfic!.GetBoxSpacng;
        stateModel.BoxTimer -= GuideController.Ins?.IsGuiding == true ? spacing * GuideShare : TapSeconds;
        if (effect != null)
            EffectConfig.Instance.DeSpawn(effect);
        PlayAnim();
        AudioManager.PlayClip(AudioManager.Clip.点击客人);
    }

    public void PlayAnim()
    {
        if (do_animation == null)
        {
            do_animation = slider.Transform.Parent!.SceneObject.AddComponent<TweenPlayer>();
            do_animation.Kind = TweenKind.PunchPosition;
            do_animation.End = new Vector3(6, 0, 0);
            do_animation.Duration = 0.3f;
            do_animation.Vibrato = 6;
            do_animation.IsUnscaled = true;
        }
        do_animation.Restart();
        m_effect?.Play();
    }
}

/// <summary>One buff kind's icon: its total bonus in percent and the time it has left; hidden without a bonus.</summary>
public class BuffIconView : GameBehaviour
{
    public BuffType type;
    public Text timerText = null!;
    public Text? valueText;
    public Image icon = null!;
    float nextTick;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
    }

    [ListenEventType(BuffEvent.OnAddBuff)]
    [ListenEventType(BuffEvent.OnBuffUpdate)]
    [ListenEventType(BuffEvent.OnRemoveBuff)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void UpdateView()
    {
        float rate = BuffController.Ins.GetValueByType(type) + 1;
        bool shown = rate > 1;
        if (shown && valueText != null)
            valueText.Value = Extend.RateToString(rate);
        if (shown && type == BuffType.EarningsMultiplied)
            SpriteConfig.Instance?.SetEarningsBuffSprite(icon, rate);
        SceneObject.SetActive(shown);
        UpdateTime();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GameTime.Time < nextTick)
            return;
        nextTick = GameTime.Time + 1;
        UpdateTime();
    }

    public void UpdateTime()
    {
        float t = BuffController.Ins.LongestTimer(type);
        var holder = timerText.Transform.Parent!.SceneObject;
        Ui.SetVisible(holder, t > 0);
        if (t > 0)
            timerText.Value = TimeUtil.ToTimeString(t);
    }
}

/// <summary>Shown only while a buff of its kind runs.</summary>
public class BuffToggle : GameBehaviour
{
    public BuffType buffType;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
    }

    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateView() => SceneObject.SetActive(BuffController.Ins.HasBuff(buffType));
}

/// <summary>The charm button: the speed buff's time left as a ring, and a wiggle while it is not running.</summary>
public class IncomeBtn : GameBehaviour
{
    const float FullRing = 300;

    public Image maskBg = null!, maskImg = null!, tagImg = null!;
    public Text timerText = null!;

    /// <summary>The button's call-to-action wiggle, when it has one.</summary>
    public TweenPlayer? tweenAnimation;
    BuffData? buff;
    float nextWiggle = 5;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnBuffUpdate();
        UpdateView();
    }

    [ListenAllEvent(typeof(BuffEvent))]
    public void OnBuffUpdate() => buff = BuffController.Ins.GetBuff(RewardController.CharmBuffId);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateView();
        if (GameTime.Time >= nextWiggle)
        {
            nextWiggle = GameTime.Time + 5;
            DoAnim();
        }
    }

    public void DoAnim()
    {
        if (!BuffController.Ins.HasBuff(BuffType.SpeedMultiplied) && !GuideView.IsGuiding)
            tweenAnimation?.Restart();
    }

    public void UpdateView()
    {
        if (buff != null && BuffController.Ins.HasBuff(buff.id))
        {
            maskImg.FillAmount = Math.Clamp(buff.timer / FullRing, 0, 1);
            timerText.Value = TimeUtil.ToTimeString(buff.timer);
            tagImg.Enabled = false;
            Ui.SetVisible(maskBg, true);
            return;
        }
        maskImg.FillAmount = 0;
        tagImg.Enabled = true;
        Ui.SetVisible(maskBg, false);
    }
}

/// <summary>The automatic-merge button: without the buff it offers it; with it, it merges pairs by itself.</summary>
public class AutoMergeBtn : UIBehaviour
{
    public SceneObject ClickHand = null!;
    public Text BuffTime = null!;
    public bool IsAuto = true;
    BuffData? buff;
    float nextCheck, nextTime;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
        CheckCanMerge();
        UpdateTime();
    }

    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateView()
    {
        buff = null;
        foreach (var b in BuffController.Ins.GetBuffsByType(BuffType.AutoMerge))
        {
            buff = b;
            break;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GameTime.Time >= nextCheck)
        {
            nextCheck = GameTime.Time + (IsAuto ? 1 : 2);
            CheckCanMerge();
        }
        if (GameTime.Time >= nextTime)
        {
            nextTime = GameTime.Time + 1;
            UpdateTime();
        }
    }

    public void CheckCanMerge()
    {
        if (GuideController.Ins?.IsGuiding == true || buff == null)
            return;
        if (GetModel<GameModel>().FindCanMergeElement() == null)
        {
            Ui.SetVisible(ClickHand, false);
            return;
        }
        if (IsAuto)
            Dispatch(InputEvent.AutoMerge);
        else
            Ui.SetVisible(ClickHand, !ClickHand.ActiveSelf);
    }

    public void OnClick()
    {
        if (buff == null)
            UIManager.Instance?.ShowView(WindowType.AutoMerge);
        else if (!IsAuto)
            Dispatch(InputEvent.AutoMerge);
    }

    [ListenEventType(BuffEvent.OnRemoveBuff)]
    public void OnRemoveBuff(BuffData removed)
    {
        if (removed.BuffType == BuffType.AutoMerge)
            UIManager.Instance?.ShowView(WindowType.LostAutoMerge);
    }

    public void UpdateTime() => BuffTime.Value = buff != null ? TimeUtil.ToTimeString(buff.timer) : "00:00";
}

/// <summary>
/// Announces each new earnings or speed buff and each box gift, one after the other, as one task of the main screen's
/// "BuffAnim" queue: it starts only while the main screen is in front and never overlaps itself.
/// </summary>
public class BuffAnimView : UIBehaviour
{
    public const string QueueName = "BuffAnim";

    public SceneObject animator = null!;
    public Image sprite1 = null!;
    public string[] sprites1 = ["Art/Shop/box_gift", "Art/Icons/boost_earning", "Art/Icons/boost_speed", "Art/Icons/boost_automerge", "Art/Icons/boost_speed", "Art/Icons/boost_speed"];
    public Text count_text = null!, name_text = null!;
    public readonly List<int> buffList = [];
    public RewardData? reward;
    public bool isplaying;

    /// <summary>The queue's hold on the announcement that runs; released when it ends or the view goes away.</summary>
    TaskCompletionSource? running;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowAnim();
    }

    protected override void OnDisable()
    {
        // Routines end with the object: the announcement is over, and the queue may go on.
        if (animator != null && animator.IsAlive)
            animator.SetActive(false);
        EndAnim();
        base.OnDisable();
    }

    [ListenEventType(RewardEvent.OnHandleReward)]
    public void OnGetReward(RewardData r)
    {
        if (r.type != RewardType.Box)
            return;
        reward = r;
        ShowAnim();
    }

    [ListenEventType(BuffEvent.OnAddBuff)]
    [ListenEventType(BuffEvent.OnBuffUpdate)]
    public void OnGetBuff(BuffData buff)
    {
        if (buff.BuffType is BuffType.EarningsMultiplied or BuffType.SpeedMultiplied && !buffList.Contains(buff.id))
            buffList.Add(buff.id);
        ShowAnim();
    }

    /// <summary>Queues an announcement when something waits; one already queued or running shows it too.</summary>
    public void ShowAnim()
    {
        if (isplaying || (buffList.Count == 0 && reward == null))
            return;
        var queue = TaskQueueManager.Instance;
        if (queue.Pending(QueueName) == 0)
            queue.Enqueue(QueueName, StartAnim, true);
    }

    /// <summary>The queue's task: shows the gift, then every buff waiting, and completes when the last has played.</summary>
    public Task StartAnim()
    {
        // A view out of sight keeps what waits; it is queued again when the view comes back.
        if (!IsAlive || !SceneObject.ActiveInHierarchy || isplaying)
            return Task.CompletedTask;
        isplaying = true;
        running = new TaskCompletionSource();
        var task = running.Task;
        StartRoutine(Announce());
        return task;
    }

    void EndAnim()
    {
        isplaying = false;
        var done = running;
        running = null;
        done?.TrySetResult();
    }

    IEnumerator Announce()
    {
        if (reward != null)
        {
            TextConfig.SetTextTerm(name_text, "UI/Gifts");
            count_text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}!", reward.value);
            sprite1.Sprite = Ui.Sprite(sprites1[0]);
            reward = null;
            yield return PlayAnim();
        }
        while (buffList.Count > 0)
        {
            int id = buffList[0];
            buffList.RemoveAt(0);
            var row = ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()?[id];
            if (row == null)
                continue;
            sprite1.Sprite = Ui.Sprite(sprites1[Math.Clamp(row.BuffKind, 0, sprites1.Length - 1)]);
            TextConfig.SetTextTerm(name_text, row.name_keys);
            count_text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}!", (int)row.Vaule + 1);
            yield return PlayAnim();
        }
        EndAnim();
        // A gift that came while the buffs played waits for its own turn.
        ShowAnim();
    }

    IEnumerator PlayAnim()
    {
        animator.SetActive(true);
        AudioManager.PlayClip(AudioManager.Clip.获得Buff);
        animator.Transform.KillTweens();
        animator.Transform.LocalScale = Vector3.Zero;
        yield return animator.Transform.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
        yield return new WaitSeconds(1.2f);
        yield return animator.Transform.ScaleTo(Vector3.Zero, 0.2f).SetEase(Ease.Linear).SetUnscaled();
        animator.SetActive(false);
        yield return new WaitSeconds(0.1f);
    }
}