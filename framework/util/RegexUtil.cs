/*
 * Holds shared, compiled patterns for checking or finding common input. A pattern anchored at both
 * ends tests a whole string, though its closing $ also accepts one final line feed. An unanchored
 * one succeeds when the format occurs anywhere inside longer text, so a caller who wants to
 * validate the whole must compare the match with the input, as StringExtension.IsNumber does.
 */
using System.Text.RegularExpressions;

namespace Orvo.Util;

/// <summary>Prepared regular expressions for common input formats.</summary>
public static class RegexUtil
{
    /// <summary>
    /// Finds the first run of digits; signs and decimal points are not part of it.
    /// </summary>
    public static readonly Regex RegexNumber = new(@"\d+", RegexOptions.Compiled);
    public static readonly Regex RegexXml = new(@"^([a-zA-Z]+-?)+[a-zA-Z0-9]+\\.[x|X][m|M][l|L]$", RegexOptions.Compiled);
    public static readonly Regex RegexHtml = new(@"<(\S*?)[^>]*>.*?</\1>|<.*? /> ", RegexOptions.Compiled);
    public static readonly Regex RegexDoubleByte = new(@"[^\x00-\xff]", RegexOptions.Compiled);
    public static readonly Regex RegexSpaceLine = new(@"\n\s*\r", RegexOptions.Compiled);
    public static readonly Regex RegexSpaceAtStartOrEnd = new(@"^\s*|\s*$或(^\s*)|(\s*$)", RegexOptions.Compiled);
    /// <summary>
    /// Checks only the shape at the start: a month of 13 passes, and so does text after the day.
    /// </summary>
    public static readonly Regex RegexDate = new(@"^\d{4}-\d{1,2}-\d{1,2}", RegexOptions.Compiled);
    /// <summary>
    /// Takes 1 to 12 with an optional leading zero below 10: "7" and "07" pass, "0" and "13" don't.
    /// </summary>
    public static readonly Regex RegexMonth = new(@"^(0?[1-9]|1[0-2])$", RegexOptions.Compiled);
    public static readonly Regex RegexDay = new(@"^((0?[1-9])|((1|2)[0-9])|30|31)$", RegexOptions.Compiled);
    /// <summary>
    /// A letter and then 4 to 15 more characters, so 5 to 16 in all.
    /// </summary>
    public static readonly Regex RegexID = new(@"^[a-zA-Z][a-zA-Z0-9_]{4,15}$", RegexOptions.Compiled);
    public static readonly Regex RegexPwd = new(@"^[a-zA-Z]\w{5,17}$", RegexOptions.Compiled);
    /// <summary>
    /// Each lookahead scans from the start, so the digit, lower-case and upper-case letter may come
    /// in any order: "Passw0rd" passes.
    /// </summary>
    public static readonly Regex RegexPwdStrong = new(@"^(?=.*\d)(?=.*[a-z])(?=.*[A-Z]).{8,18}$", RegexOptions.Compiled);
    public static readonly Regex RegexDomainName = new(@"[a-zA-Z0-9][-a-zA-Z0-9]{0,62}(/.[a-zA-Z0-9][-a-zA-Z0-9]{0,62})+/.?", RegexOptions.Compiled);
    public static readonly Regex RegexEmail = new(@"\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*", RegexOptions.Compiled);
    public static readonly Regex RegexUrl = new(@"[a-zA-z]+://[^\s]*", RegexOptions.Compiled);
    /// <summary>
    /// Each of the four parts is 0 to 255, and a leading zero such as "01" is accepted.
    /// </summary>
    public static readonly Regex RegexIpV4 = new(@"^((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)$", RegexOptions.Compiled);
    public static readonly Regex RegexIpV6 = new(@"^([\da-fA-F]{1,4}:){6}((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)", RegexOptions.Compiled);
    public static readonly Regex RegexIpV4OrV6 = new(@"^([\da-fA-F]{1,4}:){6}((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)", RegexOptions.Compiled);
    public static readonly Regex RegexMessengerId = new(@"[1-9][0-9]{4,}", RegexOptions.Compiled);
    /// <summary>
    /// Matches a single character, so a word of two fails.
    /// </summary>
    public static readonly Regex RegexChinese = new(@"^[\u4e00-\u9fa5]$", RegexOptions.Compiled);
    public static readonly Regex RegexTelephone = new(@"^(13[0-9]|14[5|7]|15[0|1|2|3|5|6|7|8|9]|18[0|1|2|3|5|6|7|8|9])\d{8}$", RegexOptions.Compiled);
    public static readonly Regex RegexPhone = new(@"\d{3}-\d{8}|\d{4}-\d{7}", RegexOptions.Compiled);
    /// <summary>
    /// The lookahead bars a seventh digit after the match but nothing guards the front: in
    /// "1234567" it finds "234567".
    /// </summary>
    public static readonly Regex RegexPostCode = new(@"[1-9]\d{5}(?!\d)", RegexOptions.Compiled);
    public static readonly Regex RegexChineseID = new(@"\d{15}|\d{18}", RegexOptions.Compiled);
    public static readonly Regex RegexChineseIDShort = new(@"^([0-9]){7,18}(x|X)?$", RegexOptions.Compiled);
}
