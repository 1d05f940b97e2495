namespace SnackShop.Engine;

/// <summary>
/// One picture of the screen gallery: a name (also the file name of its PNG) and a builder that fills an empty
/// scene with a screen, a window or a sheet of parts, as a player would see it.
/// </summary>
public sealed record GalleryEntry(string Name, Action<Scene> Build)
{
    /// <summary>Seconds of game time to run before the picture is taken, so that opening animations settle.</summary>
    public float SettleSeconds { get; init; } = 0.5f;
}

/// <summary>
/// Marks a static method <c>void M(Scene scene)</c> as a gallery entry named <see cref="Name"/>, found without
/// being registered. For entries made at run time, use <see cref="Gallery.Register(GalleryEntry)"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class GallerySheetAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    public float SettleSeconds { get; init; } = 0.5f;
}