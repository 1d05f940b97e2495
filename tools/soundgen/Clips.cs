/*
 * Builds the game's sound effects from arithmetic alone: a table pairs each clip with a function
 * that returns its samples. The table rows call the private helpers below, which shape Synth's
 * oscillators, noise and envelopes into recognisable sounds. Some helpers layer finished buffers
 * with Mix, giving a start offset in seconds and a level; others compute sample by sample and
 * often end in a low-pass filter. Durations are in seconds, pitches in hertz or in semitone note
 * numbers passed through Note. Random parts take fixed seeds, so a clip comes out the same on each
 * run.
 */
using static SnackShop.SoundGen.Synth;

namespace SnackShop.SoundGen;

/// <summary>Every sound effect of the game: the clip value it serves, its file name and how it is made.</summary>
public static class Clips
{
    /// <summary>
    /// Make is a delegate, so building the table synthesises nothing; the work happens when a
    /// caller invokes it, and again on each further call.
    /// </summary>
    public sealed record Clip(int Value, string File, Func<float[]> Make);

    /// <summary>
    /// Look clips up by Value, not by position: the values have gaps and one is -1. Value 17, for
    /// example, sits at index 16. Noisy clips mostly pass their own value as the seed, which keeps
    /// their noise patterns different from one another.
    /// </summary>
    public static readonly Clip[] All =
    [
        // The shop.
        new(0, "critical_upgrade", () => Arpeggio([72, 76, 79, 84, 88], 0.055, 0.5, bright: 1.2)),
        new(1, "shelf_off", () => Sweep(0.16, 660, 330, Sine, t => Pluck(t, 0.05))),
        new(2, "shelf_on", () => Mix(Sweep(0.14, 380, 760, Sine, t => Pluck(t, 0.05)), Bell(0.3, 1520, 0.08), 0.05, 0.25)),
        new(3, "box_appear", () => Mix(Whoosh(0.35, 300, 2400, 11), Thump(0.25, 110), 0.25, 0.9)),
        new(4, "box_open", () => Mix(Creak(0.25, 3), Arpeggio([79, 83, 86, 91], 0.05, 0.45), 0.18)),
        new(5, "door_bell", () => Mix(Bell(1.0, 1318, 0.35), Bell(1.0, 1046, 0.35), 0.14, 0.8)),
        new(6, "bin_throw", () => Mix(Noise(0.3, t => 3000 - 8000 * t, t => Pluck(t, 0.08), 6), Thump(0.3, 85), 0.04, 0.8)),
        new(7, "time_machine", () => Mix(Warble(1.1, 200, 1400), Bell(1.2, 1760, 0.4), 0.75, 0.4)),
        new(8, "merge", () => Mix(Pop(0.09, 520), Mix(Bell(0.5, 1046, 0.14), Bell(0.5, 1568, 0.14), 0.07), 0.04, 0.7)),
        new(9, "lottery_spin", () => Ticks(1.6, 18, 4000, accelerate: false)),
        new(10, "guide_end", () => Fanfare([72, 76, 79], [0.12, 0.12, 0.5])),
        new(11, "level_up", () => Mix(Fanfare([67, 72, 76, 79, 84], [0.09, 0.09, 0.09, 0.09, 0.6]), Shimmer(1.0, 2000, 5000, 12), 0.35, 0.3)),
        new(12, "buff_gain", () => Mix(Shimmer(0.7, 800, 4000, 13), Arpeggio([69, 73, 76, 81], 0.07, 0.4), 0.05, 0.8)),
        new(13, "item_gain", () => Arpeggio([76, 83], 0.08, 0.3)),
        new(14, "diamond_gain", () => Mix(Bell(0.8, 2093, 0.25, 1.4), Bell(0.8, 2637, 0.25, 1.4), 0.08, 0.7)),
        new(15, "coin_gain", () => Mix(Coin(0.35, 1976), Coin(0.35, 2637), 0.07, 0.8)),
        new(17, "bin_open", () => Mix(Creak(0.2, 17), Clank(0.3, 420), 0.15, 0.6)),
        new(18, "button", () => Mix(Pop(0.05, 900), Noise(0.03, _ => 6000, t => Pluck(t, 0.006), 18), 0, 0.3)),
        new(19, "tab_switch", () => Whoosh(0.14, 1200, 5000, 19)),
        new(20, "customer_tap", () => Voice(0.22, 420, 620)),
        new(21, "minigame_lose", () => SadSlide()),
        new(22, "minigame_win", () => Fanfare([72, 74, 76, 79, 84], [0.08, 0.08, 0.08, 0.1, 0.5])),
        new(23, "hot_sale", () => Mix(Ticks(0.18, 4, 5000, accelerate: true), Mix(Coin(0.6, 2349), Bell(0.7, 1760, 0.3), 0.05, 0.7), 0.15)),
        new(24, "minigame_start", () => Sequence(Beep(0.12, 523, 0.3), Silence(0.08), Beep(0.12, 523, 0.3), Silence(0.08), Beep(0.3, 1046, 0.3))),
        new(25, "photo_share", () => Mix(Noise(0.05, _ => 8000, t => Pluck(t, 0.012), 25), Clank(0.12, 1800), 0.06, 0.5)),
        new(26, "comic_page", () => Mix(Whoosh(0.3, 600, 3500, 26), Sweep(0.35, 180, 420, Triangle, t => Pluck(t, 0.12)), 0.2, 0.6)),

        // Played by file name only: the link game's tile tap.
        new(-1, "按钮2", () => Mix(Pop(0.06, 1200), Bell(0.2, 2349, 0.04, 0.6), 0.01, 0.35)),

        // The battle.
        new(1001, "battle_start", () => Mix(DrumRoll(0.8), Fanfare([67, 72, 79], [0.12, 0.12, 0.55], saw: true), 0.7)),
        new(1002, "battle_win", () => Mix(Fanfare([72, 76, 79, 84, 79, 84], [0.1, 0.1, 0.1, 0.2, 0.1, 0.7], saw: true), Shimmer(1.4, 2500, 6000, 1002), 0.5, 0.25)),
        new(1003, "battle_lose", () => Fanfare([67, 66, 65, 62], [0.22, 0.22, 0.22, 0.8], saw: true, lowPass: 1800)),
        new(1004, "boss_fight", () => Mix(Mix(Brass(0.5, 40), Brass(0.5, 47), 0), Mix(Brass(0.9, 43), Thump(0.6, 55), 0), 0.55)),
        new(1005, "shot", () => Mix(Sweep(0.09, 1400, 300, p => Square(p, 0.3), t => Pluck(t, 0.03)), Noise(0.05, _ => 5000, t => Pluck(t, 0.01), 1005), 0, 0.3)),
        new(1006, "missile_launch", () => Mix(Whoosh(0.6, 200, 3000, 1006), Sweep(0.6, 120, 400, Saw, t => Pluck(t, 0.25)), 0, 0.3)),
        new(1007, "target_explode", () => Explosion(0.7, 1007, 60)),
        new(1008, "pickup", () => Sweep(0.14, 700, 1900, Triangle, t => Pluck(t, 0.06))),
        new(1009, "cannon_hit", () => Mix(Clank(0.35, 260), Noise(0.15, _ => 2500, t => Pluck(t, 0.04), 1009), 0, 0.5)),
        new(1010, "prop_equip", () => Mix(Clank(0.12, 900), Clank(0.2, 1300), 0.09, 0.8)),
        new(1011, "laser", () => Laser(0.35)),
        new(1012, "electric", () => Electric(0.6, 1012)),
        new(1013, "buff_add", () => Mix(Chord([64, 68, 71, 76], 0.6), Shimmer(0.6, 1500, 6000, 1013), 0, 0.35)),
        new(1014, "drone_release", () => Propeller(0.9)),
        new(1015, "bombing", () => Mix(Sweep(0.5, 2200, 500, Sine, t => 0.5 * Math.Min(1, t * 6)), Explosion(0.7, 1015, 50), 0.45)),
        new(1016, "mine_laid", () => Sequence(Beep(0.07, 1760, 0.25), Silence(0.06), Beep(0.07, 1760, 0.25))),
        new(1017, "mine_explode", () => Explosion(0.45, 1017, 90)),
        new(1018, "freeze", () => Mix(Shimmer(0.8, 3000, 9000, 1018), Arpeggio([96, 91, 88, 84], 0.06, 0.5), 0, 0.8)),
        new(1019, "slow_down", () => Sweep(0.7, 500, 120, p => Triangle(p) * 0.7 + Sine(p * 2) * 0.3, t => Pluck(t, 0.3))),
        new(1020, "skills_refresh", () => Mix(Whoosh(0.3, 500, 4000, 1020), Bell(0.6, 1568, 0.2), 0.22, 0.8)),
        new(1021, "poison_fog", () => Mix(Bubbles(0.9, 1021), Noise(0.9, _ => 1200, t => Adsr(t, 0.2, 0.2, 0.6, 0.4, 0.5) * 0.5, 1121), 0, 0.7)),
        new(1022, "shock_wave", () => Mix(Thump(0.6, 70), Sweep(0.8, 400, 60, Saw, t => Pluck(t, 0.25)), 0, 0.35)),
        new(1023, "skill_upgrade", () => Arpeggio([67, 71, 74, 79, 83], 0.06, 0.55, bright: 1.1)),
        new(1024, "enemy_die", () => Mix(Pop(0.1, 300), Noise(0.2, t => 4000 - 12000 * t, t => Pluck(t, 0.05), 1024), 0.02, 0.6)),
        new(1025, "enemy_die_2", () => Mix(Sweep(0.18, 260, 90, Sine, t => Pluck(t, 0.06)), Noise(0.16, _ => 1500, t => Pluck(t, 0.04), 1025), 0, 0.7)),
        new(1026, "cannon_upgrade", () => Mix(Ticks(0.3, 5, 3500, accelerate: true), Arpeggio([72, 79, 84], 0.07, 0.5), 0.28)),
        new(1027, "skill_ready", () => Bell(0.7, 1397, 0.22)),
    ];

