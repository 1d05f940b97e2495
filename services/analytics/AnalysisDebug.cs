/*
 * Writes the analytics layer's messages to the engine log, every one through Info, so only the
 * tag's colour tells severity; IsDebug silences warnings and errors but not Log.
 */
using SnackShop.Engine;

namespace Orvo.Analysis;

/// <summary>The analytics layer's logger with its coloured tag.</summary>
public static class AnalysisDebug
{
    public static bool IsDebug { get; set; } = true;

    public static void Log(string msg) => SnackShop.Engine.Log.Info("<color=green>[Analysis]</color>\t" + msg);

    public static void Warning(string msg)
    {
        if (IsDebug) SnackShop.Engine.Log.Info("<color=yellow>[Analysis]</color>\t" + msg);
    }

    public static void Error(string msg)
    {
        if (IsDebug) SnackShop.Engine.Log.Info("<color=red>[Analysis]</color>\t" + msg);
    }
}
