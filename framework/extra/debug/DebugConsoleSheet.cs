/*
 * Builds two gallery pictures of the debug console from one prepared instance. Open feeds messages
 * straight into HandleLog, so the entries don't depend on the console listening to the log, then
 * opens the window and selects one; BuildSystemPage only switches the page afterwards.
 */
using SnackShop.Engine;

namespace Orvo.DebugTool;

/// <summary>A picture of the debug console open on its log, with messages of every kind and one selected.</summary>
static class DebugConsoleSheet
{
    [GallerySheet("DebugConsole", SettleSeconds = 1.2f)]
    static void Build(Scene scene) => Open();

    [GallerySheet("DebugConsoleSystem", SettleSeconds = 1.2f)]
    static void BuildSystemPage(Scene scene) => Open().Page = DebugType.System;

    static Debugger Open()
    {
        var debugger = new SceneObject("Debugger").AddComponent<Debugger>();
        debugger.HandleLog(LogLevel.Info, "Shop opened: 12 snacks on the counter", "");
        debugger.HandleLog(LogLevel.Info, "Merge: Cookie Lv.3 + Cookie Lv.3 -> Lv.4", "");
        debugger.HandleLog(LogLevel.Warning, "Save took 48 ms", "");
        debugger.HandleLog(LogLevel.Error, "Missing sprite Art/Snacks/snack_41", "at ShopView.Refresh()\nat ShopController.OnMerge()");
        debugger.HandleLog(LogLevel.Exception, "InvalidOperationException: slot 7 is locked", "at Board.Place(Int32 slot)\nat DragController.OnEndDrag()");
        debugger.HandleLog(LogLevel.Info, "顾客来了：想要一个草莓蛋糕", "");
        debugger.SetExpansion(true);
        // Indexes start at 0, so this is the missing sprite error, whose stack trace fills the
        // detail view.
        debugger.Select(3);
        return debugger;
    }
}
