/*
 * Renders four looping songs as mono sample arrays from short tables of chords and settings.
 * Program runs a track's Make, which calls Render; that walks the sections bar by bar and calls a
 * method for each part switched on, and those build their notes and add them to one song buffer
 * through MixCircular. Once the last bar is in, the buffer is limited and normalised as a whole.
 * One seeded Random is passed through the motif, the variations and the drums, so the order of
 * calls shapes the tune, while drum sounds are cached across songs.
 */
using static SnackShop.SoundGen.Synth;

namespace SnackShop.SoundGen;

/// <summary>
/// The music loops. Each song is written into a circular buffer, so a note that rings past the end
/// wraps round to the start and the loop point is seamless.
/// </summary>
public static class Music
{
    /// <summary>
    /// File becomes the WAV file name and is what --only is compared with, so two tracks must not
    /// share it.
    /// </summary>
    public sealed record Track(int Value, string File, Func<float[]> Make);

    /// <summary>
    /// Each Make is a lambda so that rendering waits until it is asked for. Static fields
    /// initialise in textual order, so rendering here directly would reach DrumCache while it is
    /// still null.
    /// </summary>
    public static readonly Track[] All =
    [
        new(0, "shop_day", () => Render(ShopDay())),
        new(1, "shop_charm", () => Render(ShopCharm())),
        new(2, "shop_heart", () => Render(ShopHeart())),
        new(3, "desert_battle", () => Render(DesertBattle())),
    ];

    /// <summary>A song: tempo, bars of chords (as MIDI roots with a quality), a scale for the tune, and which parts play in each section.</summary>
    sealed record Song(double Bpm, int Seed, int[] Scale, (int Root, bool Minor)[] Chords, Section[] Sections, Style Style);

    /// <summary>
    /// TuneOctave is added to MIDI note numbers, so it counts semitones: 12 lifts the tune by one
    /// octave.
    /// </summary>
    sealed record Section(bool Tune, bool Drums, bool Bass, bool Pad, bool Counter, double TuneOctave = 0);

    enum Style { Shop, Charm, Heart, Battle }

    static Song ShopDay() => new(104, 11, [0, 2, 4, 7, 9],
        [(60, false), (57, true), (65, false), (67, false), (60, false), (64, true), (65, false), (67, false)],
        [new(true, false, true, true, false), new(true, true, true, true, false), new(true, true, true, true, true),
         new(false, true, true, true, true), new(true, true, true, false, false, 12), new(true, true, true, true, true)], Style.Shop);

    static Song ShopCharm() => new(128, 23, [0, 2, 4, 5, 7, 9, 11],
        [(62, false), (59, true), (67, false), (69, false), (62, false), (66, true), (67, false), (69, false)],
        [new(true, true, true, true, false), new(true, true, true, true, true), new(false, true, true, true, true),
         new(true, true, true, true, true, 12)], Style.Charm);

    static Song ShopHeart() => new(84, 37, [0, 2, 4, 7, 9],
        [(65, false), (62, true), (58, false), (60, false), (65, false), (69, true), (58, false), (60, false)],
        [new(true, false, true, true, false), new(true, false, true, true, true), new(false, true, true, true, true),
         new(true, true, true, true, false, 12)], Style.Heart);

    static Song DesertBattle() => new(132, 53, [0, 1, 4, 5, 7, 8, 10],
        [(57, true), (57, true), (53, false), (55, false), (57, true), (50, true), (52, false), (52, false)],
        [new(false, true, true, true, false), new(true, true, true, true, false), new(true, true, true, false, true),
         new(false, true, true, true, true), new(true, true, true, true, true, 12), new(true, true, true, true, false)], Style.Battle);

