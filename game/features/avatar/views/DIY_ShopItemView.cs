/*
 * Draws one card of a decoration page and handles its two taps. SetData stores the kind and index,
 * and UpdateView looks the data up again on each draw to choose between hidden, locked, for sale
 * and owned. The buy button runs OnClickBtn and then AddAvatar, which hands the look over as a
 * reward, while a tap on an owned card goes to AvatarController. Neither tap calls UpdateView
 * itself; OnEvent does, when an avatar event of the card's kind arrives.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>One look in the decoration shop: locked with how to unlock it, for sale with its price, or owned and worn on a tap.</summary>
public class DIY_ShopItemView : GameBehaviour, IPointerClickHandler
{
    public Image icon_image = null!, tag_image = null!, lock_image = null!, buyType_image = null!;
    /// <summary>
    /// unLock_obj is the sale area and the parent of buttons, so hiding it hides the buy button as
    /// well. An owned look keeps the area shown and hides only buttons.
    /// </summary>
    public SceneObject buttons = null!, unLock_obj = null!, newTag_obj = null!;
    public Text name_text = null!, unlock_text = null!;
    public PriceTextCtr price_Text = null!;
    public Button normalBtn = null!;
    /// <summary>Greys the look's picture while it is not owned.</summary>
    public GreySpriteToggle spriteToggle = null!;
    /// <summary>
    /// Indexed by the row's BuyType, so the order matters: 0 shows the coin, 1 the diamond, 2 the
    /// video.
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

    public void UpdateView()
    {
        avatarData = AvatarController.Ins.GetAvatardata(type, id);
        if (avatarData?.Vo is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // The mark has to be shown before the next line clears the flag. One draw spends it: the
        // following UpdateView, even one caused by an event for another look of this kind, hides
        // the tag.
        Ui.SetVisible(newTag_obj, avatarData.isNew);
        avatarData.isNew = false;
        TextConfig.SetTextTerm(name_text, row.name_Keys);
        var state = avatarData.state.Value;
        SpriteConfig.Instance?.SetAvatarSprite(icon_image, avatarData.uid);
        // A locked look returns from this branch, so its sale area stays hidden and the price and
        // worn mark are not worked out for it.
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
        // The clamp keeps an unexpected BuyType inside the array: 7 becomes 2 and -1 becomes 0.
        buyType_image.Sprite = Ui.Sprite(buyTypeSprites[Math.Clamp(row.BuyType, 0, buyTypeSprites.Length - 1)]);
        price_Text.SetValue(row.BuyType != 0 ? BuyType.Dimond : BuyType.Glod, row.Price, true);
        Ui.SetVisible(tag_image, avatarData.ID == AvatarController.Ins.GetCurrentAvatarID(type));
        Ui.SetVisible(buttons, state == AvatarData.State.UnLock);
        icon_image.Color = Color.White;
        // Lock has already returned above, so this greys a look that is for sale and gives an
        // owned one its colours back.
        spriteToggle.Value = state != AvatarData.State.Owned;
    }

    /// <summary>The player level whose row unlocks this look, or -1 when no level does.</summary>
    public int GetUnlockLevel()
    {
        // Kind and index are packed into one number to match SkinID: kind 2 with index 3 gives
        // 203. The numbers stay distinct only while an index is below 100.
        int uid = (int)type * 100 + id;
        if (ConfigManager.Instance.GetConfig<GameConfig.LevelValueCfg>() is { } table)
            foreach (var row in table)
                if (row.SkinID == uid)
                    return row.id;
        return -1;
    }

    public void OnClickBtn()
    {
        // The state is read at the moment of the tap, so a look that has become owned since the
        // last draw is not charged again.
        if (avatarData is not { } data || data.state.Value != AvatarData.State.UnLock || data.Vo is not { } row)
            return;
        bool paid = row.BuyType switch
        {
            0 => StateController.Ins.MinusMoney(row.Price),
            1 => StateController.Ins.MinusDiamond((long)row.Price),
            _ => false,
        };
        // Payment comes first, and the look is given only when the currency call reports true.
        if (paid)
            AddAvatar();
    }

    /// <summary>
    /// Checks the state again because it is public and can be reached without OnClickBtn; a locked
    /// or owned look gets no reward.
    /// </summary>
    public void AddAvatar()
    {
        if (avatarData is { } data && data.state.Value == AvatarData.State.UnLock)
            RewardController.Ins.AddReward(new RewardData(RewardSource.AvatarShop) { type = RewardType.Avatar, value = data.uid });
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (avatarData is not { } data || data.state.Value != AvatarData.State.Owned)
            return;
        AvatarController.Ins.SetAvatar(data.uid);
        Ui.SetVisible(newTag_obj, false);
    }

    /// <summary>
    /// Compares the kind and not the look, because wearing one look must also take the worn mark
    /// off another card. A card that has no data yet ignores the event.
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
        item.spriteToggle = item.icon_image.SceneObject.AddComponent<GreySpriteToggle>();
        // The worn mark sits by the picture, clear of the name above it.
        item.tag_image = Ui.Image(t, "Worn", "Art/UI/check", 170, 118, 40, 40);
        item.lock_image = Ui.Image(t, "Lock", "Art/UI/lock", 100, 80, 56, 56);
        item.name_text = Ui.Label(t, "Name", "", 100, 20, 190, 28, 18, Palette.TextDark);
        item.unlock_text = Ui.Label(t, "Unlock", "", 100, 175, 190, 50, 16, Palette.TextDark);
        item.unLock_obj = Ui.Node(t, "ForSale", 100, 175, 200, 60);
        item.buttons = Ui.Node(item.unLock_obj.Transform, "Buy", 100, 30, 180, 56);
        var buy = Ui.Image(item.buttons.Transform, "Button", "Art/UI/btn_green", 90, 28, 180, 56, raycast: true);
        item.normalBtn = buy.SceneObject.AddComponent<Button>();
        item.normalBtn.OnClick.AddListener(item.OnClickBtn);
        item.buyType_image = Ui.Image(buy.Transform, "Kind", null, 28, 25, 36, 36);
        var price = Ui.Label(buy.Transform, "Price", "", 106, 25, 130, 40, 22, Palette.White);
        item.price_Text = price.SceneObject.AddComponent<PriceTextCtr>();
        item.newTag_obj = Ui.Image(t, "New", "Art/UI/tag_new", 40, 40, 70, 28).SceneObject;
        return item;
    }
}
