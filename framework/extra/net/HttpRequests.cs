using System.Net.Http.Headers;
using System.Text;

using Orvo.Data.Json;

using SnackShop.Engine;

namespace Orvo.Net.HttpRequest;

/// <summary>
/// Base of the HTTP requests. Every request ends with exactly one call of its callback, on the HTTP client's worker
/// thread (a caller that touches the scene moves that work to the main thread): a callback that throws is logged, not
/// called again.
/// </summary>
public class HttpRequestBase
{
    int completed;

    public string Url { get; set; } = "";

    public Dictionary<string, string>? Parameters { get; set; }

    public HttpRequestMessage? HttpWebRequest { get; set; }

    public HttpResponseMessage? HttpWebResponse { get; set; }

    public Action<bool, string, string?>? OnDone { get; set; }

    public virtual void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        Url = url;
        Parameters = UrlEncodeParmaters(parameters);
        OnDone = onDone;
    }

    public virtual Dictionary<string, string>? UrlEncodeParmaters(Dictionary<string, string>? parameters)
    {
        if (parameters == null) return null;
        var escaped = new Dictionary<string, string>(parameters.Count);
        foreach (var (key, value) in parameters) escaped[NetUtil.UrlEncode(key)] = NetUtil.UrlEncode(value);
        return escaped;
    }

    /// <summary>Sends the request and reads the answer on a worker, then completes on the main thread.</summary>
    protected void Send(HttpRequestMessage message, string? failureBody)
    {
        HttpWebRequest = message;
        _ = Task.Run(async () =>
        {
            try
            {
                var response = await NetUtil.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                HttpWebResponse = response;
                response.EnsureSuccessStatusCode();
                var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                Complete(true, "Success", text);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
            {
                Complete(false, e.Message, failureBody);
            }
        });
    }

    void Complete(bool success, string message, string? body)
    {
        if (Interlocked.Exchange(ref completed, 1) != 0) return;
        var onDone = OnDone;
        if (onDone == null) return;
        try
        {
            onDone(success, message, body);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}

/// <summary>A GET with its parameters in the query.</summary>
public class HttpGetRequest : HttpRequestBase
{
    public override void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        base.Request(url, parameters, onDone);
        if (Parameters != null) Url = url + "?" + string.Join("&", Parameters.Select(p => p.Key + "=" + p.Value));
        Send(new HttpRequestMessage(HttpMethod.Get, Url), "Null");
    }
}

/// <summary>A POST of a JSON body.</summary>
public class HttpPostRequest : HttpRequestBase
{
    const string Json = "application/json;charset=UTF-8";

    public string PostData { get; set; } = "";

    /// <summary>A POST given parameters sends them as the JSON object of its body.</summary>
    public override void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        var body = new JObject();
        foreach (var (key, value) in parameters ?? []) body[key] = new JString(value);
        Request(url, body.ToString() ?? "{}", onDone, false);
    }

    public void Request(string url, string postData, Action<bool, string, string?>? onDone, bool urlEncode)
    {
        Url = url;
        Parameters = null;
        OnDone = onDone;
        PostData = urlEncode ? NetUtil.UrlEncode(postData) : postData;
        var message = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(PostData)),
        };
        message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(Json);
        message.Headers.Accept.Add(MediaTypeWithQualityHeaderValue.Parse(Json));
        Send(message, null);
    }
}