    static float[] Render(Song song)
    {
        var beat = 60.0 / song.Bpm;
        var bar = beat * 4;
        var barsPerSection = song.Chords.Length;
        var totalBars = barsPerSection * song.Sections.Length;
        // ShopCharm at 128 beats per minute has bars of 1.875 s; 8 chords times 4 sections make 32
        // bars, so 60 s or 1,323,000 samples. The buffer holds exactly the bars, with no room for
        // a tail, because tails wrap.
        var length = Samples(totalBars * bar);
        var buffer = new float[length];
        // The fixed seed makes a render repeatable. Adding, removing or reordering a draw changes
        // what follows it: outside Battle, drums take four draws per bar, so switching them off in
        // one section alters the variations of later ones.
        var rng = new Random(song.Seed);

        // One motif per song, varied per section, so the tune is recognisable but not a copy-paste.
        var motif = MakeMotif(rng, song.Scale.Length);

        for (var s = 0; s < song.Sections.Length; s++)
        {
            var section = song.Sections[s];
            var variation = MakeVariation(rng, motif, song.Scale.Length);
            for (var b = 0; b < barsPerSection; b++)
            {
                var barIndex = s * barsPerSection + b;
                var t0 = barIndex * bar;
                var (root, minor) = song.Chords[b];
                // The third is 3 semitones above the root in a minor chord and 4 in a major one;
                // the fifth is 7 in both.
                var chord = minor ? new[] { root, root + 3, root + 7 } : new[] { root, root + 4, root + 7 };

                if (section.Pad) Pad(buffer, song.Style, chord, t0, bar, beat);
                if (section.Bass) Bass(buffer, song.Style, root, t0, beat);
                if (section.Drums) Drums(buffer, song.Style, t0, beat, barIndex, rng);
                if (section.Tune) Tune(buffer, song, b % 2 == 0 ? motif : variation, root, chord, t0, beat, section.TuneOctave, b);
                if (section.Counter) Counter(buffer, song.Style, chord, t0, beat, b);
            }
        }

        // Zero fade times leave both ends untouched, since a fade would put a dip in the sound at
        // the loop point.
        return Fade(Normalize(Limit(buffer), 0.8), 0, 0);
    }

    static int[] MakeMotif(Random rng, int scaleSize)
    {
        // Eight steps of scale degrees; -1 is a rest. Mostly stepwise with an occasional leap.
        var motif = new int[8];
        var degree = rng.Next(scaleSize);
        for (var i = 0; i < motif.Length; i++)
        {
            // The first step is never a rest. A rest leaves degree alone, so the line resumes from
            // the last note that sounded.
            if (i > 0 && rng.NextDouble() < 0.18) { motif[i] = -1; continue; }
            // Next excludes its upper bound, so a step moves by -2 to 2 and a leap adds -3 to 3.
            // The clamp keeps the degree within two octaves of the scale and never negative, which
            // Degree relies on.
            degree = Math.Clamp(degree + rng.Next(-2, 3) + (rng.NextDouble() < 0.15 ? rng.Next(-3, 4) : 0), 0, scaleSize * 2 - 1);
            motif[i] = degree;
        }
        return motif;
    }

    /// <summary>
    /// Works on a copy, because the motif is reused by later sections. The first four steps and all
    /// rests stay as they are, which keeps the variation recognisable; each later note has a 60%
    /// chance of a shift, which may be zero.
    /// </summary>
    static int[] MakeVariation(Random rng, int[] motif, int scaleSize)
    {
        var variation = (int[])motif.Clone();
        for (var i = 4; i < variation.Length; i++)
            if (variation[i] >= 0 && rng.NextDouble() < 0.6)
                variation[i] = Math.Clamp(variation[i] + rng.Next(-2, 3), 0, scaleSize * 2 - 1);
        return variation;
    }

    /// <summary>
    /// Degrees past the end of the scale continue an octave higher. With scale 0, 2, 4, 7, 9 and
    /// tonic 72, degree 7 gives index 2 and one octave: 72 + 4 + 12 = 88. A negative degree would
    /// index outside the array, so rests must be skipped first.
    /// </summary>
    static int Degree(int[] scale, int tonic, int degree) => tonic + scale[degree % scale.Length] + 12 * (degree / scale.Length);

    static void Tune(float[] buffer, Song song, int[] motif, int root, int[] chord, double t0, double beat, double octave, int barInSection)
    {
        // The tonic comes from the song's first chord, not the current one, so the tune keeps its
        // key while the harmony moves.
        var tonic = song.Chords[0].Root + 12;
        var step = beat / 2;
        for (var i = 0; i < motif.Length; i++)
        {
            if (motif[i] < 0) continue;
            var note = Degree(song.Scale, tonic, motif[i]) + octave;
            // Land on a chord tone at the start of each half bar so the tune sits on the harmony.
            if (i % 4 == 0) note = Nearest(note, chord, 12);
            // A note followed by a rest rings on through most of it. The last step has no
            // successor in the motif and gets the short length.
            var hold = step * (i + 1 < motif.Length && motif[i + 1] < 0 ? 1.8 : 0.9);
            var f = Note(note);
            switch (song.Style)
            {
                case Style.Battle:
                    AddTone(buffer, t0 + i * step, hold, t => Adsr(t, 0.005, 0.08, 0.6, 0.1, hold), p => 0.5 * Saw(p) + 0.5 * Square(p, 0.25), f, 0.16, vibrato: true);
                    break;
                case Style.Heart:
                    AddTone(buffer, t0 + i * step, hold * 1.5, t => Pluck(t, 0.5), Sine, f, 0.22);
                    break;
                default:
                    // A marimba-like mallet: sine with a quick octave partial.
                    AddTone(buffer, t0 + i * step, hold, t => Pluck(t, 0.28), p => Sine(p) + 0.25 * Sine(4 * p) * Math.Exp(-p / (f * 0.05)), f, 0.2);
                    break;
            }
        }
    }

