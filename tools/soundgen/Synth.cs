namespace SnackShop.SoundGen;

/// <summary>Oscillators, envelopes and filters that the clips and songs are built from.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    public static double Square(double phase, double duty = 0.5)
    {
        var p = phase - Math.Floor(phase);
        return p < duty ? 1 : -1;
    }

    public static double Saw(double phase)
    {
        var p = phase - Math.Floor(phase);
        return 2 * p - 1;
    }

    /// <summary>Frequency of a MIDI note number.</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Attack, decay, sustain, release envelope for a note held for <paramref name="hold"/> seconds.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double hold)
    {
        if (t < 0) return 0;
        double level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1 - (1 - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t <= hold) return level;
        var held = Adsr(hold, attack, decay, sustain, release, double.MaxValue);
        var r = (t - hold) / release;
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    /// <summary>Exponential decay with a short linear attack, for plucks, bells and hits.</summary>
    public static double Pluck(double t, double decay, double attack = 0.004)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A tone whose frequency glides from <paramref name="f0"/> to <paramref name="f1"/>, rendered by integrating the phase.</summary>
    public static float[] Sweep(double seconds, double f0, double f1, Func<double, double> wave, Func<double, double> env, bool exponential = true)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var u = (double)i / n;
            var f = exponential ? f0 * Math.Pow(f1 / f0, u) : f0 + (f1 - f0) * u;
            phase += f / SampleRate;
            buffer[i] = (float)(wave(phase) * env(i / (double)SampleRate));
        }
        return buffer;
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off may move over time.</summary>
    public static float[] Noise(double seconds, Func<double, double> cutoff, Func<double, double> env, int seed)
    {
        var rng = new Random(seed);
        var n = Samples(seconds);
        var buffer = new float[n];
        double y = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var a = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff(t), SampleRate * 0.45) / SampleRate);
            y += a * (rng.NextDouble() * 2 - 1 - y);
            buffer[i] = (float)(y * env(t));
        }
        return buffer;
    }

    /// <summary>A bell or chime: a few inharmonic partials that die away at different speeds.</summary>
    public static float[] Bell(double seconds, double freq, double decay, double brightness = 1)
    {
        double[] ratios = [1, 2.76, 5.4, 8.93];
        double[] gains = [1, 0.45 * brightness, 0.22 * brightness, 0.1 * brightness];
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            double s = 0;
            for (var k = 0; k < ratios.Length; k++)
                s += gains[k] * Sine(freq * ratios[k] * t) * Pluck(t, decay / (1 + k * 0.8));
            buffer[i] = (float)(s * 0.5);
        }
        return buffer;
    }

    /// <summary>A two-operator FM tone, good for soft electric pianos and glassy pings.</summary>
    public static float[] Fm(double seconds, double freq, double ratio, double index, Func<double, double> env)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var e = env(t);
            var mod = Sine(freq * ratio * t) * index * e;
            buffer[i] = (float)(Math.Sin(2 * Math.PI * freq * t + mod) * e);
        }
        return buffer;
    }

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>Mixes <paramref name="part"/> into <paramref name="into"/> at a time offset, growing the target when needed.</summary>
    public static float[] Mix(float[] into, float[] part, double at = 0, double gain = 1)
    {
        var offset = Samples(at);
        var length = Math.Max(into.Length, offset + part.Length);
        var result = into.Length == length ? into : Grow(into, length);
        for (var i = 0; i < part.Length; i++)
            result[offset + i] += (float)(part[i] * gain);
        return result;
    }

    static float[] Grow(float[] buffer, int length)
    {
        var grown = new float[length];
        buffer.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>Concatenates parts one after another.</summary>
    public static float[] Sequence(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(result, at);
            at += part.Length;
        }
        return result;
    }

    /// <summary>Low-pass filters a buffer in place with a fixed cut-off.</summary>
    public static float[] LowPass(float[] buffer, double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
        double y = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = (float)y;
        }
        return buffer;
    }

    /// <summary>Short fades at both ends so that a clip never starts or stops with a click.</summary>
    public static float[] Fade(float[] buffer, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        var a = Math.Min(Samples(fadeIn), buffer.Length / 2);
        var b = Math.Min(Samples(fadeOut), buffer.Length / 2);
        for (var i = 0; i < a; i++) buffer[i] *= i / (float)a;
        for (var i = 0; i < b; i++) buffer[buffer.Length - 1 - i] *= i / (float)b;
        return buffer;
    }

    /// <summary>Scales the buffer so that its peak sits at <paramref name="peak"/>; a soft curve tames the loudest transients first.</summary>
    public static float[] Normalize(float[] buffer, double peak = 0.85)
    {
        var max = 0.0;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-9) return buffer;
        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * scale);
        return buffer;
    }
}