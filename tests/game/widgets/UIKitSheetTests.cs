/*
 * Finds three gallery sheets by name after discovery, builds each in the active scene and runs it
 * for one second past its settling time.
 */
using SnackShop.Engine;

namespace SnackShop.Game.Tests.Widgets;

public class UIKitSheetTests
{
    public static TheoryData<string> Sheets() => ["UIKitLists", "UIKitEffects", "UIKitGuide"];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void The_ui_kit_gallery_sheets_build_and_run_without_errors(string name)
    {
        using var host = new HeadlessHost();
        Gallery.Discover();
        var entry = Gallery.Find(name);
        Assert.NotNull(entry);
        entry.Build(SceneManager.ActiveScene);
        host.StepSeconds(entry.SettleSeconds + 1);
    }
}
