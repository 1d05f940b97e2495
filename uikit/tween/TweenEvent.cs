namespace Orvo.UI.Tween;

/// <summary>A list of parameterless listeners that a tween raises; raising it allocates nothing.</summary>
public class TweenEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i]();
        }
    }
}