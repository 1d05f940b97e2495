using System.Text;

namespace Orvo.UI.Markup;

/// <summary>One pair of rich-text tags wrapped around a piece of text.</summary>
public class MarkupAdapter(string leftMark, string rightMark)
{
    /// <summary>One buffer for all tag building; the lock makes it safe from any thread.</summary>
    public static readonly StringBuilder StringBuilder = new();

    public string LeftMark { get; set; } = leftMark;
    public string RightMark { get; set; } = rightMark;

    public string ToString(string? str)
    {
        lock (StringBuilder)
        {
            StringBuilder.Clear();
            StringBuilder.Append(LeftMark).Append(str).Append(RightMark);
            return StringBuilder.ToString();
        }
    }

    public override string ToString() => LeftMark + RightMark;
}