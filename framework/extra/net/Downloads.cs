/*
 * Downloads a URL in the background and hands the result, converted to a requested type, to a
 * callback. The manager creates a Downloader, whose Start launches Attempt as a routine; Attempt
 * starts a DownloadRequest on a worker task and polls it until it is done. It then converts the
 * bytes, moves the downloader from the running list to the finished or failed one, and calls back.
 * Worker and routine share only the request object, and its IsDone flag tells the routine that the
 * outcome can be read.
 */
using System.Collections;

using Orvo.Data.Binary;
using Orvo.Update;

using SnackShop.Engine;

namespace Orvo.Net.Download;

/// <summary>The transfer behind one download attempt: its bytes, or the error text, and how far it has come.</summary>
public sealed class DownloadRequest
{
    internal DownloadRequest(string url) => Url = url;

    public string Url { get; }

    public byte[]? Bytes { get; internal set; }

    public string Error { get; internal set; } = "";

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal static DownloadRequest Start(string url)
    {
        var request = new DownloadRequest(url);
        _ = Task.Run(async () =>
        {
            try
            {
                // Returning once the headers are in lets the loop below read the body piece by
                // piece and report progress.
                using var response = await NetUtil.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
                response.EnsureSuccessStatusCode();
                var length = response.Content.Headers.ContentLength;
                using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                using var copy = new MemoryStream();
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
                {
                    copy.Write(buffer, 0, read);
                    // Without a declared length, progress stays at 0 until the whole body is in; a
                    // length of zero also skips the division.
                    if (length > 0) request.Progress = (float)copy.Length / length.Value;
                }
                // A body that differs from the declared length is an error, so a cut-off transfer
                // of 600 out of 1000 bytes is not taken for a complete one.
                if (length is { } expected && copy.Length != expected)
                    throw new IOException($"the body ended after {copy.Length} of {expected} bytes");
                request.Bytes = copy.ToArray();
                request.Progress = 1;
            }
            catch (Exception e)
            {
                // Whatever stopped the transfer (an address the client can't use included) is the attempt's error:
                // a done request without bytes and without an error would pass for a success.
                request.Error = e.Message.Length > 0 ? e.Message : "download failed";
            }
            finally
            {
                // Set last, after the bytes or the error, because the polling routine reads both
                // as soon as it sees this flag.
                request.IsDone = true;
            }
        });
        return request;
    }
}

/// <summary>One download: its attempts, their times, and the received data converted to the type asked for.</summary>
public class Downloader
{

    public string Url { get; set; } = "";

    public string Result { get; set; } = "";

    public float Progress => Request?.Progress ?? 0f;

    public bool IsDone => Request is { IsDone: true };

    public bool Success { get; set; }

    public object? OnDown { get; set; }

    public Type? DownloadDataType { get; set; }

    public object? DownloadData { get; set; }

    /// <summary>
    /// Counts attempts, the first included: it is 1 after a download that was never retried.
    /// </summary>
    public int RetryCount { get; set; }

    public DownloadRequest? Request { get; set; }

    public float StartTime { get; set; }

    public float EndTime { get; set; }

    /// <summary>
    /// A negative EndTime marks a running attempt, whose time is measured up to now; a StartTime of
    /// zero or less means not started. Started at 2 and ended at 5, it gives 3.
    /// </summary>
    public float TotalTime => StartTime <= 0 ? 0 : EndTime < 0 ? GameTime.RealtimeSinceStartup - StartTime : EndTime - StartTime;

    public Action? DownloadAction { get; set; }

    public virtual void Start<T>(string url, Action<bool, string, T?>? onDone)
    {
        var manager = DownloadManager.Ins!;
        // A downloader that is already running ignores a second start, its new URL and callback
        // included.
        if (manager.DownloadQueue.Contains(this)) return;
        Url = url;
        OnDown = onDone;
        DownloadDataType = typeof(T);
        // Kept so that Retry, which does not know T, can run the same typed attempt again. It uses
        // the captured url and onDone, so changing Url or OnDown later does not affect a retry.
        DownloadAction = () =>
        {
            // The small floor keeps a start at time zero from reading as not started in TotalTime.
            StartTime = MathF.Max(GameTime.RealtimeSinceStartup, 1e-6f);
            EndTime = -1;
            Success = false;
            manager.StartRoutine(Attempt(url, onDone));
            manager.DownloadQueue.Add(this);
        };
        DownloadAction();
    }

