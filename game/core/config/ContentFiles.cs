/// <summary>Reads the text files of the content folder by resource path.</summary>
public static class ContentFiles
{
    /// <summary>The text of the content file at a resource path (with extension), or null when there is none.</summary>
    public static string? ReadText(string path) => SnackShop.Engine.Resources.LoadText(path);
}