/*
 * Checks that engine log messages reach the LogReciver delegate of their level, in order, and
 * still do after the host has been disposed and started again.
 */
using SnackShop.Engine;

namespace Orvo.Framework.Tests.Runtime;

public sealed class LogHookTests
{
    [Fact]
    public void Engine_messages_reach_the_hook_of_their_level_across_restarts()
    {
        var heard = new List<string>();
        LogReciver.OnLogWarning = (message, _) => heard.Add("warning " + message);
        LogReciver.OnLog = (message, _) => heard.Add("log " + message);
        try
        {
            for (var run = 0; run < 2; run++)
            {
                using var host = new HeadlessHost();
                Log.Warning("careful");
                Log.Info("hello");
            }
        }
        finally
        {
            // The hooks are static, so they go back to doing nothing even on failure.
            LogReciver.OnLogWarning = static (_, _) => { };
            LogReciver.OnLog = static (_, _) => { };
        }

        Assert.Equal(["warning careful", "log hello", "warning careful", "log hello"], heard);
    }
}
