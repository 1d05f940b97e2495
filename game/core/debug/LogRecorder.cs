using System.Globalization;
using System.Text;

using SnackShop.Engine;

/// <summary>
/// Collects every log message into a text buffer and writes it to dated files under the data
/// folder ("Log/yyyy-MM-dd/HH-mm-ss.log") whenever the buffer fills, and once more when destroyed.
/// </summary>
public sealed class LogRecorder : Behaviour
{
    public const string Folder = "Log";

    StringBuilder strBuilder = new();
    public string logSaveDir = "";
    public int maxLogLength = 1048576;
    readonly List<Thread> writers = [];

    protected override void OnCreate()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        logSaveDir = Folder;
        GameLog.Info("日志保存路径:" + Path.Combine(Runtime.Host?.Files.RootPath ?? "", Folder));
        strBuilder = new StringBuilder();
        SnackShop.Engine.Log.MessageLogged += OnMessage;
    }

    protected override void OnDestroy()
    {
        SnackShop.Engine.Log.MessageLogged -= OnMessage;
        SaveLog(strBuilder);
        foreach (var writer in writers)
            writer.Join();
    }

    void OnMessage(LogLevel level, string condition, string stackTrace)
    {
        if (Environment.CurrentManagedThreadId != MainThreadId)
            return;
        strBuilder.AppendFormat(CultureInfo.CurrentCulture, "[{0}]{1}:{2}\n{3}", DateTime.Now, LevelName(level), condition, stackTrace);
        if (strBuilder.Length < maxLogLength)
            return;
        // The full buffer belongs to its writer from here on; the recorder goes on with a new one.
        var full = strBuilder;
        strBuilder = new StringBuilder();
        var writer = new Thread(() => SaveLog(full)) { IsBackground = false, Name = "LogRecorder" };
        writers.RemoveAll(t => !t.IsAlive);
        writers.Add(writer);
        writer.Start();
    }

    int MainThreadId;

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "Error",
        LogLevel.Warning => "Warning",
        LogLevel.Exception => "Exception",
        _ => "Log",
    };

    public void SaveCurLog() => SaveLog(strBuilder);

    static readonly object fileGate = new();

    /// <summary>Writes a buffer to a new file of the day's folder; two writes within a second append to the same file.</summary>
    public void SaveLog(StringBuilder sb)
    {
        var files = Runtime.Host?.Files;
        if (files == null || sb.Length == 0)
            return;
        var now = DateTime.Now;
        string path = $"{logSaveDir}/{now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}/{now.ToString("HH-mm-ss", CultureInfo.InvariantCulture)}.log";
        var bytes = Encoding.UTF8.GetBytes(sb.ToString());
        lock (fileGate)
            files.Append(path, bytes);
    }
}