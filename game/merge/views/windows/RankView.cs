using System.Numerics;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The leaderboard: the player placed by total gold earned among the fixed rows of the ranking table.</summary>
public class RankView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Rank/RankView";
    const float RowHeight = 92;

    public DragScroll scroll = null!;
    public List<RankItemView> rows = [];
    public RankItemView self_item = null!;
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
        for (int i = 0; i < rows.Count; i++)
        {
            bool shown = i < configs.Count;
            Ui.SetVisible(rows[i], shown);
            if (shown)
                SetItem(i, rows[i]);
        }
        scroll.contentHeight = configs.Count * RowHeight;
        self_item.SetData(m_rank < configs.Count ? m_rank + 1 : -1, "", m_earning, true);
        scroll.ScrollTo(m_rank < configs.Count ? m_rank : 0, RowHeight);
    }

    /// <summary>The player's 0-based place: right below the lowest row that earned strictly more.</summary>
    public static int Placement(IReadOnlyList<Rank> rows, BigInteger earning)
    {
        for (int i = rows.Count - 1; i >= 0; i--)
            if (Money.FromDouble(rows[i].TotalEarnings) > earning)
                return i + 1;
        return 0;
    }

    void SetItem(int index, RankItemView row)
    {
        if (index == m_rank)
        {
            row.SetData(m_rank + 1, "", m_earning, true);
            return;
        }
        bool playerAbove = m_rank < configs.Count && index > m_rank;
        var cfg = configs[playerAbove ? index - 1 : index];
        row.SetData(index + 1, cfg.PlayID.ToString(), Money.FromDouble(cfg.TotalEarnings), false);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<RankView>("RankView", "ui/rank", 640, 1100);
        view.mask = true;
        view.scroll = DragScroll.Build(parts.Panel, 320, 520, 600, 840);
        for (int i = 0; i < 50; i++)
            view.rows.Add(RankItemView.Build(view.scroll.content, 300, i * RowHeight + RowHeight / 2, 580, RowHeight - 6));
        view.self_item = RankItemView.Build(parts.Panel, 320, 1010, 600, 96);
        return parts.Root;
    }
}

/// <summary>One row of the leaderboard: medal or place, name and total.</summary>
public class RankItemView : Behaviour
{
    public Image rankImage = null!, bg = null!;
    public Text rank = null!, nameText = null!, numText = null!;

    public void SetData(int ranknum, string name, BigInteger num, bool isSelf)
    {
        rankImage.Enabled = false;
        rank.Value = "";
        if (ranknum == -1)
            rank.Value = "100+";
        else if (ranknum <= 3)
        {
            rankImage.Enabled = true;
            rankImage.Color = ranknum switch { 1 => ShopColors.Gold, 2 => new Color(0.78f, 0.8f, 0.84f, 1), _ => ShopColors.Caramel };
            rank.Value = ranknum.ToString();
        }
        else
            rank.Value = ranknum.ToString();
        nameText.Value = isSelf ? TextConfig.GetTranslation("You") ?? "You" : "ID:" + name;
        numText.Value = Extend.NumberToString(num, false);
        bg.Color = isSelf ? ShopColors.Mint : ranknum == 1 ? ShopColors.Gold : ShopColors.White;
    }

    public static RankItemView Build(Transform parent, float x, float y, float w, float h)
    {
        var bg = Ui.Image(parent, "Row", "Art/UI/list_row", x, y, w, h);
        var row = bg.SceneObject.AddComponent<RankItemView>();
        row.bg = bg;
        row.rankImage = Ui.Image(bg.Transform, "Medal", "Art/UI/badge_level", 56, h / 2, 64, 64);
        row.rank = Ui.Label(bg.Transform, "Place", "", 56, h / 2, 90, 50, 28, ShopColors.Ink);
        row.nameText = Ui.Label(bg.Transform, "Name", "", 230, h / 2, 220, 50, 26, ShopColors.Ink, TextAnchor.MiddleLeft);
        Ui.Image(bg.Transform, "Coin", "Art/Icons/coin", w - 200, h / 2, 36, 36);
        row.numText = Ui.Label(bg.Transform, "Total", "", w - 100, h / 2, 170, 50, 26, ShopColors.Ink, TextAnchor.MiddleRight);
        return row;
    }
}