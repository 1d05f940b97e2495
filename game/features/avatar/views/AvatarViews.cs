/*
 * Draws the worn decorations in the shop scene and runs the decoration shop window. In the scene,
 * AvatarCtr notices a new look and queues a change, which its AvatarItem pictures then draw. In
 * the window, DIY_ShopWindow shows one DIY_ShopView page at a time, and the page fills its
 * DIY_ShopItemView cards and its AvatarTaskView row. Clicks go out to AvatarController,
 * StateController and RewardController, and cards and task rows redraw on the AvatarEvent messages
 * that follow. BuildTemplate creates the whole window tree through the Build methods.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;

/// <summary>Shows the look in use of one decoration kind in the shop; it changes when the shop screen comes back.</summary>
public class AvatarCtr : GameBehaviour
{
    /// <summary>The main-screen queue the decoration changes play on, one after the other.</summary>
    public const string QueueName = "AcatarCtr";
    const float ChangeSeconds = 0.6f;

    public AvatarType type;
    /// <summary>The pictures that wear this kind's look; those below this object when none are set.</summary>
    public List<AvatarItem> childs = [];
    /// <summary>
    /// The look last drawn or queued; Refresh compares against it to tell whether anything changed.
    /// </summary>
    public int m_id;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Attach fills the list itself, so the search serves controllers set up without pictures.
        if (childs.Count == 0)
            SceneObject.GetComponentsInChildren(childs, includeInactive: true);
        m_id = AvatarController.Ins.GetCurrentAvatarID(type);
        foreach (var child in childs)
        {
            // UpdateItem looks up the worn look by the picture's own type, so the controller's
            // type has to be copied first.
            child.type = type;
            child.UpdateItem(false);
        }
    }

    /// <summary>
    /// A look put on while another window is open waits until the main screen is back, where the
    /// change can be seen. Several changes made in between end as one, to the last look.
    /// </summary>
    [ListenEventType(UIEvent.OnCurrentUIChange, -100)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        if (window != null && window.Type == WindowType.Main)
            Refresh();
        return false;
    }

    [ListenEventType(AvatarEvent.OnAvatarChanage)]
    public void OnAvatarChanage(AvatarData data)
    {
        // When the main screen is already showing, no window change is due to trigger the refresh,
        // so it happens here.
        if (data.Type == type && UIManager.CurrentWindowType == WindowType.Main)
            Refresh();
    }

    void Refresh()
    {
        int current = AvatarController.Ins.GetCurrentAvatarID(type);
        if (current == m_id)
            return;
        // Stored when the change is queued, not when it plays, so a second event for the same look
        // does not queue it again.
        m_id = current;
        TaskQueueManager.Instance.Enqueue(QueueName, PlayChange, true, ChangeSeconds);
    }

    void PlayChange()
    {
        // The queue calls this later, and the shop part may be gone by then.
        if (!IsAlive)
            return;
        AudioManager.PlayClip(AudioManager.Clip.开箱子);
        // Each picture reads the worn look now, not the one worn when the change was queued. If
        // two changes are waiting, the first already draws the latest look and the second finds
        // nothing to redraw.
        foreach (var child in childs)
            child.UpdateItem(true);
    }

    /// <summary>Puts a kind's controller on a shop part and makes each of the given pictures one of its looks.</summary>
    public static AvatarCtr Attach(SceneObject holder, AvatarType type, IEnumerable<Image> pictures) =>
        Attach<AvatarCtr>(holder, type, pictures);

    /// <summary>As <see cref="Attach(SceneObject, AvatarType, IEnumerable{Image})"/>, with the controller kind of the part.</summary>
    public static T Attach<T>(SceneObject holder, AvatarType type, IEnumerable<Image> pictures)
        where T : AvatarCtr, new()
    {
        // Type and pictures are filled in for the controller's first frame, which draws them. With
        // no pictures given, the list stays empty and that frame searches the children instead.
        var ctr = holder.AddComponent<T>();
        ctr.type = type;
        foreach (var picture in pictures)
        {
            var item = picture.SceneObject.AddComponent<AvatarItem>();
            item.image = picture;
            item.type = type;
            ctr.childs.Add(item);
        }
        return ctr;
    }
}

/// <summary>One picture of the shop that wears the look in use of its kind.</summary>
public class AvatarItem : Behaviour
{
    public int id;
    public AvatarType type;
    /// <summary>
    /// Starts at 0, which matches no look, as looks are counted from 1, so the first update draws.
    /// </summary>
    public int m_id;
    public Image image = null!;

    public void UpdateItem(bool withEffect)
    {
        var data = AvatarController.Ins.GetCurrentAvatar(type);
        // Vo is null when the config table has no row for the look; the picture then stays as it
        // is.
        if (data == null || data.ID == m_id || data.Vo is not { } row)
            return;
        var sprite = Ui.Sprite(SpriteConfig.AvatarFolder + row.Model);
        if (sprite == null)
            return;
        // Left alone while the sprite is missing, so the look does not count as drawn and a later
        // call tries again.
        m_id = data.ID;
        image.Sprite = sprite;
        if (withEffect)
            Effects.Play(Effects.Sparkle, Transform, type is AvatarType.Table or AvatarType.Floor ? 220 : 140, 0.6f);
    }
}

/// <summary>Lights its flag while some decoration is unlocked and not yet bought.</summary>
public class AvatarFlagChecker : GameBehaviour
{
    public SceneObject flagObj = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    /// <summary>
    /// Both events change how many looks are for sale: an unlock can light the flag, and buying the
    /// last one puts it out.
    /// </summary>
    [ListenEventType(AvatarEvent.OnAddAvatar)]
    [ListenEventType(AvatarEvent.OnAvatarUnlock)]
    public void Refresh() => Ui.SetVisible(flagObj, AvatarController.Ins.GetAvatarListByState(AvatarData.State.UnLock).Count > 0);
}

/// <summary>The decoration shop: a tab per kind with its looks to buy and put on, and the kind's task.</summary>
public class DIY_ShopWindow : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/DIY_Shop/DIY_ShopView";

    /// <summary>
    /// Pages and tabs share one index, the number of the AvatarType: 3 is the Carpet page and the
    /// Carpet tab.
    /// </summary>
    public DIY_ShopView[] pages = [];
    public Image[] tabs = [];

    public override void OnShow()
    {
        base.OnShow();
        ShowPage(0);
    }

    /// <summary>
    /// Turns one page on and the others off; an index outside the array hides them all. A page that
    /// was drawn before redraws itself in OnEnable when it is turned on.
    /// </summary>
    public void ShowPage(int index)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            Ui.SetVisible(pages[i].SceneObject, i == index);
            tabs[i].Sprite = Ui.Sprite(i == index ? "Art/UI/tab_on" : "Art/UI/tab_off");
        }
    }

    public void ShowShelves() => ShowPage(0);

    public void ShowTables() => ShowPage(1);

    public void ShowFloors() => ShowPage(2);

    public void ShowCarpets() => ShowPage(3);

    public void ShowItems() => ShowPage(4);

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<DIY_ShopWindow>("DIY_ShopView", "avatar/title", 680, 1060);
        view.mask = true;
        var p = parts.Panel;
        // Ordered like the values of AvatarType, because the loop picks a handler by the kind's
        // number. A new kind needs an entry here, or open[i] runs past the end.
        Action[] open = [view.ShowShelves, view.ShowTables, view.ShowFloors, view.ShowCarpets, view.ShowItems];
        var tabs = new List<Image>();
        var pages = new List<DIY_ShopView>();
        foreach (var type in Enum.GetValues<AvatarType>())
        {
            int i = (int)type;
            // Tabs stand 131 apart and are 126 wide, which leaves a gap of 5: Shelf is at 78, Item
            // at 78 + 4 * 131 = 602.
            var tab = Ui.Button(p, "Tab" + type, "Art/UI/tab_off", 78 + i * 131, 120, 126, 64, open[i]);
            TermText.Label(tab.Transform, "avatar/kind/" + type, 63, 30, 116, 50, 22, ShopColors.Ink);
            tabs.Add(tab.GetComponent<Image>()!);
            pages.Add(DIY_ShopView.Build(p, type));
        }
        view.tabs = [.. tabs];
        view.pages = [.. pages];
        return parts.Root;
    }
}

/// <summary>The looks of one decoration kind: nine slots, the missing ones hidden.</summary>
public class DIY_ShopView : View
{
    public const int Slots = 9;

    public AvatarType type;
    public Transform grid = null!;
    public AvatarTaskView task = null!;

    /// <summary>
    /// False until the first frame has drawn the page; OnEnable does nothing before that. A second
    /// draw would find isNew already cleared and hide the new marks at once.
    /// </summary>
    bool drawn;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
        drawn = true;
        // The row picks its task by type, so this must come before its UpdateView.
        task.type = type;
        task.UpdateView();
    }

    /// <summary>Later openings redraw; the first is drawn before the first frame, once, so a new mark shows on it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (drawn)
            UpdateView();
    }

    /// <summary>One slot for each look the kind has, up to nine.</summary>
    public void UpdateView()
    {
        int looks = 0;
        // Ids must run on from 1 without a gap: with looks 1, 2 and 4 the count stops at 2 and
        // look 4 gets no slot.
        while (looks < Slots && AvatarController.Ins.GetAvatardata(type, looks + 1) != null)
            looks++;
        // The slot index counts from 0 and look ids from 1, so slot 0 shows look 1.
        UpdateGird(grid, looks, (i, obj) => obj.GetComponent<DIY_ShopItemView>()!.SetData(type, i + 1));
    }

    public static DIY_ShopView Build(Transform panel, AvatarType type)
    {
        var root = Ui.Node(panel, "Page" + type, 340, 590, 660, 900);
        var view = root.AddComponent<DIY_ShopView>();
        view.type = type;
        var grid = Ui.Node(root.Transform, "Grid", 330, 340, 630, 660);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Three cells of 200 with two gaps of 12 take 624 of the grid's 630, and three rows of 210
        // take 654 of its 660, so the nine slots fit.
        layout.CellSize = new System.Numerics.Vector2(200, 210);
        layout.Spacing = new System.Numerics.Vector2(12, 12);
        view.grid = grid.Transform;
        DIY_ShopItemView.Build(grid.Transform);
        view.task = AvatarTaskView.Build(root.Transform);
        // A page is drawn first when its tab is opened: drawing spends the looks' new marks, which a page never
        // seen must keep.
        root.SetActive(false);
        return view;
    }
}

/// <summary>One look in the decoration shop: locked with how to unlock it, for sale with its price, or owned and worn on a tap.</summary>
public class DIY_ShopItemView : GameBehaviour, IPointerClickHandler
{
    public Image icon_image = null!, tag_image = null!, lock_image = null!, buyType_image = null!;
    public SceneObject buttons = null!, unLock_obj = null!, newTag_obj = null!;
    public Text name_text = null!, unlock_text = null!;
    public PriceTextCtr price_Text = null!;
    public Button normalBtn = null!;
    /// <summary>
    /// Indexed by the row's BuyType, so the order matters.
    /// </summary>
    public string[] buyTypeSprites = ["Art/Icons/coin", "Art/Icons/diamond", "Art/Icons/video"];
    public AvatarData? avatarData;
    public AvatarType type;
    public int id;

    protected override void OnCreate()
    {
        base.OnCreate();
        Ui.SetVisible(newTag_obj, false);
    }

    public void SetData(AvatarType kind, int index)
    {
        type = kind;
        id = index;
        UpdateView();
    }

    /// <summary>
    /// Redraws the whole card from the look's present state. Cards are filled again and again, so
    /// each branch sets what the other may have left shown or hidden.
    /// </summary>
    public void UpdateView()
    {
        avatarData = AvatarController.Ins.GetAvatardata(type, id);
        // A look that is unknown or has no config row hides the card.
        if (avatarData?.Vo is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // The mark is read before the flag is cleared on the next line. Drawing uses it up: the
        // next redraw of this look hides the mark.
        Ui.SetVisible(newTag_obj, avatarData.isNew);
        avatarData.isNew = false;
        TextConfig.SetTextTerm(name_text, row.name_Keys);
        var state = avatarData.state.Value;
        SpriteConfig.Instance?.SetAvatarSprite(icon_image, avatarData.uid);
        // A locked look shows its unlock text in place of the price and returns early, so nothing
        // below applies to it.
        if (state == AvatarData.State.Lock)
        {
            Ui.SetVisible(unLock_obj, false);
            Ui.SetVisible(tag_image, false);
            Ui.SetVisible(lock_image, true);
            Ui.SetVisible(unlock_text, true);
            TextConfig.SetTextTerm(unlock_text, row.unlock_Keys);
            icon_image.Color = new Color(0.35f, 0.3f, 0.3f, 0.6f);
            return;
        }
        Ui.SetVisible(lock_image, false);
        Ui.SetVisible(unlock_text, false);
        Ui.SetVisible(unLock_obj, true);
        // Clamped so that a BuyType outside the list still finds a picture: 7 uses entry 2, -1
        // uses entry 0.
        buyType_image.Sprite = Ui.Sprite(buyTypeSprites[Math.Clamp(row.BuyType, 0, buyTypeSprites.Length - 1)]);
        price_Text.SetValue(row.BuyType != 0 ? BuyType.Dimond : BuyType.Glod, row.Price, true);
        // Ids repeat from kind to kind, so the comparison is with the look worn in this card's own
        // kind.
        Ui.SetVisible(tag_image, avatarData.ID == AvatarController.Ins.GetCurrentAvatarID(type));
        // Only a look for sale has the buy button; an owned one loses it and gets its full colour
        // on the next line.
        Ui.SetVisible(buttons, state == AvatarData.State.UnLock);
        icon_image.Color = state == AvatarData.State.Owned ? Color.White : new Color(0.75f, 0.75f, 0.75f, 1);
    }

    /// <summary>The player level whose row unlocks this look, or -1 when no level does.</summary>
    public int GetUnlockLevel()
    {
        // Floor look 3 gives 2 * 100 + 3 = 203, the form in which SkinID names a look. The first
        // row with that number wins.
        int uid = (int)type * 100 + id;
        if (ConfigManager.Instance.GetConfig<GameConfig.LevelValueCfg>() is { } table)
            foreach (var row in table)
                if (row.SkinID == uid)
                    return row.id;
        return -1;
    }

    /// <summary>
    /// Takes the price first and gives the look only if that call returned true. The state is
    /// checked again, so a look already owned is not paid for twice. A BuyType other than 0 or 1
    /// takes nothing and gives nothing.
    /// </summary>
    public void OnClickBtn()
    {
        if (avatarData is not { } data || data.state.Value != AvatarData.State.UnLock || data.Vo is not { } row)
            return;
        bool paid = row.BuyType switch
        {
            0 => StateController.Ins.MinusMoney(row.Price),
            1 => StateController.Ins.MinusDiamond((long)row.Price),
            _ => false,
        };
        if (paid)
            AddAvatar();
    }

    /// <summary>
    /// Hands the look over as a reward that carries its uid, and leaves the state alone here. The
    /// card redraws when OnAddAvatar arrives.
    /// </summary>
    public void AddAvatar()
    {
        if (avatarData is { } data && data.state.Value == AvatarData.State.UnLock)
            RewardController.Ins.AddReward(new RewardData(RewardSource.AvatarShop) { type = RewardType.Avatar, value = data.uid });
    }

    /// <summary>
    /// A tap on the card wears an owned look; locked looks and those for sale ignore it. SetAvatar
    /// sends no event if the look is already worn.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (avatarData is not { } data || data.state.Value != AvatarData.State.Owned)
            return;
        AvatarController.Ins.SetAvatar(data.uid);
        Ui.SetVisible(newTag_obj, false);
    }

    /// <summary>
    /// Redraws for a change to any look of the kind, not just its own: putting on look 2 must also
    /// take the worn mark off look 1. A card that has no look yet is skipped.
    /// </summary>
    [ListenEventType(AvatarEvent.OnAddAvatar)]
    [ListenEventType(AvatarEvent.OnAvatarChanage)]
    public void OnEvent(AvatarData data)
    {
        if (avatarData != null && data.Type == type)
            UpdateView();
    }

    public static DIY_ShopItemView Build(Transform grid)
    {
        var card = Ui.Image(grid, "Look", "Art/UI/panel_inner", 100, 105, 200, 210, raycast: true);
        var item = card.SceneObject.AddComponent<DIY_ShopItemView>();
        var t = card.Transform;
        item.icon_image = Ui.Image(t, "Icon", null, 100, 80, 130, 110);
        item.icon_image.PreserveAspect = true;
        // The worn mark sits by the picture, clear of the name above it.
        item.tag_image = Ui.Image(t, "Worn", "Art/UI/check", 170, 118, 40, 40);
        item.lock_image = Ui.Image(t, "Lock", "Art/UI/lock", 100, 80, 56, 56);
        item.name_text = Ui.Label(t, "Name", "", 100, 20, 190, 28, 18, ShopColors.Ink);
        item.unlock_text = Ui.Label(t, "Unlock", "", 100, 175, 190, 50, 16, ShopColors.Ink);
        // The buy button sits inside this node. Hiding the node clears the sale area of a locked
        // look, while hiding just the inner one serves an owned look.
        item.unLock_obj = Ui.Node(t, "ForSale", 100, 175, 200, 60);
        item.buttons = Ui.Node(item.unLock_obj.Transform, "Buy", 100, 30, 180, 56);
        var buy = Ui.Image(item.buttons.Transform, "Button", "Art/UI/btn_green", 90, 28, 180, 56, raycast: true);
        item.normalBtn = buy.SceneObject.AddComponent<Button>();
        item.normalBtn.OnClick.AddListener(item.OnClickBtn);
        item.buyType_image = Ui.Image(buy.Transform, "Kind", null, 28, 25, 36, 36);
        var price = Ui.Label(buy.Transform, "Price", "", 106, 25, 130, 40, 22, ShopColors.White);
        item.price_Text = price.SceneObject.AddComponent<PriceTextCtr>();
        // Keeps the scene object, not the picture, since the mark is only ever shown or hidden.
        item.newTag_obj = Ui.Image(t, "New", "Art/UI/tag_new", 40, 40, 70, 28).SceneObject;
        return item;
    }
}

/// <summary>The first unfinished task of a decoration kind: own so many looks for a prize.</summary>
public class AvatarTaskView : GameBehaviour
{
    public AvatarType type;
    public Text completed_Text = null!, des_text = null!, reward_Text = null!;
    public Image rewardtype_image = null!, button = null!;
    public string[] rewardTypeSprites = ["Art/Icons/coin", "Art/Icons/diamond"];
    /// <summary>
    /// The row on show, or null when no task is left; OnClickBtn claims exactly this one.
    /// </summary>
    public GameConfig.AvatarTaskInfo? cfg;

    public void UpdateView()
    {
        // Cleared first, so that a kind with no task left does not keep its last row and a click
        // then does nothing.
        cfg = null;
        int owned = AvatarController.Ins.GetOwendCount(type);
        if (ConfigManager.Instance.GetConfig<GameConfig.AvatarTaskInfoCfg>() is { } table)
            foreach (var row in table)
                if ((AvatarType)row.Type == type && !AvatarController.Ins.IsTaskFinished(row.id))
                {
                    cfg = row;
                    break;
                }
        if (cfg == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // Owned looks are not capped at the goal: 5 owned for a task of 3 reads "5/3".
        completed_Text.Value = owned + "/" + cfg.Count;
        TextConfig.SetTextTerm(des_text, cfg.Des_keys);
        rewardtype_image.Sprite = Ui.Sprite(rewardTypeSprites[cfg.RewardType == 0 ? 0 : 1]);
        reward_Text.Value = cfg.RewardType == 0 ? Extend.NumberToString(cfg.Num, false) : cfg.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The colour only tells whether the prize is ready. The grey button still takes clicks,
        // and GetReward turns them down by its own check.
        button.Sprite = Ui.Sprite(AvatarController.Ins.CanFinishTask(cfg.id) ? "Art/UI/btn_green" : "Art/UI/btn_grey");
    }

    /// <summary>
    /// AvatarController marks the task finished before it sends this event, so the redraw moves on
    /// to the next one.
    /// </summary>
    [ListenEventType(AvatarEvent.OnGetReward)]
    public void OnGetReward(AvatarType avatarType)
    {
        if (avatarType == type)
            UpdateView();
    }

    [ListenEventType(AvatarEvent.OnAddAvatar)]
    public void OnAddAvatar(AvatarData data)
    {
        // Uid 304 gives 304 / 100 = 3, the Carpet kind; other kinds leave this count unchanged.
        if (data.uid / 100 == (int)type)
            UpdateView();
    }

    public void OnClickBtn()
    {
        if (cfg != null)
            AvatarController.Ins.GetReward(cfg.id);
    }

    /// <summary>
    /// Leaves type at its default, Shelf; DIY_ShopView sets the real kind on its first frame,
    /// before it fills the row.
    /// </summary>
    public static AvatarTaskView Build(Transform page)
    {
        var row = Ui.Image(page, "Task", "Art/UI/list_row", 330, 790, 620, 120);
        var view = row.SceneObject.AddComponent<AvatarTaskView>();
        var t = row.Transform;
        view.des_text = Ui.Label(t, "Task", "", 200, 40, 340, 40, 24, ShopColors.Ink);
        view.completed_Text = Ui.Label(t, "Done", "", 200, 84, 200, 34, 26, ShopColors.Go);
        var claim = Ui.Image(t, "Claim", "Art/UI/btn_grey", 500, 60, 200, 80, raycast: true);
        view.button = claim;
        claim.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnClickBtn);
        view.rewardtype_image = Ui.Image(claim.Transform, "Kind", null, 36, 36, 44, 44);
        view.reward_Text = Ui.Label(claim.Transform, "Prize", "", 118, 36, 120, 44, 26, ShopColors.White);
        return view;
    }
}
