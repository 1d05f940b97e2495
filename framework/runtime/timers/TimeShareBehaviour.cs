using SnackShop.Engine;

namespace Orvo.Timers;

/// <summary>A component that reads and writes the time-scale channel named by <see cref="Key"/>, or its own object's channel.</summary>
public class TimeShareBehaviour : Behaviour
{
    public string Key = TimeShare.DefaultKey;

    public bool SingleMode;

    public float DeltaTime => SingleMode ? TimeShare.GetDeltaTime(this) : TimeShare.GetDeltaTime(Key);

    public float DeltaTimeWithoutGlobal => SingleMode ? TimeShare.GetDeltaTimeWithoutGlobal(this) : TimeShare.GetDeltaTimeWithoutGlobal(Key);

    public float TimeScale
    {
        get => SingleMode ? TimeShare.GetTimeScale(this) : TimeShare.GetTimeScale(Key);
        set
        {
            if (SingleMode)
            {
                TimeShare.SetTimeScale(this, value);
            }
            else
            {
                TimeShare.SetTimeScale(Key, value);
            }
        }
    }
}