    /// <summary>
    /// Tries each chord tone from two octaves down to three up. The strict comparison lets the
    /// first candidate win a tie: note 74 over chord 60, 64, 67 is 2 away from both 72 and 76 and
    /// becomes 72.
    /// </summary>
    static double Nearest(double note, int[] chord, int span)
    {
        var best = note;
        var bestDistance = double.MaxValue;
        foreach (var c in chord)
            for (var o = -2; o <= 3; o++)
            {
                var candidate = c + o * span;
                var d = Math.Abs(candidate - note);
                if (d < bestDistance) { bestDistance = d; best = candidate; }
            }
        return best;
    }

    static void Pad(float[] buffer, Style style, int[] chord, double t0, double bar, double beat)
    {
        if (style == Style.Battle)
        {
            // The envelope starts its release 0.1 s before the bar ends and has fallen to 0.6 *
            // 0.8 * 0.8 = 0.384 there; AddTone then fades it out over the start of the next bar.
            // The slightly detuned second saw beats against the first.
            foreach (var n in chord)
                AddTone(buffer, t0, bar, t => Adsr(t, 0.3, 0.4, 0.6, 0.5, bar - 0.1), p => 0.5 * Saw(p) + 0.5 * Saw(p * 1.007), Note(n - 12), 0.035, lowPass: true);
            return;
        }
        // Soft electric-piano chords on beats one and three.
        for (var hit = 0; hit < 2; hit++)
            foreach (var n in chord)
            {
                var f = Note(n);
                var at = t0 + hit * 2 * beat;
                var len = beat * 2.2;
                // The release ends exactly at len, so the part reaches silence without a click,
                // having overlapped the next chord by 0.2 beats.
                var part = Fm(len, f, 1, style == Style.Heart ? 0.8 : 1.6, t => Adsr(t, 0.01, 0.4, 0.35, 0.4, len - 0.4));
                MixCircular(buffer, part, at, style == Style.Heart ? 0.07 : 0.06);
            }
    }

    static void Bass(float[] buffer, Style style, int root, double t0, double beat)
    {
        var f = Note(root - 24);
        if (style == Style.Battle)
        {
            // Driving eighths with an octave jump.
            for (var i = 0; i < 8; i++)
            {
                var ff = i % 4 == 3 ? f * 2 : f;
                AddTone(buffer, t0 + i * beat / 2, beat / 2 * 0.8, t => Pluck(t, 0.12), p => 0.6 * Saw(p) + 0.4 * Square(p, 0.5), ff, 0.14, lowPass: true);
            }
            return;
        }
        double[] pattern = style == Style.Heart ? [0, 2] : [0, 1.5, 2, 3];
        foreach (var at in pattern)
        {
            // One and a half times the frequency is a fifth above the root.
            var ff = at is 1.5 or 3 ? f * 1.5 : f;
            AddTone(buffer, t0 + at * beat, beat * 0.9, t => Pluck(t, 0.3), p => Triangle(p) * 0.7 + Sine(p) * 0.3, ff, 0.22);
        }
    }

    static void Drums(float[] buffer, Style style, double t0, double beat, int barIndex, Random rng)
    {
        var kick = Kick();
        var snare = style == Style.Heart ? Rim() : Snare(barIndex);
        var hat = Hat(barIndex);
        if (style == Style.Battle)
        {
            for (var i = 0; i < 4; i++) MixCircular(buffer, kick, t0 + i * beat, 0.5);
            MixCircular(buffer, snare, t0 + beat, 0.3);
            MixCircular(buffer, snare, t0 + 3 * beat, 0.3);
            for (var i = 0; i < 8; i++) MixCircular(buffer, hat, t0 + i * beat / 2 + beat / 4, 0.12);
            // Every fourth bar ends in a fill of four sixteenths, rising in gain from 0.15 to
            // 0.30. Its first hit adds to the regular snare on the same beat.
            if (barIndex % 4 == 3)
                for (var i = 0; i < 4; i++) MixCircular(buffer, snare, t0 + 3 * beat + i * beat / 4, 0.15 + 0.05 * i);
            return;
        }
        MixCircular(buffer, kick, t0, 0.4);
        MixCircular(buffer, kick, t0 + 2 * beat + (style == Style.Charm ? beat / 2 : 0), 0.32);
        MixCircular(buffer, snare, t0 + beat, 0.18);
        MixCircular(buffer, snare, t0 + 3 * beat, 0.18);
        // Swing delays every second eighth by 8% of a beat, about 46 ms in ShopDay.
        var swing = style == Style.Heart ? 0 : beat * 0.08;
        for (var i = 0; i < 8; i++)
            MixCircular(buffer, hat, t0 + i * beat / 2 + (i % 2 == 1 ? swing : 0), i % 2 == 0 ? 0.07 : 0.05 + rng.NextDouble() * 0.02);
    }

