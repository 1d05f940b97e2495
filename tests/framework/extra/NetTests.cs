/*
 * Exercises the HTTP client helpers and the download manager against a real server on the loopback
 * address. A typical test creates a HeadlessHost, starts LoopbackServer, issues requests whose
 * callbacks record into Calls or a local list, and then has Settle step frames until the results
 * are in. Where a callback must come exactly once, a second Settle with a condition that never
 * holds keeps the frames running, so that a repeated call would be recorded before the asserts
 * look.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

using Orvo.Net;
using Orvo.Net.Download;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Extra;

/// <summary>A small HTTP server on the loopback address that answers by path: ok, echo, a server error, a stall and a cut-off body.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back from the bound endpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        // The listener must be started before Url is used, because the real port is known only
        // once the socket is bound.
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public string LastRequestLine { get; private set; } = "";

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Each connection gets its own task, so a request stalled on /slow does not keep the
            // next one from being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        // Disposing the client on return closes the connection, which ends the /cut body early and
        // leaves /slow without any reply.
        using var _ = client;
        var stream = client.GetStream();
        // ASCII decoding gives one char per byte, so the Content-Length of the request can be
        // counted in chars below. The stream stays open for the reply.
        var reader = new StreamReader(stream, Encoding.ASCII, false, 4096, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        LastRequestLine = requestLine;
        var length = 0;
        string? line;
        // Headers end at the first blank line, or at null when the peer closes. The prefix
        // "Content-Length:" is 15 characters long, so the slice leaves just the number; without
        // that header the length stays 0.
        while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        var body = new char[length];
        // One read may deliver less than asked for, so the loop continues from the offset reached
        // so far.
        var got = 0;
        while (got < length) got += await reader.ReadAsync(body, got, length - got);
        var path = requestLine.Split(' ')[1];
        // A claimed length changes just the header, not the bytes sent. With "0123456789" and 100
        // claimed, the client gets 10 bytes and then a closed connection.
        async Task Send(int status, string text, int? claimed = null)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            var head = $"HTTP/1.1 {status} X\r\nContent-Length: {claimed ?? bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }
        // The query is cut off before matching, so "/echo?a=1" still selects "/echo".
        switch (path.Split('?')[0])
        {
            case "/ok": await Send(200, "hello"); break;
            // The query is sent back as it arrived, still escaped, which lets a test see the
            // client's exact encoding. Without a query the request body is returned.
            case "/echo": await Send(200, path.Contains('?') ? path[(path.IndexOf('?') + 1)..] : new string(body)); break;
            case "/500": await Send(500, "boom"); break;
            // Five seconds is well past the one-second timeout set by the test that uses this
            // path.
            case "/slow": await Task.Delay(5000); break;
            case "/cut": await Send(200, "0123456789", claimed: 100); break;
            default: await Send(404, "none"); break;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}

public sealed class NetTests
{
    /// <summary>
    /// Binds a port chosen by the system, notes its number and releases it, giving an address where
    /// a connection should be refused.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Steps frames until the condition holds, waiting in real time for the worker threads.</summary>
    static void Settle(HeadlessHost host, Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        // Running out of time does not fail here; the caller's asserts report what is missing.
        while (!done() && DateTime.UtcNow < until)
        {
            host.StepFrame();
            Thread.Sleep(2);
        }
        // A few more frames run in either case, so a callback queued for the stepping thread just
        // behind the awaited one can still arrive.
        host.StepFrames(3);
    }

    /// <summary>
    /// Thread is the managed id of the thread that made the callback, which lets tests tell a
    /// worker from the thread stepping the frames.
    /// </summary>
    sealed record Call(bool Success, string Message, string? Body, int Thread);

    /// <summary>The calls a request's callback received, collected from whatever thread made them.</summary>
    sealed class Calls
    {
        readonly List<Call> list = [];

        public void Add(bool ok, string message, string? body)
        {
            lock (list) list.Add(new(ok, message, body, Environment.CurrentManagedThreadId));
        }

        public int Count
        {
            get
            {
                lock (list) return list.Count;
            }
        }

        /// <summary>
        /// Returns a copy made under the lock, so the caller can go through it while callbacks are
        /// still being added.
        /// </summary>
        public Call[] All()
        {
            lock (list) return [.. list];
        }

        /// <summary>
        /// Fails on no call as well as on more than one.
        /// </summary>
        public Call Single()
        {
            lock (list) return Assert.Single(list);
        }
    }

    [Fact]
    public void A_get_escapes_its_parameters_once_and_answers_on_the_client_s_worker()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        using var server = new LoopbackServer();
        var calls = new Calls();
        NetUtil.Get(server.Url("/echo"), new Dictionary<string, string> { ["a"] = "1 2", ["b"] = "x&y" }, calls.Add);
        Settle(host, () => calls.Count > 0);
        var call = calls.Single();
        Assert.True(call.Success);
        // The space becomes "+" and the ampersand "%26". Escaping twice would have turned "%26"
        // into "%2526".
        Assert.Equal("a=1+2&b=x%26y", call.Body);
        Assert.NotEqual(Environment.CurrentManagedThreadId, call.Thread);
    }

    /// <summary>
    /// The cases are a refused connection, a timeout, an error status and a body shorter than its
    /// header claims.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("/slow")]
    [InlineData("/500")]
    [InlineData("/cut")]
    public void Gets_and_posts_that_fail_call_back_exactly_once(string where)
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        using var server = new LoopbackServer();
        // The timeout is static and so shared with other requests, which is why the finally block
        // puts the platform value back.
        NetUtil.Timeout = TimeSpan.FromSeconds(1);
        try
        {
            var url = where == "refused" ? $"http://127.0.0.1:{FreePort()}/x" : server.Url(where);
            var gets = new Calls();
            var posts = new Calls();
            NetUtil.Get(url, null, gets.Add);
            NetUtil.Post(url, "{\"a\":1}", posts.Add, false);
            Settle(host, () => gets.Count > 0 && posts.Count > 0);
            // The condition never holds, so this runs for the full 1.5 seconds, longer than the
            // timeout, and would catch a second callback triggered by it.
            Settle(host, () => false, 1.5);
            var get = gets.Single();
            var post = posts.Single();
            Assert.False(get.Success);
            Assert.False(post.Success);
            // The two kinds report failure differently: a GET hands over the text "Null", a POST a
            // null reference.
            Assert.Equal("Null", get.Body);
            Assert.Null(post.Body);
        }
        finally
        {
            NetUtil.Timeout = NetUtil.PlatformTimeout;
        }
    }

    /// <summary>
    /// Covers schemes other than HTTP, a malformed host and text without a scheme. GET and POST
    /// report the failure on another thread, a download on the thread that steps the frames.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file.txt")]
    [InlineData("file:///etc/hostname")]
    [InlineData("http://[not an address/")]
    [InlineData("no address at all")]
    public void An_address_the_client_cannot_use_fails_once_on_the_thread_of_each_kind(string url)
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var main = Environment.CurrentManagedThreadId;
        var gets = new Calls();
        var posts = new Calls();
        var downloads = new Calls();
        NetUtil.Get(url, null, gets.Add);
        NetUtil.Post(url, "{}", posts.Add, false);
        var downloader = NetUtil.Download<string>(url, downloads.Add);
        Settle(host, () => gets.Count > 0 && posts.Count > 0 && downloads.Count > 0, 5);
        Settle(host, () => false, 0.3);

        var get = gets.Single();
        var post = posts.Single();
        var download = downloads.Single();
        Assert.False(get.Success);
        Assert.Equal("Null", get.Body);
        Assert.NotEqual(main, get.Thread);
        Assert.False(post.Success);
        Assert.Null(post.Body);
        Assert.NotEqual(main, post.Thread);
        Assert.False(download.Success);
        Assert.NotEqual("Success", download.Message);
        Assert.Null(download.Body);
        Assert.Equal(main, download.Thread);
        Assert.Contains(downloader, DownloadManager.Ins!.FailQueue);
    }

    [Fact]
    public void A_success_callback_that_throws_is_called_again_with_the_failure_and_a_post_of_parameters_calls_back()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        host.ExpectError("callback broke");
        using var server = new LoopbackServer();
        var calls = new Calls();
        // The exception thrown from the success call leads to a second call that carries its
        // message. That call throws as well, and the later half-second wait shows that no third
        // one follows.
        NetUtil.Get(server.Url("/ok"), null, (ok, message, body) =>
        {
            calls.Add(ok, message, body);
            throw new InvalidOperationException("callback broke");
        });
        string? echoed = null;
        // The callback may run on another thread, hence the volatile write and reads. The URL has
        // no query, so the server echoes the body and reveals that the parameters were posted as a
        // JSON object.
        new Orvo.Net.HttpRequest.HttpPostRequest().Request(server.Url("/echo"), new Dictionary<string, string> { ["k"] = "v" }, (ok, _, body) => Volatile.Write(ref echoed, body));
        Settle(host, () => calls.Count > 1 && Volatile.Read(ref echoed) != null);
        Settle(host, () => false, 0.5);
        Assert.Equal([(true, "Success", "hello"), (false, "callback broke", "Null")], calls.All().Select(c => (c.Success, c.Message, c.Body)));
        Assert.Equal("{\"k\":\"v\"}", Volatile.Read(ref echoed));
    }

    [Fact]
    public void A_failed_download_retries_with_the_same_callback_and_a_text_download_gives_the_text()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        using var server = new LoopbackServer();
        var manager = DownloadManager.Ins!;
        // The manager is reached through a static property, so the test clears it first and
        // RetryAll then concerns this download.
        manager.Clear();
        // A plain list without a lock is enough, because download callbacks run on the thread that
        // steps the frames.
        var results = new List<(bool, string)>();
        var failing = manager.Download<string>(server.Url("/500"), (ok, result, _) => results.Add((ok, result)));
        Settle(host, () => results.Count == 1);
        Assert.False(results[0].Item1);
        Assert.Contains(failing, manager.FailQueue);
        manager.RetryAll();
        Settle(host, () => results.Count == 2);
        // The first attempt plus one RetryAll gives a count of 2.
        Assert.Equal(2, failing.RetryCount);
        Assert.DoesNotContain(failing, manager.DownloadQueue);

        string? text = null;
        manager.Download<string>(server.Url("/ok"), (_, _, data) => text = data);
        Settle(host, () => text != null);
        Assert.Equal("hello", text);
    }

    public sealed class Score
    {
        public int Points;
    }

    [Fact]
    public void Bytes_that_do_not_convert_to_the_type_asked_fail_the_download_once()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        using var server = new LoopbackServer();
        var calls = new List<(bool, string, Score?)>();
        // The transfer itself succeeds with "hello", which is not JSON for a Score, so the failure
        // comes from the conversion step.
        var downloader = DownloadManager.Ins!.Download<Score>(server.Url("/ok"), (ok, result, data) => calls.Add((ok, result, data)));
        Settle(host, () => calls.Count > 0);
        Settle(host, () => false, 0.3);
        var (ok, result, data) = Assert.Single(calls);
        Assert.False(ok);
        Assert.StartsWith("conversion failed", result, StringComparison.Ordinal);
        Assert.Null(data);
        Assert.Contains(downloader, DownloadManager.Ins!.FailQueue);
    }

    /// <summary>
    /// The lowest byte comes first, so 1 gives a leading 1 followed by seven zeros.
    /// </summary>
    [Fact]
    public void Long_values_become_little_endian_bytes() =>
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0 }, NetUtil.LongToBytes(1));
}