    public virtual void Retry()
    {
        var manager = DownloadManager.Ins!;
        // Only a download waiting in the failed or finished list can run again; one that is
        // running, was never started or has been cleared from the lists is left alone.
        if (!manager.FailQueue.Remove(this) && !manager.FinishQueue.Remove(this)) return;
        DownloadAction?.Invoke();
    }

    /// <summary>The received data as <typeparamref name="T"/>: bytes, text, an image texture, a bundle, or one plain object of that type.</summary>
    public virtual T? GetDownloadData<T>()
    {
        // Gives default until a transfer has ended without an error. An empty body still counts as
        // received, so as text it becomes an empty string.
        if (Request is not { IsDone: true, Bytes: { } bytes } || Request.Error.Length > 0) return default;
        var type = typeof(T);
        object? data;
        if (type == typeof(byte[])) data = bytes;
        else if (type == typeof(string)) data = System.Text.Encoding.UTF8.GetString(bytes);
        else if (type == typeof(Texture2D)) data = ImageFiles.Decode(bytes) ?? throw new InvalidDataException("the bytes are not an image");
        else if (type == typeof(AssetBundle)) data = AssetBundle.LoadFromMemory(bytes);
        else data = NrbfReader.Read<T>(bytes, new NrbfContract().Add(type));
        return (T?)data;
    }

    public virtual IEnumerator Attempt<T>(string url, Action<bool, string, T?>? onDone)
    {
        Request = DownloadRequest.Start(url);
        RetryCount++;
        while (!Request.IsDone) yield return null;
        EndTime = GameTime.RealtimeSinceStartup;
        T? data = default;
        if (Request.Error.Length > 0)
        {
            Result = Request.Error;
        }
        else
        {
            try
            {
                data = GetDownloadData<T>();
                Result = "Success";
                Success = true;
            }
            catch (Exception e)
            {
                // A conversion that fails is a failed download, reported once like any other failure.
                Result = "conversion failed: " + e.Message;
                data = default;
            }
        }
        // Clears what an earlier successful attempt left when this one fails.
        DownloadData = Success ? data : null;
        // The move comes before the callback, so a callback that calls Retry finds the downloader
        // in a list Retry accepts.
        if (Success) Finish();
        else Fail();
        if (onDone != null)
        {
            try
            {
                onDone(Success, Result, data);
            }
            catch (Exception e)
            {
                // An exception from the callback is logged and changes neither the recorded
                // outcome nor the list the downloader is in.
                Log.Exception(e);
            }
        }
    }

    public void Finish() => Move(DownloadManager.Ins!.FinishQueue);

    public void Fail() => Move(DownloadManager.Ins!.FailQueue);

    void Move(List<Downloader> to)
    {
        var manager = DownloadManager.Ins!;
        manager.DownloadQueue.Remove(this);
        to.Add(this);
    }
}

/// <summary>Holds the running, finished and failed downloads.</summary>
public sealed class DownloadManager : MonoSingleton<DownloadManager>
{
    public readonly List<Downloader> DownloadQueue = [];
    public readonly List<Downloader> FinishQueue = [];
    public readonly List<Downloader> FailQueue = [];

    public Downloader Download<T>(string url, Action<bool, string, T?> onDown)
    {
        var downloader = new Downloader();
        downloader.Start(url, onDown);
        return downloader;
    }

    /// <summary>The mean progress of the running downloads; 1 when none runs.</summary>
    public float Progress => DownloadQueue.Count == 0 ? 1f : DownloadQueue.Sum(d => d.Progress) / DownloadQueue.Count;

    public void RetryAll()
    {
        // Runs from the end because each Retry removes its entry from this list, which would make
        // a forward loop skip the next one.
        for (var i = FailQueue.Count - 1; i >= 0; i--) FailQueue[i].Retry();
    }

    /// <summary>
    /// Forgets ended downloads only; running ones stay and still enter a list when they end.
    /// </summary>
    public void Clear()
    {
        FinishQueue.Clear();
        FailQueue.Clear();
    }
}
