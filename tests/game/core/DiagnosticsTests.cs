/*
 * Checks version comparison and what the debug start panel does to a game booted in a headless
 * host. The boot tests register the scenes, create the host with a first scene, and wait until
 * GameManager reports itself initialized before looking at the result. Panel switches are set
 * between creating the host and calling LoadScene. Log, settings and time scale are static state,
 * so the class belongs to the collection that doesn't run in parallel.
 */
using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class DiagnosticsTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.9, and a missing part counts as zero, so 1.2
    /// equals 1.2.0. An empty version ranks below 0.1; two empty ones give -1 and are not equal.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2", 1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("", "0.1", -1)]
    [InlineData("0.1", "", 1)]
    [InlineData("", "", -1)]
    [InlineData("2.0.1", "2.1", -1)]
    public void Versions_compare_part_by_part(string a, string b, int expected)
    {
        Assert.Equal(expected, new Version(a).CompareTo(new Version(b)));
        Assert.Equal(expected == 0, new Version(a) == new Version(b));
        Assert.Equal("1.2.3", new Version("1.2.3").ToString());
    }

    [Fact]
    public void The_debug_start_panel_sets_the_switches_and_loads_the_game_with_the_log_on()
    {
        GameBoot.RegisterScenes();
        using var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.DebugScene });
        var panel = DebugView.Instance!;
        Assert.NotNull(panel);
        // The fields are set directly, without the panel's controls, and must be in place before
        // LoadScene; the asserts after the boot look for their effect.
        panel.loadData = false;
        panel.guideToggle = false;
        panel.abid_dropdown = 3;
        panel.LoadScene();
        BootTests.Settle(host, () => GameManager.Instance is { isInitialized: true });
        Assert.False(SerializeManager.Instance.Enable);
        Assert.False(GameSetting.openGuide);
        Assert.True(SnackShop.Engine.Log.Enabled);
        Assert.Same(panel, DebugView.Instance);

        // The developer console came with the panel, outlived the load, and dims the game while it is open.
        var console = SceneObject.FindObjectOfType<Orvo.DebugTool.Debugger>()!;
        Assert.NotNull(console);
        SnackShop.Engine.Log.Warning("console check");
        Assert.Contains(console.LogInformations, l => l.message == "console check");
        var dim = SceneObject.FindObjectOfType<CustomReporterReceiver>()!.mask!;
        Assert.False(dim.ActiveSelf);
        console.SetExpansion(true);
        Assert.True(dim.ActiveSelf);
        console.SetExpansion(false);
        Assert.False(dim.ActiveSelf);

        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.时间倍数, "2"));
        Assert.Equal(2, GameTime.TimeScale);
        // A refused value must return false and also leave the earlier setting alone, hence the
        // second look at 2.
        Assert.False(DebugView.ApplyCheat(DebugView.ValueType.时间倍数, "fast"));
        Assert.Equal(2, GameTime.TimeScale);
        // The time scale is static, so it is put back by hand before the checks that follow.
        GameTime.TimeScale = 1;

        // The rows that act on the game: entry 3 of the A/B chooser is group 2; each row refuses a value it can't read.
        var state = ModelManager.Instance.GetModel<StateModel>();
        var board = ModelManager.Instance.GetModel<GameModel>();
        Assert.Equal(2, state.ABID);
        // Gold is checked as a gain on top of the present amount, while diamonds and level are
        // checked against the typed value itself.
        var gold = state.CurrentMoney.Value;
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.金币, "1500"));
        Assert.Equal(gold + 1500, state.CurrentMoney.Value);
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.钻石, "77"));
        Assert.False(DebugView.ApplyCheat(DebugView.ValueType.钻石, "lots"));
        Assert.Equal(77, state.Diamond.Value);
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.等级, "5"));
        Assert.Equal(5, state.Level.Value);
        // "999" is a readable number yet is refused, so being readable isn't enough. The count
        // rising by exactly one shows that the refused call queued nothing.
        int queued = board.queue.Count;
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.零食, "3"));
        Assert.False(DebugView.ApplyCheat(DebugView.ValueType.零食, "999"));
        Assert.Equal(queued + 1, board.queue.Count);
        Assert.Equal(3, board.queue.Last().Level);
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.设置关卡, "4"));
        Assert.Equal(4, ModelManager.Instance.GetModel<LevelModel>().GetLevel());
        Assert.True(DebugView.ApplyCheat(DebugView.ValueType.图形质量, "0"));
        Assert.Equal(0, QualitySettings.Level);
        Assert.False(DebugView.ApplyCheat(DebugView.ValueType.图形质量, "high"));
        Assert.Equal(0, QualitySettings.Level);
    }

    [Fact]
    public void The_opening_story_switch_plays_the_story_over_the_loading_screen_and_its_animation_ends_it()
    {
        GameBoot.RegisterScenes();
        using var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.DebugScene });
        // The story plays on this cover, so it is installed before LoadScene starts the game.
        var cover = LoadingView.Install();
        var panel = DebugView.Instance!;
        panel.loadData = false;
        panel.storyToggle = true;
        panel.LoadScene();
        BootTests.Settle(host, () => GameManager.Instance is { isInitialized: true });
        Assert.True(GameSetting.openStory);
        host.StepSeconds(0.5);
        Assert.True(cover.story_ins is { ActiveSelf: true }, "the story did not start");
        Assert.False(cover.story_obj.ActiveSelf, "the template stays put away");
        Assert.NotNull(cover.story_ins!.GetComponent<AnimEventHandler>());
        // Twelve seconds have to outlast the story's animation; a longer story needs a longer wait
        // here.
        host.StepSeconds(12);
        Assert.False(cover.story_ins.ActiveSelf, "the story's animation did not end it");
    }

    [Fact]
    public void A_normal_start_switches_the_log_off()
    {
        GameBoot.RegisterScenes();
        using var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene });
        BootTests.Settle(host, () => GameManager.Instance is { isInitialized: true });
        // Log.Enabled is static and a debug start in an earlier test may have left it on, so the
        // normal start has to clear it itself.
        Assert.False(SnackShop.Engine.Log.Enabled);
        Assert.Null(DebugView.Instance);
    }
}