    static void Counter(float[] buffer, Style style, int[] chord, double t0, double beat, int barInSection)
    {
        // Bell answers on the off-beats, climbing through the chord.
        for (var i = 0; i < 3; i++)
        {
            // The bar number rotates the starting tone: bar 0 plays root, third, fifth, and bar 1
            // plays third, fifth, root.
            var n = chord[(i + barInSection) % chord.Length] + 24;
            var part = Bell(0.5, Note(n), style == Style.Battle ? 0.08 : 0.15, 0.6);
            MixCircular(buffer, part, t0 + (i * 1.0 + 1.5) * beat, style == Style.Battle ? 0.05 : 0.07);
        }
    }

    /// <summary>
    /// Holds finished drum sounds for reuse by all songs. The arrays are shared, so callers may
    /// only read them, and a key must cover whatever the sound depends on, such as the bar
    /// remainder that picks the noise seed.
    /// </summary>
    static readonly Dictionary<string, float[]> DrumCache = new();

    static float[] Kick() => Cached("kick", () => Sweep(0.25, 150, 45, Sine, t => Pluck(t, 0.08)));

    static float[] Snare(int barIndex) => Cached("snare" + barIndex % 3, () => Mix(Noise(0.18, _ => 5000, t => Pluck(t, 0.045), 77 + barIndex % 3), Sweep(0.1, 330, 180, Triangle, t => Pluck(t, 0.03)), 0, 0.5));

    static float[] Rim() => Cached("rim", () => Mix(Noise(0.05, _ => 6000, t => Pluck(t, 0.01), 99), Sweep(0.05, 900, 700, Triangle, t => Pluck(t, 0.012)), 0, 0.6));

    static float[] Hat(int barIndex) => Cached("hat" + barIndex % 4, () => Noise(0.05, _ => 9000, t => Pluck(t, 0.012), 200 + barIndex % 4));

    static float[] Cached(string key, Func<float[]> make)
    {
        if (!DrumCache.TryGetValue(key, out var value)) DrumCache[key] = value = make();
        return value;
    }

    static void AddTone(float[] buffer, double at, double hold, Func<double, double> env, Func<double, double> wave, double freq, double gain, bool vibrato = false, bool lowPass = false)
    {
        var tail = 0.6;
        var n = Samples(hold + tail);
        var part = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var f = vibrato ? freq * (1 + 0.005 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t * 3)) : freq;
            // Summing the phase step by step keeps the wave continuous while vibrato changes the
            // frequency.
            phase += f / SampleRate;
            // After hold, the level reached there falls linearly to zero in 80 ms, well inside the
            // 0.6 s tail, so a note cut off mid-decay does not click.
            var e = t <= hold ? env(t) : env(hold) * Math.Max(0, 1 - (t - hold) / 0.08);
            part[i] = (float)(wave(phase) * e);
        }
        if (lowPass) LowPass(part, 1400);
        MixCircular(buffer, part, at, gain);
    }

    /// <summary>
    /// Adds to what is already there and wraps at the end. In the 1,323,000-sample ShopCharm
    /// buffer, a 17,881-sample note at offset 1,317,832 puts 5,168 samples at the end and 12,713 at
    /// the start. The time must not be negative, as the remainder would then be a negative index.
    /// </summary>
    static void MixCircular(float[] buffer, float[] part, double at, double gain)
    {
        var offset = Samples(at);
        for (var i = 0; i < part.Length; i++)
            buffer[(offset + i) % buffer.Length] += (float)(part[i] * gain);
    }

    /// <summary>A gentle soft-knee limiter so that dense passages never clip before normalising.</summary>
    static float[] Limit(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            // Quiet samples pass almost unchanged, 1.0 becomes about 0.69, and no output exceeds 1
            // / 1.2, about 0.83.
            buffer[i] = (float)Math.Tanh(x * 1.2) / 1.2f;
        }
        return buffer;
    }
}
