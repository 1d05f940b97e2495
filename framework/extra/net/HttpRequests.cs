using System.Net.Http.Headers;
using System.Text;

using Orvo.Data.Json;

using SnackShop.Engine;

namespace Orvo.Net.HttpRequest;

/// <summary>
/// Base of the HTTP requests. A request ends with one call of its callback, on the HTTP client's worker thread (a
/// caller that touches the scene moves that work to the main thread): a success, or a failure with its description.
/// A success callback that throws is called once more, with the failure.
/// </summary>
public class HttpRequestBase
{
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

    /// <summary>
    /// Sends the request on a worker and hands the outcome to <paramref name="completion"/> there. The request is made
    /// on the worker too, so that an address the client can't use fails like any other request.
    /// </summary>
    protected void SendAsync(Func<HttpRequestMessage> makeRequest, Action<Task<HttpResponseMessage>> completion) =>
        Task.Run(() =>
        {
            var message = makeRequest();
            HttpWebRequest = message;
            return NetUtil.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead);
        }).ContinueWith(completion, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Takes the answer and reads its body; any failure on the way, the callback's own included, is the request's failure.</summary>
    protected void Respond(Task<HttpResponseMessage> result, string? failureBody)
    {
        try
        {
            var response = result.GetAwaiter().GetResult();
            HttpWebResponse = response;
            response.EnsureSuccessStatusCode();
            if (response.Content is not { } content)
            {
                OnDone?.Invoke(false, "Fail", failureBody);
                return;
            }

            using var reader = new StreamReader(content.ReadAsStream(), Encoding.UTF8);
            var text = reader.ReadToEnd();
            reader.Close();
            OnDone?.Invoke(true, "Success", text);
        }
        catch (Exception e)
        {
            Fail(e, failureBody);
        }
    }

    protected void Fail(Exception e, string? failureBody)
    {
        try
        {
            OnDone?.Invoke(false, Describe(e), failureBody);
        }
        catch (Exception again)
        {
            // Nothing is left to report it to: the worker would drop it unseen.
            Log.Exception(again);
        }
    }

    static string Describe(Exception e) => e.Message.Length > 0 ? e.Message : e.GetType().Name;
}

/// <summary>A GET with its parameters in the query.</summary>
public class HttpGetRequest : HttpRequestBase
{
    public override void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        base.Request(url, parameters, onDone);
        if (Parameters != null) Url = url + "?" + string.Join("&", Parameters.Select(p => p.Key + "=" + p.Value));
        var address = Url;
        SendAsync(() => new HttpRequestMessage(HttpMethod.Get, address), ResponseCallback);
    }

    /// <summary>Ends the request with its answer: the body's text, or the failure and the text "Null".</summary>
    public virtual void ResponseCallback(Task<HttpResponseMessage> result) => Respond(result, "Null");
}

/// <summary>A POST of a JSON body.</summary>
public class HttpPostRequest : HttpRequestBase
{
    const string Json = "application/json;charset=UTF-8";

    MemoryStream? body;

    public string PostData { get; set; } = "";

    /// <summary>A POST given parameters sends them as the JSON object of its body.</summary>
    public override void Request(string url, Dictionary<string, string>? parameters, Action<bool, string, string?>? onDone)
    {
        var json = new JObject();
        foreach (var (key, value) in parameters ?? []) json[key] = new JString(value);
        Request(url, json.ToString() ?? "{}", onDone, false);
    }

    public void Request(string url, string postData, Action<bool, string, string?>? onDone, bool urlEncode)
    {
        Url = url;
        Parameters = null;
        OnDone = onDone;
        PostData = urlEncode ? NetUtil.UrlEncode(postData) : postData;
        Task.Run(() =>
        {
            HttpWebRequest = new HttpRequestMessage(HttpMethod.Post, url);
            body = new MemoryStream();
            return (Stream)body;
        }).ContinueWith(RequestCallback, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Writes the body into the request's stream, then sends it; a failure on the way ends the request.</summary>
    public virtual void RequestCallback(Task<Stream> result)
    {
        byte[] bytes;
        try
        {
            var stream = result.GetAwaiter().GetResult();
            stream.Write(Encoding.UTF8.GetBytes(PostData));
            stream.Close();
            bytes = body!.ToArray();
        }
        catch (Exception e)
        {
            Fail(e, null);
            return;
        }

        SendAsync(() =>
        {
            var message = HttpWebRequest!;
            message.Content = new ByteArrayContent(bytes);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(Json);
            message.Headers.Accept.Add(MediaTypeWithQualityHeaderValue.Parse(Json));
            return message;
        }, ResponseCallback);
    }

    /// <summary>Ends the request with its answer: the body's text, or the failure and no body.</summary>
    public virtual void ResponseCallback(Task<HttpResponseMessage> result) => Respond(result, null);
}