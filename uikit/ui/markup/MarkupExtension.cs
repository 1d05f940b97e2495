/*
 * Forwards to Markup.Create from the global namespace, so callers need no using line for these
 * methods.
 */
using Orvo.UI.Markup;

using SnackShop.Engine;

/// <summary>Wraps a text, or any object's text, in rich-text tags.</summary>
public static class MarkupExtension
{
    public static string ToMarkup(this string str, params MarkupAdapter[] markups) => Markup.Create(str, markups);

    public static string ToMarkup(this string str, Color color) => Markup.Create(str, Markup.Color(color));

    /// <summary>
    /// Strings bind to the string overloads; other values come here and must not be null.
    /// </summary>
    public static string ToMarkup(this object obj, params MarkupAdapter[] markups) => Markup.Create(obj.ToString(), markups);

    public static string ToMarkup(this object obj, Color color) => Markup.Create(obj.ToString(), Markup.Color(color));
}
