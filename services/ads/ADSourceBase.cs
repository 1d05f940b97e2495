/*
 * Sets the contract between a placement and one ad unit. Requests come in through Init, Load, Show
 * and Close; outcomes go back through the callback of the request and through the delegate fields,
 * which the placement listens to. Derived classes keep the three state flags.
 */
namespace Orvo.AD;

/// <summary>One ad unit of a placement, driven by its network.</summary>
public abstract class ADSourceBase
{
    string _name = "";

    public int ID { get; set; }

    public ADLocationBase? Location { get; set; }

    /// <summary>
    /// The empty handlers let derived classes invoke these fields without a null check.
    /// </summary>
    public Action<bool> OnInited = _ => { };
    public Action<bool> OnLoaded = _ => { };
    public Action OnShowed = () => { };
    public Action OnCloseed = () => { };
    public Action<bool> OnResult = _ => { };

    public bool IsInited { get; protected set; }

    public bool IsLoading { get; protected set; }

    public bool IsShowing { get; protected set; }

    /// <summary>The type's name and the 1-based position, such as RewardedVideo_1.</summary>
    public string Name
    {
        get
        {
            // Built once and kept, so ID has to be set before the first read; the placement sets
            // it while constructing the unit.
            if (string.IsNullOrEmpty(_name)) _name = Type + "_" + ID;
            return _name;
        }
    }

    public abstract ADLocationType Type { get; }

    public abstract bool IsReady { get; }

    public abstract void Init(object[] args);

    public abstract void Load(Action<bool>? onDone);

    public abstract void Show(Action<bool>? onDone);

    public abstract void Close();
}
