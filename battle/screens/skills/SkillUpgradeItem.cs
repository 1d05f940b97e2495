/*
 * Runs one row of the skill upgrade window, from its layout to the purchase. BuildTemplate makes a
 * row that is switched off; its user sets SkillData first and then calls Init, which wires the
 * buttons, adds the gain lines and ends in UpdateView. UpdateView takes the level from SkillLevels
 * and derives price, gains and texts from it, while the money events refresh only the price
 * through SetUpgradeCost. OnUpgradeClick pays, raises the level and runs UpdateView again.
 */
using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Typography;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>One skill of the upgrade window: icon, name and level, the gains so far, the price of the next level, and the description on a tap.</summary>
public sealed class SkillUpgradeItem : GameBehaviour
{
    public const float Width = 600, Collapsed = 100, ExpandedHeight = 200;
    /// <summary>
    /// The gains have three steps of 105, or 315 pixels, from 118 to 433; the upgrade button starts
    /// at 435.
    /// </summary>
    const float DetailsLeft = 118, DetailStep = 105, DetailGap = 12;
    const int DetailFontSize = 16, DetailMinFontSize = 12;

    public Image SkillIcon = null!;
    public TermText SkillName = null!, LockText = null!, DescribeText = null!;
    public Transform SkillDetailTrans = null!;
    public SceneObject DetailTextPrefab = null!;
    public Button UpgradeBtn = null!, TapMask = null!;
    public PriceTag UpgradeCost = null!;
    public SceneObject LockMask = null!;
    public TermText NotEnoughMoneyTip = null!, MaxLevelTip = null!;
    public Image Background = null!;
    public readonly Dictionary<string, TermText> DetailInfoDict = [];
    public SkillData? SkillData;

    /// <summary>The price of the next level, the one that is paid.</summary>
    public double cost;

    public static GameModel gameModel = null!;

    public bool Expanded { get; private set; }

    public float Height => Expanded ? ExpandedHeight : Collapsed;

    static StateModel State => ModelManager.Instance.GetModel<StateModel>();

    /// <summary>
    /// SkillData has to be set before this, or no gain lines are made and UpdateView returns early.
    /// </summary>
    public void Init()
    {
        Clear();
        // Emptied together with the lines, because its count gives the next line's place.
        DetailInfoDict.Clear();
        gameModel = ModelManager.Instance.GetModel<GameModel>();
        // Clear has just removed the old listeners, so a second Init does not make one tap pay
        // twice.
        UpgradeBtn.OnClick.AddListener(OnUpgradeClick);
        AddDetailTextItem();
        TapMask.OnClick.RemoveAllListeners();
        TapMask.OnClick.AddListener(ShowDescribe);
        SetExpanded(false);
        UpdateView();
    }

