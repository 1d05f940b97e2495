/// <summary>
/// What the player must be told about the save: a damaged save or settings kept aside (once each), and a save that
/// could not be written (once, and again only after a later save succeeded and then failed again).
/// </summary>
public static class SaveNotices
{
    /// <summary>The kinds of notice, each with its text key under "save/".</summary>
    public enum Kind
    {
        /// <summary>The saved game could not be read or started; a copy was kept and a new game started.</summary>
        DamagedSaveKept,

        /// <summary>Some settings could not be read; they were kept aside and the rest read.</summary>
        SettingsKept,

        /// <summary>The preference file could not be read nor kept aside; nothing is saved this time.</summary>
        SaveBlocked,

        /// <summary>A save could not be written.</summary>
        SaveFailed,
    }

    /// <summary>One notice: its kind and the file or reason it names.</summary>
    public readonly record struct Notice(Kind Kind, string Detail);

    static readonly List<Notice> pending = [];
    static bool failureShown;

    public static bool HasPending => pending.Count > 0;

    public static void Add(Kind kind, string detail)
    {
        if (kind == Kind.SaveFailed)
        {
            if (failureShown)
                return;
            failureShown = true;
        }
        foreach (var notice in pending)
            if (notice.Kind == kind && notice.Detail == detail)
                return;
        pending.Add(new Notice(kind, detail));
    }

    /// <summary>A save was written: the next failure is shown again.</summary>
    public static void SaveSucceeded() => failureShown = false;

    public static bool TryTake(out Notice notice)
    {
        if (pending.Count == 0)
        {
            notice = default;
            return false;
        }
        notice = pending[0];
        pending.RemoveAt(0);
        return true;
    }

    /// <summary>The text key of a kind.</summary>
    public static string TermOf(Kind kind) => kind switch
    {
        Kind.DamagedSaveKept => "save/damaged_kept",
        Kind.SettingsKept => "save/settings_kept",
        Kind.SaveBlocked => "save/blocked",
        _ => "save/failed",
    };

    public static void Reset()
    {
        pending.Clear();
        failureShown = false;
    }
}