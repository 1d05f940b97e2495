/*
 * Command-line entry point that renders clips and then music tracks one by one, writes each as a
 * WAV file in its own subfolder and logs its length.
 */
namespace SnackShop.SoundGen;

/// <summary>
/// Synthesises every sound effect and music loop of the game into WAV files under the content folder.
/// Usage: soundgen [--out content/AudioClips] [--only NAME]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = "content/AudioClips";
        string? only = null;
        // Stopping one short keeps args[i + 1] in range, so a flag given last without a value is
        // ignored. A repeated flag takes its last value.
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--out") output = args[i + 1];
            if (args[i] == "--only") only = args[i + 1];
        }

        var clips = Path.Combine(output, "clips");
        var music = Path.Combine(output, "bgms");
        Directory.CreateDirectory(clips);
        Directory.CreateDirectory(music);

        foreach (var clip in Clips.All)
        {
            if (only != null && clip.File != only) continue;
            // Clips are levelled and faded here, whereas tracks arrive already levelled and must
            // keep their ends unfaded to loop.
            var samples = Synth.Fade(Synth.Normalize(clip.Make(), 0.7));
            Wav.Write(Path.Combine(clips, clip.File + ".wav"), samples, Synth.SampleRate);
            Console.WriteLine($"clip {clip.Value,5} {clip.File,-18} {samples.Length / (double)Synth.SampleRate:0.00} s");
        }

        foreach (var track in Music.All)
        {
            if (only != null && track.File != only) continue;
            var samples = track.Make();
            Wav.Write(Path.Combine(music, track.File + ".wav"), samples, Synth.SampleRate);
            Console.WriteLine($"music {track.Value,4} {track.File,-18} {samples.Length / (double)Synth.SampleRate:0.0} s");
        }
        return 0;
    }
}
