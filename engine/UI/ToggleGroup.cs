namespace SnackShop.Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs, radio choices).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the last toggle that is on may be turned off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns every other toggle of the group off, telling their listeners.</summary>
    public void NotifyToggleOn(Toggle on, bool notify = true)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t == on || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var other in _toggles)
        {
            if (other != t && other.IsOn) return false;
        }
        return true;
    }
}