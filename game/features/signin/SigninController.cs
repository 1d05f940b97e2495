/*
 * Turns a sign-in into a higher day count and one or two rewards. Signin checks the day and its
 * table row, marks the model, passes the rewards to RewardController through AddReward and last
 * dispatches OnSignined with the new count. The model is fetched in Init, so Init has to run
 * before Signin.
 */
using GameConfig;

/// <summary>Signs the day along the seven-day table and grants its reward.</summary>
public class SigninController : Controller<SigninController>
{
    public const int WeekLength = 7;

    SigninModel model = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        model = GetModel<SigninModel>();
    }

    /// <summary>Signs today; a video doubles the amount of every reward but an avatar.</summary>
    public void Signin(bool isVideo)
    {
        if (model.IsSignined || model.SignidedCount.Value >= WeekLength)
            return;
        // Rows are keyed from 1: with 3 days signed, today is row 4. A null row returns before
        // anything is marked, so the day stays open.
        var row = GetConfig<SigninCfg>()?[model.SignidedCount.Value + 1];
        if (row == null)
            return;
        // The flag goes before the count, because changing the count runs SigninView's handler,
        // which reads the flag to choose what to show.
        model.IsSignined = true;
        model.SignidedCount.Value += 1;
        AddReward((SigninRewardType)row.type, Amount(row.type, row.value, isVideo));
        // The last day shows two rewards and gives both.
        if (row.value2 > 0)
            AddReward((SigninRewardType)row.type2, Amount(row.type2, row.value2, isVideo));
        Dispatch(SigninEvent.OnSignined, model.SignidedCount.Value);
    }

    /// <summary>
    /// With a video 5 becomes 10, but an avatar's value picks which avatar it is, so doubling it
    /// would name another one.
    /// </summary>
    static int Amount(int type, int value, bool isVideo) =>
        isVideo && (SigninRewardType)type != SigninRewardType.Avatar ? value * 2 : value;

    public void AddReward(SigninRewardType type, int value)
    {
        var rewards = RewardController.Ins;
        switch (type)
        {
            case SigninRewardType.Boots:
                rewards.AddBoostsReward(value);
                break;
            case SigninRewardType.Diamond:
                rewards.AddReward(new RewardData(RewardSource.Sing) { type = RewardType.Dimond, value = value });
                break;
            case SigninRewardType.Box:
                rewards.AddReward(new RewardData(RewardSource.Sing) { type = RewardType.Box, value = value });
                break;
            case SigninRewardType.Avatar:
                rewards.AddReward(new RewardData(RewardSource.Sing) { type = RewardType.Avatar, value = value });
                break;
        }
    }
}
