/*
 * Handles the buy event for a technology row: it checks that the row is the track's next level,
 * takes the gold through StateController, then records the level in TechnologyModel and announces
 * it.
 */
using Orvo.Analysis;

using GameConfig;

/// <summary>Buys the next level of a technology track with gold.</summary>
public class TechnologyController : Controller<TechnologyController>
{
    TechnologyModel technologyModel = null!;
    StateModel stateModel = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        technologyModel = GetModel<TechnologyModel>();
        stateModel = GetModel<StateModel>();
    }

    [ListenEventType(InputEvent.BuyTechnology)]
    public void OnBuyTechnology(TechnologyValue row)
    {
        if (row == null)
            return;
        var type = (TechnologyType)row.BuffName1;
        int level = row.Level;
        // With level 3 owned only level 4 passes, so a repeated event for a level already bought
        // charges nothing.
        if (level != technologyModel.OwnedLevel(type) + 1)
            return;
        // The price comes from the model's own table, not from the row the event carried.
        var priceRow = technologyModel.GetTechnologyVo(type, level);
        if (priceRow == null)
            return;
        if (!StateController.Ins.MinusMoney(priceRow.BuffPrice))
        {
            Dispatch(GameEvent.GameMessage, MessageType.NoEnoughMoney);
            return;
        }
        // The level is stored before the event goes out, so listeners read the new one.
        technologyModel.curLevels[type] = technologyModel.OwnedLevel(type) + 1;
        AnalysisManager.Instance.Event("ShopOfferUnlock", "Type", type == TechnologyType.Earnings ? "Earning" : "Discount",
            "Level", technologyModel.curLevels[type]);
        Dispatch(TechnologyEvent.OnCurLevelUpdate, type, level);
    }
}
