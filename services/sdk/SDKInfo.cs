using Orvo.Data.Json;

namespace Orvo.SDK;

/// <summary>A record sent to the platform side; its text form is its JSON.</summary>
public abstract class SDKInfo
{
    public override string ToString() => JsonMapper.ToJson(this, false);
}

/// <summary>The player information pushed to the platform after a log-in.</summary>
public sealed class SDKPlayerInfo : SDKInfo
{
    public string UserID = "";
    public string UserName = "";
    public int UserLevel = 1;
    public int Coin;
    public int Diamond;
    public string PartyName = "";
    public string ServerID = "";
    public string ServerName = "";
    public long UserCreateTime;
    public long LastLoginTime;

    /// <summary>A new record from the bridge's state, or none when making it fails.</summary>
    public static SDKPlayerInfo? Get
    {
        get
        {
            try
            {
                var sdk = SDKManager.Instance;
                return new SDKPlayerInfo
                {
                    UserID = sdk.UserID,
                    ServerID = sdk.GetChannelID().ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ServerName = sdk.GetChannelName(),
                    LastLoginTime = Orvo.Util.TimeUtil.NowTimeStamp,
                };
            }
            catch (Exception e)
            {
                SDKDebug.Error(e.Message);
                return null;
            }
        }
    }
}

public enum SDKLoginType
{
    Channel = 0,
    Messenger = 1,
    ChatApp = 2,
}