/*
 * Reverses or empties a builder in place and returns the same builder for chaining.
 */
using System.Text;

namespace Orvo.Util;

/// <summary>Reversing and emptying a text builder.</summary>
public static class StringBuilderExtension
{
    public static StringBuilder Reverse(this StringBuilder builder)
    {
        var text = builder.ToString();
        builder.Clear();
        for (var i = text.Length - 1; i >= 0; i--)
        {
            builder.Append(text[i]);
        }

        return builder;
    }

    /// <summary>
    /// The instance method wins over this extension, so the call doesn't recurse.
    /// </summary>
    public static StringBuilder Clear(this StringBuilder builder) => builder.Clear();
}
