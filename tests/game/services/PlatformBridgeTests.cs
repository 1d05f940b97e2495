/*
 * Checks how SDKResult.OnResult turns a JSON reply into a success or failure callback and a log
 * line, and how SDKBase builds its login id. OnResult is given the name of the call, the reply
 * text and the two callbacks.
 */
using Orvo.SDK;

using SnackShop.Engine;
using SnackShop.Game.Tests.Core;

namespace SnackShop.Game.Tests.Services;

[Collection(GameState.Name)]
public sealed class PlatformBridgeTests
{
    [Theory]
    [InlineData("{\"code\":\"0\"}", true, 0)]
    [InlineData("{\"code\":0}", true, 0)]
    [InlineData("{\"code\":\"3\",\"reason\":\"busy\"}", false, 3)]
    [InlineData("not json", false, 0)]
    [InlineData("[1,2]", false, 0)]
    [InlineData("{\"code\":\"zero\"}", false, 0)]
    [InlineData("{\"reason\":\"no code\"}", false, 0)]
    public void A_reply_succeeds_only_with_a_code_of_zero_and_anything_malformed_fails(string reply, bool success, int code)
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        // Stays null if neither callback runs, and -99 is a code no row expects, so a missing call
        // cannot pass for a result.
        bool? succeeded = null;
        var failedCode = -99;
        // The code may be the text "0" or the number 0. A malformed reply fails with code 0 as
        // well, so the callback that ran tells success from failure, not the code.
        SDKResult.OnResult("OnLogin", reply, _ => succeeded = true, (c, _) =>
        {
            succeeded = false;
            failedCode = c;
        });
        Assert.Equal(success, succeeded);
        if (!success) Assert.Equal(code, failedCode);
    }

    [Fact]
    public void A_failed_login_is_logged_with_its_name_code_and_reason()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        SDKDebug.ShowLog = true;
        var lines = new List<string>();
        Log.MessageLogged += (_, message, _) => lines.Add(message);
        // Both callbacks may be null. The log line names the call without its leading "On", so
        // OnLogin appears as Login.
        SDKResult.OnResult("OnLogin", "{\"code\":\"3\",\"reason\":\"busy\"}", null, null);
        Assert.Contains(lines, l => l.Contains("Login Fail ! \t Code : 3\t Reason : busy", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_bridge_builds_its_login_id_from_channel_and_user()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var sdk = new SceneObject("sdk").AddComponent<SDKBase>();
        // With no user set, only the channel number and the underscore remain.
        Assert.Equal("0_", sdk.GetLoginID());
        sdk.UserID = "player";
        Assert.Equal("0_player", sdk.GetLoginID());
    }
}
