/*
 * Groups the ad units of one placement and makes them act as one. Init builds a unit for each id
 * in the setting and forwards its notifications to the placement's own delegates. Load goes to all
 * units, while Show and Close go to the first ready one, which is searched for again at each read
 * of CurrentSource.
 */
namespace Orvo.AD;

/// <summary>A placement: its ad units in settings order; the first ready one is shown.</summary>
public abstract class ADLocationBase
{
    public string Key { get; protected set; } = "";

    public Action<bool> OnInited = _ => { };
    public Action<bool> OnLoaded = _ => { };
    public Action OnShowed = () => { };
    public Action OnClosed = () => { };
    public Action<bool> OnResult = _ => { };

    public List<ADSourceBase> Sources { get; protected set; } = [];

    public ADLocationType Type => CurrentSource?.Type ?? ADLocationType.None;

    public abstract bool IsReady { get; }

    public abstract bool IsShowing { get; }

    public abstract ADSourceBase? CurrentSource { get; }

    public abstract void Init(object[] args);

    public abstract void Load(Action<bool>? onDone);

    public abstract void Show(Action<bool>? onDone);

    public abstract void Close();
}

/// <summary>A placement whose units are all of the network's unit class <typeparamref name="T"/>.</summary>
public class ADLocationBase<T> : ADLocationBase where T : ADSourceBase, new()
{
    public override bool IsReady => CurrentSource != null;

    public override bool IsShowing => Sources.Exists(s => s.IsShowing);

    /// <summary>
    /// Settings order is the priority: with unit 1 empty and units 2 and 3 ready, this gives unit
    /// 2.
    /// </summary>
    public override ADSourceBase? CurrentSource => Sources.Find(s => s.IsReady);

    public override void Init(object[] args)
    {
        if (args.Length == 0 || args[0] is not ADLocationParam param) return;
        Key = param.Key;
        Sources = [];
        var id = 1;
        foreach (var unitId in param.IDs)
        {
            var source = new T { Location = this, ID = id };
            // The lambda reads the placement's field when the event fires, so listeners added
            // later are included; adding the delegate itself would fix today's list. The wiring
            // comes before Init because units may raise OnInited inside it.
            source.OnInited += ok => OnInited(ok);
            source.OnLoaded += ok => OnLoaded(ok);
            source.OnShowed += () => OnShowed();
            source.OnCloseed += () => OnClosed();
            source.OnResult += ok => OnResult(ok);
            source.Init([unitId]);
            Sources.Add(source);
            id++;
        }
    }

    public override void Load(Action<bool>? onDone)
    {
        // Each unit gets the same onDone, so it is called per unit and not once for the placement.
        foreach (var source in Sources) source.Load(onDone);
    }

    public override void Show(Action<bool>? onDone)
    {
        // Held in a local because a second read would search again, and readiness may have changed
        // in between.
        var current = CurrentSource;
        if (current != null)
        {
            current.Show(onDone);
            return;
        }
        // Nothing ready yet: load every unit and show whichever is current once one arrives.
        Load(ok =>
        {
            if (ok) CurrentSource?.Show(onDone);
        });
    }

    public override void Close() => CurrentSource?.Close();
}