    /// <summary>
    /// Starts a bell every step seconds and lets the tails overlap. Mix lengthens the buffer as
    /// needed, which is why it can begin empty. Notes [76, 83] with step 0.08 and tail 0.3 start at
    /// 0 and 0.08, so the clip lasts 0.38 seconds.
    /// </summary>
    static float[] Arpeggio(int[] notes, double step, double tail, double bright = 1)
    {
        var buffer = Array.Empty<float>();
        for (var i = 0; i < notes.Length; i++)
            buffer = Mix(buffer, Bell(tail, Note(notes[i]), tail * 0.35, bright), i * step, 0.8);
        return buffer;
    }

    /// <summary>
    /// Lays the notes on top of each other at offset 0. The 0.3 second release starts at seconds -
    /// 0.3 so that it ends with the clip; seconds therefore has to be longer than 0.3.
    /// </summary>
    static float[] Chord(int[] notes, double seconds)
    {
        var buffer = Array.Empty<float>();
        foreach (var n in notes)
            buffer = Mix(buffer, Fm(seconds, Note(n), 1, 1.5, t => Adsr(t, 0.02, 0.2, 0.5, 0.3, seconds - 0.3)), 0, 0.3);
        return buffer;
    }

    /// <summary>
    /// Plays the notes one after another, with lengths[i] belonging to notes[i], so lengths needs
    /// at least as many items as notes. Each part is 0.08 seconds longer than its length: [0.12,
    /// 0.12, 0.5] gives 0.20 + 0.20 + 0.58 = 0.98 seconds.
    /// </summary>
    static float[] Fanfare(int[] notes, double[] lengths, bool saw = false, double lowPass = 4000)
    {
        var parts = new float[notes.Length][];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Note(notes[i]);
            var hold = lengths[i];
            var n = Samples(hold + 0.08);
            var part = new float[n];
            for (var s = 0; s < n; s++)
            {
                var t = s / (double)SampleRate;
                // Vibrato of 5.5 swings a second that scales the phase by at most 0.4 percent.
                // Min(1, t * 4) fades it in over the first quarter second, so short notes stay
                // almost straight.
                var vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 4);
                var phase = f * vib * t;
                var tone = saw ? 0.6 * Saw(phase) + 0.4 * Synth.Square(phase, 0.4) : 0.7 * Synth.Square(phase, 0.35) + 0.3 * Triangle(phase);
                // The release starts at hold - 0.02 and takes 0.08, so it is over at hold + 0.06,
                // inside the part's hold + 0.08. This lets the next note join without a click.
                part[s] = (float)(tone * Adsr(t, 0.01, 0.06, 0.7, 0.08, hold - 0.02) * 0.5);
            }
            parts[i] = LowPass(part, lowPass);
        }
        return Sequence(parts);
    }

    /// <summary>
    /// A sweep whose start and end pitch are equal, which holds the tone steady. The release fills
    /// the last 0.03 seconds.
    /// </summary>
    static float[] Beep(double seconds, double freq, double duty) =>
        Sweep(seconds, freq, freq, p => Synth.Square(p, duty) * 0.5, t => Adsr(t, 0.003, 0.03, 0.7, 0.03, seconds - 0.03));

    /// <summary>
    /// The fall from 2.2 times the pitch makes the pop: Pop(0.09, 520) drops from 1144 to 520 Hz
    /// with a decay of 0.03 seconds.
    /// </summary>
    static float[] Pop(double seconds, double freq) => Sweep(seconds, freq * 2.2, freq, Sine, t => Pluck(t, seconds / 3));

    /// <summary>
    /// Falls further and lower than Pop, from twice the pitch to 0.6 of it: a freq of 110 goes from
    /// 220 to 66 Hz.
    /// </summary>
    static float[] Thump(double seconds, double freq) => Sweep(seconds, freq * 2, freq * 0.6, Sine, t => Pluck(t, seconds / 3.5));

    /// <summary>
    /// Moves by equal ratios rather than equal steps, so halfway from 300 to 2400 it stands near
    /// 849. Both ends must be above zero for this. The half-sine loudness starts and ends at
    /// silence.
    /// </summary>
    static float[] Whoosh(double seconds, double from, double to, int seed) =>
        Noise(seconds, t => from * Math.Pow(to / from, t / seconds), t => Math.Sin(Math.PI * Math.Clamp(t / seconds, 0, 1)) * 0.8, seed);

    /// <summary>
    /// Scatters 14 short bells over the first 70 percent of the time. A bell lasts 0.3 seconds, so
    /// with seconds = 0.6 the latest may end near 0.72, past the nominal length. The draws must
    /// stay in this order, time and then pitch, for a seed to keep its sound.
    /// </summary>
    static float[] Shimmer(double seconds, double low, double high, int seed)
    {
        var rng = new Random(seed);
        var buffer = Array.Empty<float>();
        for (var i = 0; i < 14; i++)
        {
            var at = rng.NextDouble() * seconds * 0.7;
            buffer = Mix(buffer, Bell(0.3, low + rng.NextDouble() * (high - low), 0.06, 0.5), at, 0.25);
        }
        return buffer;
    }

    /// <summary>
    /// Jumps up about five semitones after 0.06 seconds: 1976 Hz becomes roughly 2638.
    /// </summary>
    static float[] Coin(double seconds, double freq)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var f = t < 0.06 ? freq : freq * 1.335;
            buffer[i] = (float)((0.6 * Synth.Square(f * t, 0.5) * 0.3 + 0.7 * Sine(f * t)) * Pluck(t, 0.09) * 0.6);
        }
        return buffer;
    }

    static float[] Creak(double seconds, int seed)
    {
        var rng = new Random(seed);
        var n = Samples(seconds);
        var buffer = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            // Adds up the phase in cycles, because the pitch changes with every sample, between 30
            // and 170 Hz here. Multiplying the current pitch by t instead would make the phase
            // leap about.
            phase += (90 + 60 * Math.Sin(t * 25) + rng.NextDouble() * 20) / SampleRate;
            buffer[i] = (float)(Saw(phase) * Math.Sin(Math.PI * t / seconds) * 0.4);
        }
        return LowPass(buffer, 2500);
    }

    /// <summary>
    /// The ratios are not whole multiples of the base pitch, which makes the tone metallic. Higher
    /// partials are quieter and die sooner: the fifth has a fifth of the level and a decay of 0.02
    /// instead of 0.06 seconds.
    /// </summary>
    static float[] Clank(double seconds, double freq)
    {
        double[] ratios = [1, 1.47, 2.09, 2.56, 3.76];
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            double s = 0;
            for (var k = 0; k < ratios.Length; k++) s += Sine(freq * ratios[k] * t) * Pluck(t, 0.06 / (1 + k * 0.5)) / (k + 1);
            buffer[i] = (float)(s * 0.6);
        }
        return buffer;
    }

    static float[] Ticks(double seconds, int count, double freq, bool accelerate)
    {
        var buffer = Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            var u = (double)i / count;
            // The square root closes the gaps up and the square widens them. Four accelerating
            // ticks in 0.18 seconds fall at 0, 0.09, 0.127 and 0.156; eighteen slowing ticks in
            // 1.6 seconds begin 0.005 apart and end about 0.16 apart.
            var at = accelerate ? seconds * Math.Sqrt(u) : seconds * u * u;
            buffer = Mix(buffer, Noise(0.03, _ => freq, t => Pluck(t, 0.005), 900 + i), at, 0.9);
            buffer = Mix(buffer, Bell(0.05, freq / 2, 0.01), at, 0.4);
        }
        return buffer;
    }

    /// <summary>
    /// Glides from one pitch to the other by equal ratios, with a wobble of 8 percent nine times a
    /// second. A second sine at half the phase bends the tone, and the half-sine loudness is silent
    /// at both ends.
    /// </summary>
    static float[] Warble(double seconds, double from, double to)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var u = t / seconds;
            var f = from * Math.Pow(to / from, u) * (1 + 0.08 * Math.Sin(2 * Math.PI * 9 * t));
            phase += f / SampleRate;
            buffer[i] = (float)(Math.Sin(2 * Math.PI * phase + 2 * Sine(phase * 0.5)) * Math.Sin(Math.PI * u) * 0.5);
        }
        return buffer;
    }

    /// <summary>
    /// The pitch peaks at to in the middle and then returns to from: Voice(0.22, 420, 620) reaches
    /// 620 Hz at 0.11 seconds and ends at 420. Two weaker harmonics and the low-pass give it a
    /// vocal colour.
    /// </summary>
    static float[] Voice(double seconds, double from, double to)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var u = t / seconds;
            var f = from + (to - from) * Math.Sin(Math.PI * u);
            phase += f / SampleRate;
            var s = Sine(phase) + 0.5 * Sine(phase * 2) + 0.25 * Sine(phase * 3);
            buffer[i] = (float)(s * Adsr(t, 0.02, 0.05, 0.8, 0.06, seconds - 0.07) * 0.4);
        }
        return LowPass(buffer, 2200);
    }

    /// <summary>
    /// Three notes of 0.3 seconds, each sagging by 2 percent, lead to a long one at 0.9 that slides
    /// down four semitones. The whole lasts 1.7 seconds.
    /// </summary>
    static float[] SadSlide()
    {
        var buffer = Array.Empty<float>();
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
            buffer = Mix(buffer, Sweep(0.3, Note(notes[i]), Note(notes[i]) * 0.98, p => 0.6 * Saw(p) + 0.4 * Triangle(p), t => Adsr(t, 0.02, 0.05, 0.8, 0.06, 0.22)), i * 0.3, 0.5);
        buffer = Mix(buffer, Sweep(0.8, Note(62), Note(58), p => 0.6 * Saw(p) + 0.4 * Triangle(p), t => Adsr(t, 0.02, 0.1, 0.8, 0.3, 0.5)), 0.9, 0.5);
        return LowPass(buffer, 1600);
    }

    /// <summary>
    /// Spaces 16 hits evenly and raises their level from 0.3 to about 0.77. The closing thump
    /// starts 0.05 seconds before the end and lasts 0.4, so DrumRoll(0.8) really runs 1.15 seconds.
    /// The products begin with a double, which keeps i / hits from being cut to a whole number.
    /// </summary>
    static float[] DrumRoll(double seconds)
    {
        var buffer = Silence(seconds);
        var hits = 16;
        for (var i = 0; i < hits; i++)
            buffer = Mix(buffer, Noise(0.08, _ => 3000, t => Pluck(t, 0.03), 1000 + i), seconds * i / hits, 0.3 + 0.5 * i / hits);
        return Mix(buffer, Thump(0.4, 70), seconds - 0.05, 1);
    }

    /// <summary>
    /// Two saws 0.5 percent apart drift in and out of step, about once in two seconds at 100 Hz,
    /// which thickens the tone. The release takes the last 0.25 seconds, so seconds must be longer
    /// than that.
    /// </summary>
    static float[] Brass(double seconds, int midi)
    {
        var f = Note(midi);
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var phase = f * t;
            buffer[i] = (float)((0.7 * Saw(phase) + 0.3 * Saw(phase * 1.005)) * Adsr(t, 0.04, 0.15, 0.6, 0.25, seconds - 0.25) * 0.6);
        }
        return LowPass(buffer, 900);
    }

    /// <summary>
    /// The noise setting falls from 4200 towards 200, reaching about 321 after 0.7 seconds, while a
    /// thump at the boom pitch starts with it.
    /// </summary>
    static float[] Explosion(double seconds, int seed, double boom) =>
        Mix(Noise(seconds, t => 4000 * Math.Exp(-t * 5) + 200, t => Pluck(t, seconds / 3.5), seed), Thump(seconds, boom), 0, 0.9);

    static float[] Laser(double seconds)
    {
        var n = Samples(seconds);
        var buffer = new float[n];
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            // Drops from 2700 Hz to about 507 over 0.35 seconds, with a ripple of 60 Hz either
            // way.
            var f = 2400 * Math.Exp(-t * 7) + 300 + 60 * Math.Sin(2 * Math.PI * 30 * t);
            phase += f / SampleRate;
            buffer[i] = (float)((0.5 * Saw(phase) + 0.5 * Synth.Square(phase, 0.2)) * Pluck(t, seconds / 2.5) * 0.45);
        }
        return LowPass(buffer, 5000);
    }

    static float[] Electric(double seconds, int seed)
    {
        var rng = new Random(seed);
        var n = Samples(seconds);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            // About one sample in fifty gets a random spike. The second draw happens only on a
            // hit, so changing the 0.02 also shifts the random sequence that follows.
            var crackle = rng.NextDouble() < 0.02 ? rng.NextDouble() * 2 - 1 : 0;
            var hum = Synth.Square(120 * t, 0.5) * 0.3 + Saw(240 * t) * 0.2;
            buffer[i] = (float)((hum + crackle) * Adsr(t, 0.02, 0.1, 0.7, 0.2, seconds - 0.2) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 13 * t)));
        }
        return LowPass(buffer, 4000);
    }

    static float[] Propeller(double seconds)
    {
        var n = Samples(seconds);
        // Made with the same seconds as the buffer because the loop reads noise[i] for each of its
        // samples.
        var noise = Noise(seconds, _ => 1800, _ => 1, 1014);
        var buffer = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var rate = 18 + 30 * t / seconds;
            // Since rate grows while it is multiplied by t, the chopping really speeds up from 18
            // to 78 beats a second by the end.
            var chop = 0.5 + 0.5 * Math.Sin(2 * Math.PI * rate * t);
            buffer[i] = (float)((noise[i] * chop + 0.2 * Sine(180 * t * (1 + t))) * Adsr(t, 0.1, 0.1, 0.8, 0.3, seconds - 0.3) * 0.7);
        }
        return buffer;
    }

    /// <summary>
    /// Drops 12 rising blips at random places. Each lasts 0.08 seconds and starts before seconds -
    /// 0.1, so none runs past the end; seconds has to exceed 0.1.
    /// </summary>
    static float[] Bubbles(double seconds, int seed)
    {
        var rng = new Random(seed);
        var buffer = Silence(seconds);
        for (var i = 0; i < 12; i++)
        {
            var f = 300 + rng.NextDouble() * 500;
            buffer = Mix(buffer, Sweep(0.08, f, f * 1.8, Sine, t => Pluck(t, 0.03)), rng.NextDouble() * (seconds - 0.1), 0.4);
        }
        return buffer;
    }
}
