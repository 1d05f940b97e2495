/*
 * Drives AudioManager through its static calls, first without an instance and then with one in the
 * scene, and watches the engine log for its complaints. The log handler is static state and is
 * removed in the finally block.
 */
using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class AudioTests
{
    [Fact]
    public void Music_follows_the_asked_track_and_missing_or_never_played_clips_are_handled_quietly()
    {
        using var host = new HeadlessHost();
        var logs = new List<string>();
        void Capture(LogLevel level, string message, string stack) => logs.Add(message);
        SnackShop.Engine.Log.MessageLogged += Capture;
        try
        {
            Assert.Null(AudioManager.Instance);
            // With no instance yet, the call must return without throwing.
            AudioManager.PlayBGM(AudioManager.BGM.Normal);
            new SceneObject("AudioManager").AddComponent<AudioManager>();

            AudioManager.PlayBGM(AudioManager.BGM.Normal);
            var first = AudioManager.Instance!.CurrentBgm;
            // Asking for the track already playing must keep the same clip object.
            AudioManager.PlayBGM(AudioManager.BGM.Normal);
            Assert.Same(first, AudioManager.Instance.CurrentBgm);
            AudioManager.PlayBGM(AudioManager.BGM.Charm);
            Assert.Equal("AudioClips/bgms/shop_charm", AudioManager.Instance.CurrentBgm!.Path);

            AudioManager.PlayClip(AudioManager.Clip.获得物品);
            AudioManager.PlayClip(AudioManager.Clip.合成);
            Assert.DoesNotContain(logs, m => m.StartsWith("not find clip", StringComparison.Ordinal));
            // The name ends in one space and the message adds another after it, hence the two
            // spaces expected below.
            AudioManager.PlayClip("no_such_sound ", 1);
            Assert.Contains("not find clip :no_such_sound  ", logs);
        }
        finally
        {
            SnackShop.Engine.Log.MessageLogged -= Capture;
        }
    }
}
