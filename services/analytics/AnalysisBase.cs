/*
 * Gives analytics back-ends a common set of calls whose empty bodies let a subclass override just
 * what it supports. Events come in as loose key/value arguments, get the shared envelope in front
 * and reach the back-end as a dictionary through the virtual Event overload.
 */
namespace Orvo.Analysis;

/// <summary>Base and empty default of the analytics back-ends.</summary>
public class AnalysisBase
{
    public virtual void Init() { }

    public virtual void End() { }

    public virtual void SetAccount(string uid, string nickName, AccountType type) { }

    public virtual void SetServer(string server) { }

    public virtual void SetLevel(int level) { }

    public virtual void SetGender(GenderType gender) { }

    public virtual void SetAge(int age) { }

    public virtual void Reward(double amount, string reason) { }

    public virtual void Purchase(string itemName, int amount, double currency) { }

    public virtual void Use(string itemName, int amount) { }

    public virtual void MissionStart(string mission, MissionType type) { }

    public virtual void MissionCompleted(string mission) { }

    public virtual void MissionFailed(string mission, string reason) { }

    public virtual void Event(string eventID, Dictionary<string, object> args) { }

    /// <summary>The call every sender makes: the envelope, then the caller's key/value pairs.</summary>
    public void Event(string eventID, params object[] args)
    {
        // Eight is the envelope's four pairs. ADInterface.SendEvent adds four arguments, so its
        // list holds twelve elements, or six pairs. Callers must keep to the key, value order.
        var list = new List<object>(8 + args.Length)
        {
            "UserID", AnalysisManager.UserID,
            "RegisterTime", AnalysisManager.RegisterTime,
            "EventTime", AnalysisManager.EventTime,
            "ABID", "0",
        };
        list.AddRange(args);
        // The dictionary selects the virtual overload. Passing the array itself would select this
        // method again and recurse without end.
        Event(eventID, AnalysisUtil.ParamToDic(list.ToArray()));
    }
}

public enum MissionType
{
    Unknown = -1,
    /// <summary>
    /// Unnumbered members count on from here, Daily being 1 and Challenge 6, so inserting one in
    /// the middle renumbers those after it. Other has its own number and stays put.
    /// </summary>
    Guide = 0,
    Daily,
    Weekly,
    Monthly,
    Activity,
    Story,
    Challenge,
    Other = 100,
}

public enum GenderType
{
    Unknown = -1,
    Male = 0,
    Female,
}

public enum AccountType
{
    /// <summary>
    /// Messenger, ChatApp and WebAccount take 1, 2 and 3 from their order, so a new account type
    /// belongs after WebAccount.
    /// </summary>
    Default = 0,
    Messenger,
    ChatApp,
    WebAccount,
    Other = 999,
}
