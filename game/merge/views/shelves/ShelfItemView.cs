using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>One shelf position of the shop: the shelf with its two selling slots, or an obstacle telling when it comes.</summary>
public class ShelfItemView : GameBehaviour
{
    public SceneObject board = null!;
    public SceneObject obstacle = null!;
    public Text unlockLab = null!;
    public List<ShelfSlotItem> slotItems = [];

    public int Pos { get; set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
    }

    [ListenEventType(GameEvent.OnAddShelfSlot)]
    [ListenEventType(GameStateEvent.OnLevelUpdate)]
    public void UpdateView()
    {
        var model = GetModel<GameModel>();
        var shelf = model.GetShelfByPos(Pos);
        if (shelf != null)
        {
            for (int i = 0; i < slotItems.Count && i < shelf.shelfSlots.Count; i++)
                slotItems[i].SetData(shelf.shelfSlots[i]);
        }
        else
        {
            unlockLab.Value = UnlockText(model);
        }
        Ui.SetVisible(board, shelf != null);
        Ui.SetVisible(obstacle, shelf == null);
    }

    /// <summary>The player level at which this shelf's first slot opens, counting two slots per shelf.</summary>
    string UnlockText(GameModel model)
    {
        int count = model.UnlockedShelfSlotCount();
        var levels = GetConfig<LevelValueCfg>()!;
        for (int id = GetModel<StateModel>().Level.Value + 1; id <= levels.Count; id++)
        {
            if (levels[id] is not { } row || row.ShelfField < 1)
                continue;
            count += row.ShelfField;
            if (count >= 2 * Pos + 1)
                return TextConfig.GetLevelString(id);
        }
        return "V.I.P";
    }
}