    public void Clear()
    {
        SkillIcon.Sprite = null;
        UpgradeBtn.OnClick.RemoveAllListeners();
        for (int i = SkillDetailTrans.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyNow(SkillDetailTrans.GetChild(i).SceneObject);
    }

    /// <summary>One line for each gain an upgrade level brings.</summary>
    public void AddDetailTextItem()
    {
        if (SkillData == null)
            return;
        // A gain of zero gets no line, so a skill has between none and three.
        if (SkillData.DamageAdd != 0)
            SpawnDetailText(GameDefine.SKILL_UPGRADE_DAMAGE);
        if (SkillData.DurationAdd != 0)
            SpawnDetailText(GameDefine.SKILL_UPGRADE_DURATION);
        if (SkillData.ColdDownReduce != 0)
            SpawnDetailText(GameDefine.SKILL_UPGRADE_COLDDOWN);
    }

    void SpawnDetailText(string term)
    {
        var line = SceneObject.Instantiate(DetailTextPrefab, SkillDetailTrans);
        line.SetActive(true);
        var rt = line.RectTransform!;
        // A provisional place from the count before this line is added, so 0, 105 or 210;
        // LayOutDetails replaces it later.
        rt.AnchoredPosition = new Vector2(DetailInfoDict.Count * DetailStep, 0);
        var text = line.GetComponent<TermText>()!;
        text.Set(term);
        DetailInfoDict[term] = text;
    }

    /// <summary>Sets the gains side by side at their own widths, a size smaller when they would reach the button.</summary>
    void LayOutDetails()
    {
        // Goes from 16 down to 12 and stops at the first size that fits; if even 12 is too wide,
        // the lines stay at 12 and run over.
        for (int size = DetailFontSize; size >= DetailMinFontSize; size--)
        {
            float x = 0;
            for (int i = 0; i < SkillDetailTrans.ChildCount; i++)
            {
                var child = SkillDetailTrans.GetChild(i);
                if (child.SceneObject.GetComponent<Text>() is not { } text)
                    continue;
                text.FontSize = size;
                // Read after the font size is set, so that it is the width at that size.
                float width = text.PreferredWidth;
                var rt = child.SceneObject.RectTransform!;
                rt.AnchoredPosition = new Vector2(x, 0);
                rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
                x += width + DetailGap;
            }
            // x ends with one gap too many: widths of 90, 100 and 95 give 321, and 309 without it,
            // which fits in 315.
            if (x - DetailGap <= DetailStep * 3)
                return;
        }
    }

    public void UpdateView()
    {
        // Type None counts as no skill, and the row then keeps what it shows.
        if (SkillData is not { Type: not SkillType.None } data)
            return;
        int level = SkillLevels.Of(data.Type);
        SkillIcon.Sprite = Ui.Sprite(data.Icon);
        // The price of going from this level to the next; it has to be set before SetUpgradeCost,
        // which reads the field.
        cost = data.PaidPriceAt(level);
        bool max = level >= data.MaxLevel;
        Ui.SetVisible(UpgradeBtn, !max);
        Ui.SetVisible(MaxLevelTip, max);
        SetUpgradeCost();
        UpdateSkillName();
        foreach (var (term, line) in DetailInfoDict)
        {
            // A term other than damage and duration is read as the cool-down gain, so a new kind
            // of gain needs its own case.
            float per = term switch
            {
                GameDefine.SKILL_UPGRADE_DAMAGE => data.DamageAdd,
                GameDefine.SKILL_UPGRADE_DURATION => data.DurationAdd,
                _ => data.ColdDownReduce,
            };
            // The gain so far in percent: level 3 with 0.125 per level gives 37.5, and level 0
            // gives 0.
            line.Set(term, "rate", Math.Round(level * 100 * per, 1).ToString("0.#", CultureInfo.InvariantCulture));
        }
        LayOutDetails();
        DescribeText.Set(GameDefine.SKILL_UPGRADE_DETAIL + data.Type);
        data.SetSkillDescParam(new SkillDescParams(DescribeText));
    }

    /// <summary>Affordable exactly when the money covers the price that would be paid.</summary>
    [ListenEventType(GameStateEvent.OnEarnMoney)]
    [ListenEventType(GameStateEvent.OnMoneyUpdate)]
    public void SetUpgradeCost()
    {
        // The conversion drops the fraction, as the one in OnUpgradeClick does, so a price of 99.9
        // is covered by 99; an infinite price would throw.
        bool poor = new System.Numerics.BigInteger(cost) > State.CurrentMoney.Value;
        Ui.SetVisible(NotEnoughMoneyTip, poor);
        UpgradeCost.Amount.Value = Extend.NumberToString(cost, false);
        UpgradeCost.SetAffordable(!poor);
        if (UpgradeBtn.GetComponent<Image>() is { } image)
            image.Sprite = Ui.Sprite(poor ? "Art/UI/btn_grey" : "Art/UI/btn_green");
    }

    public void UpdateSkillName()
    {
        if (SkillData is not { Type: not SkillType.None } data)
            return;
        SkillName.Set("skill/skill_name_" + data.Type, "level", SkillLevels.Of(data.Type).ToString(CultureInfo.InvariantCulture));
    }

    public void OnUpgradeClick()
    {
        if (SkillData is not { } data)
            return;
        // Read anew and not taken from cost, so that the charge follows the level at this moment.
        int level = SkillLevels.Of(data.Type);
        if (level >= data.MaxLevel)
            return;
        // The money is taken first; the level rises only when that succeeds, and otherwise the
        // gold shop opens.
        if (StateController.Ins.MinusMoney(new System.Numerics.BigInteger(data.PaidPriceAt(level))))
        {
            SkillLevels.Raise(data.Type);
            AudioManager.PlayClip(AudioManager.Clip.技能升级);
            // level still holds the value from before Raise, so the new level is reported as level
            // + 1.
            GameHooks.AnalyticsEvent("SkillUnlock", ["Type", data.Type, "Level", level + 1]);
        }
        else
            UIManager.Instance?.ShowView(WindowType.GoldShop);
        UpdateView();
        // The upgrade just bought may have been the cheapest, so the mode works out the lowest
        // price again.
        GameModeBase.Ins?.UpdateLowestSkillPrice();
    }

    public void SetLock()
    {
        LockMask.SetActive(true);
        LockText.Set("skill/unlock_level", "level", (SkillData?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void SetUnlock() => LockMask.SetActive(false);

    /// <summary>
    /// Sends the skill and leaves this row's size alone; SetExpanded is what opens it.
    /// </summary>
    public void ShowDescribe()
    {
        if (SkillData != null)
            EventManager.Instance.Dispatch("ShowSkillDescribe", SkillData);
    }

    public void SetExpanded(bool expanded)
    {
        // Set first, because Height in the next lines is worked out from it: 200 open, 100 closed.
        Expanded = expanded;
        SceneObject.RectTransform!.SizeDelta = new Vector2(Width, Height);
        Background.RectTransform.SizeDelta = new Vector2(Width, Height);
        Ui.SetVisible(DescribeText, expanded);
        if (expanded && SkillData != null)
            SkillData.SetSkillDescParam(new SkillDescParams(DescribeText));
    }

    public static SceneObject BuildTemplate(Transform holder)
    {
        var row = Ui.Node(holder, "SkillUpgradeItem", 0, 0, Width, Collapsed);
        var rt = row.RectTransform!;
        // Anchored at the top left with the pivot in the middle, so a caller places the row's
        // centre, which lies 50 lower when the row is open and its top stays put.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var item = row.AddComponent<SkillUpgradeItem>();
        // The row's picture stays at the top; it grows downwards when the row opens.
        var bg = Ui.Image(row.Transform, "Background", "Art/UI/list_row", Width / 2, Collapsed / 2, Width, Collapsed, raycast: true);
        bg.Type = ImageType.Sliced;
        bg.RectTransform.AnchorMin = bg.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        bg.RectTransform.Pivot = new Vector2(0.5f, 1);
        bg.RectTransform.AnchoredPosition = Vector2.Zero;
        item.Background = bg;
        item.TapMask = bg.SceneObject.AddComponent<Button>();
        var top = Ui.Node(row.Transform, "Top", Width / 2, Collapsed / 2, Width, Collapsed);
        top.RectTransform!.AnchorMin = top.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        // Hangs half its height below the row's top edge, so that icon, name and button keep their
        // place when the row grows downwards.
        top.RectTransform.AnchoredPosition = new Vector2(0, -Collapsed / 2);
        var t = top.Transform;
        Ui.Image(t, "Frame", "Art/Battle/UI/skill_frame", 56, 50, 84, 84);
        item.SkillIcon = Ui.Image(t, "Icon", null, 56, 50, 70, 70);
        item.SkillName = TermText.Label(t, "skill/skill_name_Bomb", 250, 30, 260, 36, 26, Palette.TextDark);
        item.SkillName.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        var details = Ui.Node(t, "Details", DetailsLeft + DetailStep * 1.5f, 64, DetailStep * 3, 28);
        item.SkillDetailTrans = details.Transform;
        var line = Ui.Label(row.Transform, "DetailLine", "", 60, 14, DetailStep - 4, 26, DetailFontSize, Palette.Wood);
        line.Alignment = TextAnchor.MiddleLeft;
        line.HorizontalOverflow = HorizontalWrapMode.Overflow;
        line.RectTransform.AnchorMin = line.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        // Left pivot, so that the x given by LayOutDetails is the line's left edge.
        line.RectTransform.Pivot = new Vector2(0, 0.5f);
        line.SceneObject.AddComponent<TermText>();
        line.SceneObject.SetActive(false);
        item.DetailTextPrefab = line.SceneObject;
        // Does nothing until Init adds OnUpgradeClick.
        item.UpgradeBtn = Ui.Button(t, "Upgrade", "Art/UI/btn_green", 510, 50, 150, 72, static () => { });
        item.UpgradeBtn.GetComponent<Image>()!.Type = ImageType.Sliced;
        item.UpgradeBtn.SceneObject.AddComponent<PressSquash>();
        item.UpgradeCost = PriceTag.Create(item.UpgradeBtn.Transform, Currency.Coin, "0", new Vector2(130, 48));
        Ui.Place(item.UpgradeCost.SceneObject.RectTransform!, 75, 34, 130, 48);
        item.NotEnoughMoneyTip = TermText.Label(t, GameDefine.SKILL_COIN_NOT_ENOUGH, 510, 92, 200, 20, 15, Palette.Strawberry);
        item.MaxLevelTip = TermText.Label(t, "skill/max_level", 510, 50, 150, 60, 24, Palette.Caramel);
        item.DescribeText = TermText.Label(row.Transform, "skill/skill_description_Bomb", Width / 2, 150, Width - 40, 90, 20, Palette.TextDark);
        item.DescribeText.GetComponent<Text>()!.Alignment = TextAnchor.UpperLeft;
        item.DescribeText.SceneObject.RectTransform!.AnchorMin = item.DescribeText.SceneObject.RectTransform!.AnchorMax = new Vector2(0.5f, 1);
        // The centre of the lower half, from 100 to 200, which only an open row has.
        item.DescribeText.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, -150);
        // Made last in the head of the row, so that it lies over the upgrade button and takes its
        // taps.
        var lockMask = Ui.Image(t, "LockMask", "Art/UI/white", Width / 2, Collapsed / 2, Width - 8, Collapsed - 8, raycast: true);
        lockMask.Color = new Color(0.2f, 0.14f, 0.1f, 0.72f);
        Ui.Image(lockMask.Transform, "Lock", "Art/UI/lock", 130, (Collapsed - 8) / 2, 48, 48);
        item.LockText = TermText.Label(lockMask.Transform, "skill/unlock_level", 340, (Collapsed - 8) / 2, 360, 40, 24, Color.White);
        item.LockMask = lockMask.SceneObject;
        lockMask.SceneObject.SetActive(false);
        row.SetActive(false);
        return row;
    }
}
