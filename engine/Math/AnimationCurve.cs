namespace SnackShop.Engine;

/// <summary>A float function of time made of keys joined by cubic Hermite segments.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A copy of the keys; assigning replaces them (sorted by time).</summary>
    public Keyframe[] Keys
    {
        get => [.. _keys];
        set
        {
            _keys = [.. value];
            Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < _keys.Length && _keys[index].Time <= key.Time)
        {
            index++;
        }

        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => _keys = [.. _keys[..index], .. _keys[(index + 1)..]];

    public int MoveKey(int index, Keyframe key)
    {
        RemoveKey(index);
        return AddKey(key);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        if (_keys.Length == 1)
        {
            return _keys[0].Value;
        }

        float start = _keys[0].Time;
        float end = _keys[^1].Time;
        float length = end - start;
        if (time < start)
        {
            time = Wrap(time, start, length, PreWrapMode);
        }
        else if (time > end)
        {
            time = Wrap(time, start, length, PostWrapMode);
        }

        if (time <= start)
        {
            return _keys[0].Value;
        }

        if (time >= end)
        {
            return _keys[^1].Value;
        }

        int i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }

        return Hermite(_keys[i - 1], _keys[i], time);
    }

    private static float Wrap(float time, float start, float length, WrapMode mode) => mode switch
    {
        WrapMode.Loop => start + Mathx.Repeat(time - start, length),
        WrapMode.PingPong => start + Mathx.PingPong(time - start, length),
        _ => time,
    };

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }

        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        float t = (time - a.Time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = (2f * t3) - (3f * t2) + 1f;
        float h10 = t3 - (2f * t2) + t;
        float h01 = (-2f * t3) + (3f * t2);
        float h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }
}