using System.Numerics;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The leaderboard: the player placed by total gold earned among the fixed rows of the ranking table.</summary>
public class RankView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Rank/RankView";
    const float RowHeight = 86, RowGap = 6;

    public ScrollLoop scrollLoop = null!;
    /// <summary>The pinned row of the player, also the list's row template.</summary>
    public RankItemSwitcherView self_item = null!;
    int m_rank;
    BigInteger m_earning;
    List<Rank> configs = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    public void UpdateView()
    {
        configs = [];
        if (GetConfig<RankCfg>() is { } table)
            foreach (Rank row in table)
                configs.Add(row);
        m_earning = GetModel<StateModel>().TotleMoney.Value;
        m_rank = Placement(configs, m_earning);
        scrollLoop.InitChilds(configs.Count, self_item.SceneObject, SetItem);
        self_item.SetItem(m_rank < configs.Count ? m_rank + 1 : -1, "", m_earning, true);
        scrollLoop.SetIndex(m_rank < configs.Count ? m_rank : 0);
        UpdatePinnedRow();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdatePinnedRow();
    }

    /// <summary>The pinned row shows only while the player's own row is outside the visible part of the list.</summary>
    void UpdatePinnedRow() => Ui.SetVisible(self_item, !(m_rank < configs.Count && scrollLoop.IsInner(m_rank)));

    /// <summary>The player's 0-based place: right below the lowest row that earned strictly more.</summary>
    public static int Placement(IReadOnlyList<Rank> rows, BigInteger earning)
    {
        for (int i = rows.Count - 1; i >= 0; i--)
            if (Money.FromDouble(rows[i].TotalEarnings) > earning)
                return i + 1;
        return 0;
    }

    void SetItem(int index, SceneObject obj)
    {
        if (obj.GetComponent<RankItemSwitcherView>() is not { } row)
            return;
        if (index == m_rank)
        {
            row.SetItem(m_rank + 1, "", m_earning, true);
            return;
        }
        bool playerAbove = m_rank < configs.Count && index > m_rank;
        var cfg = configs[playerAbove ? index - 1 : index];
        row.SetItem(index + 1, cfg.PlayID.ToString(System.Globalization.CultureInfo.InvariantCulture), Money.FromDouble(cfg.TotalEarnings), false);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<RankView>("RankView", "ui/rank", 640, 1100);
        view.mask = true;
        // The list runs from just under the title ribbon to just above the pinned row.
        view.scrollLoop = LoopList.Build(parts.Panel, "List", 320, 502, 600, 892);
        view.scrollLoop.spacing = new Vector2(0, RowGap);
        view.self_item = RankItemSwitcherView.Build(parts.Panel, 320, 1010, 600, RowHeight);
        // The list copies the pinned row and places each copy by its left edge and middle.
        var pinned = view.self_item.SceneObject.RectTransform!;
        pinned.Pivot = new Vector2(0, 0.5f);
        pinned.AnchoredPosition -= new Vector2(300, 0);
        return parts.Root;
    }
}

/// <summary>One place of the leaderboard in one of four looks: the player, first place, second or third, and the rest.</summary>
public class RankItemSwitcherView : Behaviour
{
    public const int PlayerLook = 0, FirstLook = 1, PodiumLook = 2, PlainLook = 3;

    public RankItemView[] items = new RankItemView[4];

    public static int LookOf(int ranknum, bool isSelf) => ranknum == 1 ? FirstLook : isSelf ? PlayerLook : ranknum is 2 or 3 ? PodiumLook : PlainLook;

    public void SetItem(int ranknum, string name, BigInteger num, bool isSelf)
    {
        int look = LookOf(ranknum, isSelf);
        foreach (var item in items)
            Ui.SetVisible(item, false);
        Ui.SetVisible(items[look], true);
        items[look].SetData(ranknum, name, Extend.NumberToString(num, false), isSelf);
    }

