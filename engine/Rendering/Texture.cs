namespace SnackShop.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>An image the host can draw. The host keeps its own copy keyed by <see cref="Id"/> and re-uploads it when <see cref="Version"/> changes.</summary>
public abstract class Texture
{
    private static int s_nextId;

    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        }

        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Bumped each time the pixels change (after <see cref="Texture2D.Apply"/>, or a render into it).</summary>
    public int Version { get; protected set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Lets the host attach its own handle (a GPU texture); the engine never reads it.</summary>
    public object? HostData { get; set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}