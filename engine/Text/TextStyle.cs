namespace SnackShop.Engine.Typography;

/// <summary>The look of one stretch of text: weight, slant, an optional colour and an optional size that override the text's own.</summary>
public readonly record struct TextStyle(bool Bold, bool Italic, Color? Color, float? Size);

/// <summary>One character of parsed text with the style in force where it stands.</summary>
/// <param name="CodePoint">The Unicode scalar value.</param>
/// <param name="SourceIndex">Index of the character in the source string (tags excluded from the count of visible characters, not from this index).</param>
public readonly record struct StyledChar(int CodePoint, int SourceIndex, TextStyle Style);