    public static RankItemSwitcherView Build(Transform parent, float x, float y, float w, float h)
    {
        var holder = Ui.Node(parent, "Rank", x, y, w, h);
        var switcher = holder.AddComponent<RankItemSwitcherView>();
        switcher.items[PlayerLook] = RankItemView.Build(holder.Transform, "Player", w, h, null, medal: true, place: true);
        switcher.items[PlayerLook].GetComponent<Image>()!.Color = new Color(0.82f, 0.95f, 0.88f, 1);
        switcher.items[FirstLook] = RankItemView.Build(holder.Transform, "First", w, h, Palette.Gold, medal: true, place: false);
        switcher.items[PodiumLook] = RankItemView.Build(holder.Transform, "Podium", w, h, null, medal: true, place: false);
        switcher.items[PlainLook] = RankItemView.Build(holder.Transform, "Plain", w, h, null, medal: false, place: true);
        return switcher;
    }
}

/// <summary>One look of a leaderboard row: medal or place, name and total. Any of its parts may be absent.</summary>
public class RankItemView : Behaviour
{
    public Image? rankImage, text_bg, bgImage;
    public Sprite?[] rankSprite = [];
    public Text? rank, nameText, numText;

    public void SetData(int ranknum, string name, string num, bool isSelf)
    {
        Enable(text_bg, false);
        Enable(rankImage, false);
        Enable(bgImage, false);
        SetText(rank, "");
        if (ranknum == -1)
        {
            SetText(rank, "100+");
            Enable(text_bg, true);
        }
        else if (ranknum == 1)
        {
            Enable(rankImage, true);
            Enable(bgImage, true);
        }
        else if (ranknum is 2 or 3)
        {
            if (rankImage != null && ranknum - 1 < rankSprite.Length)
                rankImage.Sprite = rankSprite[ranknum - 1];
            Enable(rankImage, true);
        }
        else
        {
            SetText(rank, ranknum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Enable(text_bg, true);
        }
        SetText(nameText, isSelf ? TextConfig.GetTranslation("You") ?? "You" : "ID:" + name);
        SetText(numText, num);
    }

    static void Enable(Image? image, bool on)
    {
        if (image != null)
            image.Enabled = on;
    }

    static void SetText(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    /// <summary>A look of a row: <paramref name="highlight"/> colours the first place's background; it has a medal, a place number or both.</summary>
    public static RankItemView Build(Transform parent, string name, float w, float h, Color? highlight, bool medal, bool place)
    {
        var back = Ui.Image(parent, name, "Art/UI/list_row", w / 2, h / 2, w, h);
        var row = back.SceneObject.AddComponent<RankItemView>();
        if (highlight is { } colour)
        {
            var first = Ui.Image(back.Transform, "Highlight", "Art/UI/list_row", w / 2, h / 2, w, h);
            first.Color = colour;
            row.bgImage = first;
        }
        if (medal)
        {
            row.rankImage = Ui.Image(back.Transform, "Medal", "Art/Icons/medal_1", 56, h / 2, 64, 64);
            row.rankSprite = [Ui.Sprite("Art/Icons/medal_1"), Ui.Sprite("Art/Icons/medal_2"), Ui.Sprite("Art/Icons/medal_3")];
        }
        if (place)
        {
            row.text_bg = Ui.Image(back.Transform, "PlaceBack", "Art/UI/badge_count", 56, h / 2, 76, 56);
            row.rank = Ui.Label(back.Transform, "Place", "", 56, h / 2, 90, 50, 26, Palette.White);
            row.rank.OutlineWidth = 2;
            row.rank.OutlineColor = Palette.TextDark;
        }
        row.nameText = Ui.Label(back.Transform, "Name", "", 230, h / 2, 220, 50, 26, Palette.TextDark, TextAnchor.MiddleLeft);
        Ui.Image(back.Transform, "Coin", "Art/Icons/coin", w - 200, h / 2, 36, 36);
        row.numText = Ui.Label(back.Transform, "Total", "", w - 100, h / 2, 170, 50, 26, Palette.TextDark, TextAnchor.MiddleRight);
        return row;
    }
}