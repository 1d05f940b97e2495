/*
 * Stages the store window with sample data, one sheet per tab. Each sheet passes Show a tab name
 * and a callback that sets prop states. Show registers the windows, prepares the board and player
 * level, then creates the props, runs the callback and sends the update events, in that order.
 */
using SnackShop.Engine;

namespace Dunevolt.UI;

/// <summary>The cannon store for the gallery: its cannon tab with two props installed, and its props tab in mid-game.</summary>
public static class TankStoreGallery
{
    [GallerySheet("TankStore_Cannon", SettleSeconds = 1.2f)]
    static void Cannon(Scene scene) => Show(null, static develop =>
    {
        Set(develop.EquiProps[3], Prop.PropState.Using, 1);
        Set(develop.EquiProps[10], Prop.PropState.Using, 2);
    });

    [GallerySheet("TankStore_Props", SettleSeconds = 1.2f)]
    static void Props(Scene scene) => Show("Props", static develop =>
    {
        Set(develop.EquiProps[1], Prop.PropState.Using, 1);
        Set(develop.EquiProps[2], Prop.PropState.UnLock, 0);
        develop.EquiProps[3].StartDevelop(TimeUtil.Now.AddSeconds(-100));
        Set(develop.EquiProps[4], Prop.PropState.UnDevelop, 0);
    });

    static void Set(Prop prop, Prop.PropState state, int cell)
    {
        prop.state = state;
        prop.Install = cell;
        // Derived from the cell so the two cannot disagree: cell 0 means not installed, 1 or 2
        // means in use.
        prop.IsUsed = cell != 0;
    }

    static void Show(string? tab, Action<DevelopModel> props)
    {
        WindowRegistry.Register();
        MergeGallery.Show(WindowType.TankStore, tab, static () =>
        {
            var board = ModelManager.Instance.GetModel<GameModel>();
            board.MaxElementLevel = 9;
            board.NowTankLevel = 8;
            ModelManager.Instance.GetModel<StateModel>().Level.Value = 12;
        }, afterMain: null, fill: window =>
        {
            var develop = ModelManager.Instance.GetModel<DevelopModel>();
            // The props have to exist before the callback runs, since it looks them up in
            // EquiProps by key.
            for (int key = 1; key <= PropView.PropCount; key++)
                develop.AddProps(key);
            props(develop);
            // The cannon tab listens for the first event and the props tab for the second, so both
            // are sent once the states are set.
            EventManager.Instance.Dispatch(GameEvent.OnLaunchPlatformUpdate);
            EventManager.Instance.Dispatch(GameEvent.OnPropStateUpdate);
        });
    }
}
