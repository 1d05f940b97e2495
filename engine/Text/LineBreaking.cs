namespace SnackShop.Engine.Typography;

/// <summary>Where a line may break: after spaces, after hyphens, and between Chinese, Japanese and Korean characters, which need no spaces.</summary>
public static class LineBreaking
{
    /// <summary>True for characters of the East Asian scripts and their full-width punctuation.</summary>
    public static bool IsCjk(int cp) =>
        cp is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    // Closing punctuation stays with the character before it, opening punctuation with the one after.
    private static bool NoBreakBefore(int cp) => cp is '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』'
        or '】' or '》' or '〉' or '…' or ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' or 'ー' or '～';

    private static bool NoBreakAfter(int cp) => cp is '（' or '「' or '『' or '【' or '《' or '〈' or '(' or '[' or '{';

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after)) return false;
        if (IsSpace(before)) return true;
        if (NoBreakBefore(after) || NoBreakAfter(before)) return false;
        if (before == '-') return true;
        return IsCjk(before) || IsCjk(after);
    }
}