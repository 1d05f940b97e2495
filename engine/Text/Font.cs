namespace SnackShop.Engine;

/// <summary>
/// A typeface a text asks to be set in, by family name. The host measures and draws with that family's face when it has
/// one installed, and with its own face otherwise; characters the face lacks still come from the host's fallback faces.
/// </summary>
public sealed record Font(string Name)
{
    /// <summary>The family name, or none for an empty one, which leaves the text in the host's own face.</summary>
    internal string? Family => string.IsNullOrWhiteSpace(Name) ? null : Name;
}