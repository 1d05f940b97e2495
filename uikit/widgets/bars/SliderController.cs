using SnackShop.Engine;

/// <summary>Holds a value and a value-changed event for bars driven by other code.</summary>
public class SliderController : Behaviour
{
    /// <summary>Carries the new value.</summary>
    public sealed class OnValueChanged
    {
        private readonly List<Action<float>> _listeners = [];

        public void AddListener(Action<float> listener) => _listeners.Add(listener);

        public void RemoveListener(Action<float> listener) => _listeners.Remove(listener);

        public void Invoke(float value)
        {
            foreach (var listener in _listeners)
            {
                listener(value);
            }
        }
    }

    public float Value;
    public OnValueChanged onValueChanged = new();
}