/*
 * Puts the feature windows and the main screen into fixed states for the gallery. A GallerySheet
 * attribute names each sheet and sets its settle time, and the method passes MergeGallery.Show a
 * window type with, where the screen needs data, a callback that writes models or calls
 * controllers. The models and controllers are the shared ones of the game, so what a callback
 * writes is what the views read.
 */
using SnackShop.Engine;

/// <summary>The reward, sign-in, lottery, level-up and buff windows for the screen gallery, over a shop in mid-game.</summary>
public static class FeatureGallery
{
    /// <summary>
    /// Looked up at each use, so a sheet writes to the model that ModelManager holds at that
    /// moment.
    /// </summary>
    static StateModel State => ModelManager.Instance.GetModel<StateModel>();

    [GallerySheet("Feature_OffLineReward", SettleSeconds = 1f)]
    static void OffLine(Scene scene) => MergeGallery.Show(WindowType.OffLineReward, null, static () => State.OffLineReward.Value = 12500);

    [GallerySheet("Feature_OnlineReward", SettleSeconds = 1f)]
    static void Online(Scene scene) => MergeGallery.Show(WindowType.Reward, null, static () =>
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        board.DateTime = TimeManager.Now;
        // One second in the past, so the waiting time is already over; the next sheet uses 90
        // seconds ahead for the opposite case.
        board.RewardTime = TimeManager.Now.AddSeconds(-1);
        board.RewardCount = 3;
    });

    [GallerySheet("Feature_OnlineRewardWaiting", SettleSeconds = 1f)]
    static void OnlineWaiting(Scene scene) => MergeGallery.Show(WindowType.Reward, null, static () =>
    {
        var board = ModelManager.Instance.GetModel<GameModel>();
        board.DateTime = TimeManager.Now;
        // Far enough ahead that the time does not run out during the one second of settling.
        board.RewardTime = TimeManager.Now.AddSeconds(90);
        board.RewardCount = 4;
    });

    /// <summary>
    /// The reward is added from the last callback and not the third argument, with the main screen
    /// as the window. Its source is Lottery, neither the offline gold nor 0, so CanDouble is true
    /// for it.
    /// </summary>
    [GallerySheet("Feature_RewardConfirm", SettleSeconds = 1.2f)]
    static void Confirm(Scene scene) => MergeGallery.Show(WindowType.Main, null, null, null, static () =>
        RewardController.Ins.AddReward(new RewardData(RewardSource.Lottery) { type = RewardType.Dimond, value = 20 }));

    [GallerySheet("Feature_Signin", SettleSeconds = 1f)]
    static void Signin(Scene scene) => MergeGallery.Show(WindowType.Signin, null, static () =>
    {
        var model = ModelManager.Instance.GetModel<SigninModel>();
        // Three signed days with today open: cards 1 to 3 are marked, card 4 is lit, and the sign
        // buttons show in place of the come-back text.
        model.SignidedCount.Value = 3;
        model.IsSignined = false;
    });

    [GallerySheet("Feature_SigninDone", SettleSeconds = 1f)]
    static void SigninDone(Scene scene) => MergeGallery.Show(WindowType.Signin, null, static () =>
    {
        var model = ModelManager.Instance.GetModel<SigninModel>();
        // The full count needs the flag below with it: with today unsigned, SigninView.ChangeValue
        // would set 7 back to 0 and no card would be marked. Together they give seven marked
        // cards, the come-back text and the close button.
        model.SignidedCount.Value = 7;
        model.IsSignined = true;
    });

    /// <summary>
    /// Passes no callback, so the window shows whatever state the models are already in.
    /// </summary>
    [GallerySheet("Feature_Lottery", SettleSeconds = 1f)]
    static void Lottery(Scene scene) => MergeGallery.Show(WindowType.Lottery, null, null);

    [GallerySheet("Feature_LevelUp", SettleSeconds = 1.2f)]
    static void LevelUp(Scene scene) => MergeGallery.Show(WindowType.LevelUp, null, static () => State.Level.Value = 5);

    [GallerySheet("Feature_Charm", SettleSeconds = 1f)]
    static void Charm(Scene scene) => MergeGallery.Show(WindowType.Charm, null, static () => BuffController.Ins.AddBuff(RewardController.CharmBuffId));

    [GallerySheet("Feature_AutoMerge", SettleSeconds = 1f)]
    static void AutoMerge(Scene scene) => MergeGallery.Show(WindowType.AutoMerge, null, null);

    [GallerySheet("Feature_LostAutoMerge", SettleSeconds = 1f)]
    static void LostAutoMerge(Scene scene) => MergeGallery.Show(WindowType.LostAutoMerge, null, null);

    [GallerySheet("Feature_EarningEvent", SettleSeconds = 1f)]
    static void EarningEvent(Scene scene) => MergeGallery.Show(WindowType.EarningEvent, null, null);

    [GallerySheet("Feature_Boosts", SettleSeconds = 1f)]
    static void Boosts(Scene scene) => MergeGallery.Show(WindowType.Boosts, null, null);

    [GallerySheet("Feature_MainWithBuffs", SettleSeconds = 1.5f)]
    static void MainWithBuffs(Scene scene) => MergeGallery.Show(WindowType.Main, null, static () =>
    {
        BuffController.Ins.AddBuff(1);
        BuffController.Ins.AddBuff(RewardController.CharmBuffId);
        // VipDiamondRewardView hides its icon at 0, so any amount above that brings the daily
        // diamonds onto the screen.
        ModelManager.Instance.GetModel<RewardModel>().VipDiamondReward.Value = 10;
    });

    [GallerySheet("Feature_DecorationShop", SettleSeconds = 1f)]
    static void Decorate(Scene scene) => MergeGallery.Show(WindowType.DIY_Shop, null, static () =>
    {
        // The two looks go through different calls, one obtained and one unlocked, so the sheet
        // does not show the same state twice.
        AvatarController.Ins.GetAvatar(2);
        AvatarController.Ins.UnLockAvatar(4);
    });

    [GallerySheet("Feature_DecoratedShop", SettleSeconds = 1.5f)]
    static void Decorated(Scene scene) => MergeGallery.Show(WindowType.Main, null, static () =>
    {
        // Each look is obtained before it is put to use, and the loop finishes both calls for one
        // uid before it starts the next.
        foreach (var uid in new[] { 3, 103, 203, 303, 403 })
        {
            AvatarController.Ins.GetAvatar(uid);
            AvatarController.Ins.SetAvatar(uid);
        }
    });

    [GallerySheet("Feature_AirDrop", SettleSeconds = 1f)]
    static void AirDrop(Scene scene) => MergeGallery.Show(WindowType.BoxEvent, null, null);

    [GallerySheet("Feature_FreeUpgrade", SettleSeconds = 1f)]
    static void FreeUpgrade(Scene scene) => MergeGallery.Show(WindowType.FreeUpgrade, null, null, window =>
    {
        // The event is sent for the first table element alone, hence the break. The loop also
        // covers an empty table, where nothing is sent.
        foreach (var e in ModelManager.Instance.GetModel<GameModel>().tableElements.Values)
        {
            EventManager.Instance.Dispatch(ShopEvent.OnCrit, e);
            break;
        }
    });

    [GallerySheet("Feature_RandomReward", SettleSeconds = 1f)]
    static void RandomReward(Scene scene) => MergeGallery.Show(WindowType.RandomReward, null, null);

    [GallerySheet("Feature_Handbook", SettleSeconds = 1f)]
    static void Handbook(Scene scene) => MergeGallery.Show(WindowType.Handbook, null, null);
}
