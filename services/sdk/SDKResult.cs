using Orvo.Data.Json;

namespace Orvo.SDK;

/// <summary>A reply of the platform side: a JSON object with a "code" (0 is success) and, on failure, a "reason".</summary>
public sealed class SDKResult
{
    readonly JObject _json;

    public SDKResult(string? text)
    {
        _json = JObject.OptParse(text ?? "");
        Code = int.TryParse(Get("code", ""), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var code) ? code : 0;
        Reason = Code != 0 ? Get("reason", "") : "";
    }

    public static SDKResult Success => new("{\"code\":\"0\"}");

    public static SDKResult Fail => new("{\"code\":\"-1\"}");

    public int Code { get; }

    public string Reason { get; }

    /// <summary>Whether the reply was a JSON object with a whole-number code; a reply without one is not a success.</summary>
    public bool IsWellFormed { get; private init; }

    public string Get(string key, string def)
    {
        var token = _json[key];
        if (token == null || token.Type is JType.None or JType.Null) return def;
        return (token.Type == JType.String ? token.AsString() : token.ToString()) ?? def;
    }

    public override string ToString() => _json.ToString();

    /// <summary>
    /// Handles a reply for the operation named after the calling reply handler with every "On" removed.
    /// A reply that is not a JSON object, or whose code is missing or not a whole number, is a failure.
    /// </summary>
    public static void OnResult(string handlerName, string? result, Action<SDKResult>? onSuccess, Action<int, string>? onFail)
    {
        var name = handlerName.Replace("On", "", StringComparison.Ordinal);
        try
        {
            var reply = Parse(result);
            if (!reply.IsWellFormed)
            {
                SDKDebug.Error(name + " Fail ! \t Code : " + reply.Code + "\t Reason : malformed reply");
                onFail?.Invoke(reply.Code, "malformed reply");
                return;
            }
            if (reply.Code != 0)
            {
                SDKDebug.Error(name + " Fail ! \t Code : " + reply.Code + "\t Reason : " + reply.Reason);
                onFail?.Invoke(reply.Code, reply.Reason);
                return;
            }
            SDKDebug.Log(name + " Success !");
            onSuccess?.Invoke(reply);
        }
        catch (Exception e)
        {
            SDKDebug.Error(name + " Execute fail ! \t " + result + " Msg : " + e.Message);
        }
    }

    static SDKResult Parse(string? text)
    {
        var wellFormed = false;
        try
        {
            if (JToken.Parse(text ?? "") is JObject json)
            {
                var code = json["code"];
                var codeText = code == null ? null : code.Type == JType.String ? code.AsString() : code.ToString();
                wellFormed = int.TryParse(codeText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _);
            }
        }
        catch (JsonException)
        {
            wellFormed = false;
        }
        return new SDKResult(text) { IsWellFormed = wellFormed };
    }
}