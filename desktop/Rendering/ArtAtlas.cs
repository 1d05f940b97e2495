using SkiaSharp;

using Svg.Skia;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Where one piece of art sits in the atlas, in design units (the page is <see cref="ArtAtlas.PageSize"/> units square),
/// so that its texture coordinates are the same at every pixel scale.
/// </summary>
public readonly record struct AtlasEntry(int Page, float X, float Y, float Width, float Height);

/// <summary>
/// All of the game's vector art packed into a few large pages and rasterised at one pixel scale, so that a frame of
/// sprites needs only a handful of texture changes. The layout is made in design units and does not depend on the
/// scale: after a resize only the pixels are redrawn. Page 0 also holds a white block that fills draw from.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Key of the white block used for solid fills, lines and particles without art.</summary>
    public const string White = "";

    /// <summary>Design units left empty around each piece so that filtering never bleeds one into another.</summary>
    public const int Padding = 4;

    private const int WhiteSize = 8;
    private readonly Dictionary<string, AtlasEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<SKBitmap> _pages = [];
    private readonly List<(int Width, int Height)> _pageSizes = [];
    private readonly List<(int Width, int Height)> _pagePixels = [];

    private ArtAtlas(float scale, int pageSize)
    {
        Scale = scale;
        PageSize = pageSize;
    }

    /// <summary>Pixels per design unit that the art was rasterised at.</summary>
    public float Scale { get; }

    /// <summary>The side of a shared page in design units; its bitmap is this times <see cref="Scale"/> pixels.</summary>
    public int PageSize { get; }

    /// <summary>
    /// A page's size in design units. Shared pages are <see cref="PageSize"/> square; a piece larger than half of that
    /// (a full-screen backdrop) gets a page of its own size, so that it is neither shrunk nor wasting a shared page.
    /// </summary>
    public (int Width, int Height) PageDimensions(int page) => _pageSizes[page];

    /// <summary>A page's size in pixels: its design size times <see cref="Scale"/>, rounded up.</summary>
    public (int Width, int Height) PagePixelSize(int page) => _pagePixels[page];

    /// <summary>
    /// The pages' pixels, until <see cref="TakePixels"/>. An atlas read back from
    /// the <see cref="ArtCache"/> has none: its pages are read from the cache one by one.
    /// </summary>
    public IReadOnlyList<SKBitmap> Pages => _pages;

    public int PageCount => _pageSizes.Count;

    public int Count => _entries.Count;

    /// <summary>Hands the pages' pixels to the caller, who disposes them; the atlas keeps its layout.</summary>
    public List<SKBitmap> TakePixels()
    {
        var pages = new List<SKBitmap>(_pages);
        _pages.Clear();
        return pages;
    }

    private const int LayoutFormat = 1;

    /// <summary>Writes everything but the pixels: scale, page sizes, where each piece sits and what could not be read.</summary>
    public void WriteLayout(BinaryWriter writer)
    {
        writer.Write(LayoutFormat);
        writer.Write(Scale);
        writer.Write(PageSize);
        writer.Write(_pageSizes.Count);
        for (int i = 0; i < _pageSizes.Count; i++)
        {
            writer.Write(_pageSizes[i].Width);
            writer.Write(_pageSizes[i].Height);
            writer.Write(_pagePixels[i].Width);
            writer.Write(_pagePixels[i].Height);
        }
        writer.Write(_entries.Count);
        foreach (var (path, e) in _entries)
        {
            writer.Write(path);
            writer.Write(e.Page);
            writer.Write(e.X);
            writer.Write(e.Y);
            writer.Write(e.Width);
            writer.Write(e.Height);
        }
        writer.Write(Problems.Count);
        foreach (var problem in Problems) writer.Write(problem);
    }

    /// <summary>Reads a layout written by <see cref="WriteLayout"/>: an atlas without pixels. Throws <see cref="InvalidDataException"/> on a damaged one.</summary>
    public static ArtAtlas ReadLayout(BinaryReader reader)
    {
        if (reader.ReadInt32() != LayoutFormat) throw new InvalidDataException("the atlas layout is of another format");
        var atlas = new ArtAtlas(reader.ReadSingle(), reader.ReadInt32());
        int pages = ReadCount(reader, 4096);
        for (int i = 0; i < pages; i++)
        {
            atlas._pageSizes.Add((reader.ReadInt32(), reader.ReadInt32()));
            var (w, h) = (reader.ReadInt32(), reader.ReadInt32());
            if (w is <= 0 or > 16384 || h is <= 0 or > 16384) throw new InvalidDataException($"page {i} has an impossible size {w}x{h}");
            atlas._pagePixels.Add((w, h));
        }
        int entries = ReadCount(reader, 1 << 20);
        for (int i = 0; i < entries; i++)
        {
            var path = reader.ReadString();
            var entry = new AtlasEntry(reader.ReadInt32(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            if (entry.Page < 0 || entry.Page >= pages) throw new InvalidDataException($"{path} lies on page {entry.Page} of {pages}");
            atlas._entries[path] = entry;
        }
        int problems = ReadCount(reader, 1 << 20);
        for (int i = 0; i < problems; i++) atlas.Problems.Add(reader.ReadString());
        if (!atlas._entries.ContainsKey(White)) throw new InvalidDataException("the atlas layout has no white block");
        return atlas;
    }

    private static int ReadCount(BinaryReader reader, int max)
    {
        int n = reader.ReadInt32();
        return n >= 0 && n <= max ? n : throw new InvalidDataException($"a count of {n} is out of range");
    }

    /// <summary>Art that could not be read, with the reason; the rest of the atlas is still usable.</summary>
    public List<string> Problems { get; } = [];

    public IEnumerable<string> Paths => _entries.Keys;

    public bool TryGet(string path, out AtlasEntry entry) => _entries.TryGetValue(path, out entry);

    /// <summary>Reads every source, packs them tallest first and draws them at <paramref name="scale"/> pixels per design unit.</summary>
    public static ArtAtlas Build(IEnumerable<ArtSource> sources, float scale, int pageSize = 1024)
    {
        var atlas = new ArtAtlas(scale, pageSize);
        var pieces = new List<Piece>();
        try
        {
            // Parsing is most of the start-up cost and each document is independent.
            var list = sources.ToList();
            var read = new Piece?[list.Count];
            var errors = new string?[list.Count];
            Parallel.For(0, list.Count, i => read[i] = Piece.Read(list[i], out errors[i]));
            for (int i = 0; i < list.Count; i++)
            {
                if (read[i] is { } piece) pieces.Add(piece);
                else atlas.Problems.Add($"{list[i].Path}: {errors[i]}");
            }
            atlas.Pack(pieces);
        }
        finally
        {
            foreach (var piece in pieces) piece.Dispose();
        }
        return atlas;
    }

    /// <summary>
    /// The layout alone, from the sizes the documents declare on their root element (width and height, else the view
    /// box), without reading or drawing them; null when one declares none. It equals the layout <see cref="Build"/>
    /// makes when every document draws to the size it declares and all of them can be read.
    /// </summary>
    public static ArtAtlas? Plan(IReadOnlyList<ArtSource> sources, float scale, int pageSize = 1024)
    {
        var boxes = new List<(string Path, float Width, float Height)>(sources.Count);
        foreach (var source in sources)
        {
            if (!source.TryDeclaredSize(out float w, out float h)) return null;
            boxes.Add((source.Path, w, h));
        }
        var atlas = new ArtAtlas(scale, pageSize);
        atlas.Layout(boxes, [], canvases: null);
        return atlas;
    }

    /// <summary>Whether <paramref name="other"/> puts every piece on the same page at the same place, on pages of the same sizes.</summary>
    public bool SameLayout(ArtAtlas other) =>
        Scale == other.Scale && PageSize == other.PageSize
        && _pageSizes.SequenceEqual(other._pageSizes) && _pagePixels.SequenceEqual(other._pagePixels)
        && _entries.Count == other._entries.Count
        && _entries.All(e => other._entries.TryGetValue(e.Key, out var o) && o == e.Value);

    /// <summary>
    /// Places the white block and then the pieces, tallest first, and returns each piece's entry in the pieces' order.
    /// With <paramref name="canvases"/>, every page gets a bitmap to draw on.
    /// </summary>
    private AtlasEntry[] Layout(IReadOnlyList<(string Path, float Width, float Height)> pieces, List<AtlasPacker> packers, List<SKCanvas>? canvases)
    {
        // The white block goes first so that it always lands on page 0.
        _entries[White] = Place(packers, canvases, WhiteSize, WhiteSize);
        var entries = new AtlasEntry[pieces.Count];
        foreach (int i in Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Height).ThenByDescending(i => pieces[i].Width))
        {
            var (path, w, h) = pieces[i];
            AtlasEntry entry;
            if (Math.Max(w, h) > PageSize / 2f)
            {
                entry = OwnPage(packers, canvases, w, h);
            }
            else
            {
                var cell = Place(packers, canvases, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
                entry = cell with { Width = w, Height = h };
            }
            _entries[path] = entry;
            entries[i] = entry;
        }
        return entries;
    }

    private void Pack(List<Piece> pieces)
    {
        var packers = new List<AtlasPacker>();
        var canvases = new List<SKCanvas>();
        try
        {
            var entries = Layout([.. pieces.Select(p => (p.Path, p.Width, p.Height))], packers, canvases);
            var white = _entries[White];
            using (var paint = new SKPaint { Color = SKColors.White })
                canvases[0].DrawRect(new SKRect(white.X * Scale, white.Y * Scale, (white.X + white.Width) * Scale, (white.Y + white.Height) * Scale), paint);
            // Pages are independent: draw them side by side.
            Parallel.For(0, canvases.Count, page =>
            {
                for (int i = 0; i < pieces.Count; i++)
                    if (entries[i].Page == page) Draw(canvases[page], pieces[i], entries[i]);
            });
        }
        finally
        {
            foreach (var canvas in canvases) canvas.Dispose();
        }
    }

    private AtlasEntry OwnPage(List<AtlasPacker> packers, List<SKCanvas>? canvases, float w, float h)
    {
        int pw = (int)MathF.Ceiling(w) + 2 * Padding, ph = (int)MathF.Ceiling(h) + 2 * Padding;
        // A full packer keeps shared pieces off this page.
        var full = new AtlasPacker(pw, ph, padding: 0);
        full.TryPack(pw, ph, out _);
        AddPage(packers, canvases, full);
        return new AtlasEntry(packers.Count - 1, Padding, Padding, w, h);
    }

    private void AddPage(List<AtlasPacker> packers, List<SKCanvas>? canvases, AtlasPacker packer)
    {
        packers.Add(packer);
        int pw = Math.Max(1, (int)MathF.Ceiling(packer.Width * Scale)), ph = Math.Max(1, (int)MathF.Ceiling(packer.Height * Scale));
        _pageSizes.Add((packer.Width, packer.Height));
        _pagePixels.Add((pw, ph));
        if (canvases is null) return;
        var bitmap = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        _pages.Add(bitmap);
        canvases.Add(new SKCanvas(bitmap));
    }

    private AtlasEntry Place(List<AtlasPacker> packers, List<SKCanvas>? canvases, int w, int h)
    {
        for (int i = 0; i < packers.Count; i++)
            if (packers[i].TryPack(w + 2 * Padding, h + 2 * Padding, out var r)) return new AtlasEntry(i, r.X + Padding, r.Y + Padding, r.Width - 2 * Padding, r.Height - 2 * Padding);
        var packer = new AtlasPacker(PageSize, PageSize, padding: 0);
        AddPage(packers, canvases, packer);
        if (!packer.TryPack(w + 2 * Padding, h + 2 * Padding, out var fresh))
            throw new InvalidOperationException($"art of {w}x{h} does not fit an empty page of {PageSize}");
        return new AtlasEntry(packers.Count - 1, fresh.X + Padding, fresh.Y + Padding, fresh.Width - 2 * Padding, fresh.Height - 2 * Padding);
    }

    // The packer pads on the right and bottom only; asking it for the padded size and placing inside keeps a margin all round.
    private void Draw(SKCanvas canvas, Piece piece, AtlasEntry entry)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect((entry.X - 1) * Scale, (entry.Y - 1) * Scale, (entry.X + entry.Width + 1) * Scale, (entry.Y + entry.Height + 1) * Scale));
        canvas.Translate(entry.X * Scale, entry.Y * Scale);
        canvas.Scale(Scale * entry.Width / piece.Width, Scale * entry.Height / piece.Height);
        canvas.Translate(-piece.Bounds.Left, -piece.Bounds.Top);
        canvas.DrawPicture(piece.Picture);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _pageSizes.Clear();
        _pagePixels.Clear();
    }

    private sealed class Piece : IDisposable
    {
        private readonly SKSvg _svg;

        private Piece(string path, SKSvg svg, SKPicture picture)
        {
            Path = path;
            _svg = svg;
            Picture = picture;
            Bounds = picture.CullRect;
        }

        public string Path { get; }
        public SKPicture Picture { get; }
        public SKRect Bounds { get; }
        public float Width => Bounds.Width;
        public float Height => Bounds.Height;

        public static Piece? Read(ArtSource source, out string? error)
        {
            var svg = SvgRasterizer.Load(source.SvgText, out error);
            if (svg?.Picture is not { } picture)
            {
                svg?.Dispose();
                return null;
            }
            return new Piece(source.Path, svg, picture);
        }

        public void Dispose() => _svg.Dispose();
    }
}

/// <summary>One SVG document and the resource path it is loaded by (for example "Art/UI/btn_green").</summary>
public readonly record struct ArtSource(string Path, string SvgText)
{
    /// <summary>
    /// The size the document declares on its root element: its width and height (plain numbers or pixels), else the
    /// last two numbers of its view box. False when it declares neither, or its root element can't be found.
    /// </summary>
    /// <remarks>Reads only the root element's attributes, so that planning a layout loads no XML or vector library.</remarks>
    public bool TryDeclaredSize(out float width, out float height)
    {
        width = height = 0;
        var text = SvgText.AsSpan();
        int at = 0;
        // Skip the declaration, comments and a document type ahead of the root element.
        while (true)
        {
            int open = text[at..].IndexOf('<');
            if (open < 0) return false;
            at += open;
            if (at + 1 >= text.Length || text[at + 1] is not ('?' or '!')) break;
            int close = text[at..].StartsWith("<!--") ? text[at..].IndexOf("-->") : text[at..].IndexOf('>');
            if (close < 0) return false;
            at += close + 1;
        }
        if (!text[at..].StartsWith("<svg") || at + 4 >= text.Length || !(char.IsWhiteSpace(text[at + 4]) || text[at + 4] is '/' or '>')) return false;
        var attributes = Attributes(text[(at + 4)..]);
        if (attributes is null) return false;
        if (Length(attributes.GetValueOrDefault("width"), out width) && Length(attributes.GetValueOrDefault("height"), out height)) return true;
        var box = attributes.GetValueOrDefault("viewBox")?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        return box is { Length: 4 } && Length(box[2], out width) && Length(box[3], out height);
    }

    /// <summary>The attributes of an element, from just after its name to its closing bracket; null when malformed.</summary>
    private static Dictionary<string, string>? Attributes(ReadOnlySpan<char> rest)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        int i = 0;
        while (true)
        {
            while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
            if (i >= rest.Length) return null;
            if (rest[i] is '>' or '/') return found;
            int name = i;
            while (i < rest.Length && rest[i] != '=' && !char.IsWhiteSpace(rest[i]) && rest[i] is not ('>' or '/')) i++;
            var key = rest[name..i].ToString();
            while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
            if (i >= rest.Length || rest[i] != '=') return null;
            i++;
            while (i < rest.Length && char.IsWhiteSpace(rest[i])) i++;
            if (i >= rest.Length || rest[i] is not ('"' or '\'')) return null;
            char quote = rest[i++];
            int end = rest[i..].IndexOf(quote);
            if (end < 0) return null;
            found[key] = rest.Slice(i, end).ToString();
            i += end + 1;
        }
    }

    private static bool Length(string? text, out float value)
    {
        value = 0;
        if (text is null) return false;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value) && value > 0 && float.IsFinite(value);
    }

    /// <summary>Every SVG below <paramref name="contentRoot"/>/Art, keyed by its resource path without the extension.</summary>
    public static List<ArtSource> FromContent(string contentRoot)
    {
        var art = System.IO.Path.Combine(contentRoot, "Art");
        var list = new List<ArtSource>();
        if (!Directory.Exists(art)) return list;
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = System.IO.Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            list.Add(new ArtSource(relative[..^4], File.ReadAllText(file)));
        }
        return list;
    }
}