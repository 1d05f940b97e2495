/*
 * Checks that the gallery finds sheets by their attribute, lists them by name beside
 * hand-registered ones, and refuses names that can't become file names.
 */
using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class GalleryTests
{
    /// <summary>
    /// Never called here: Discover has to find it through the attribute, although it is private.
    /// </summary>
    [GallerySheet("Gallery test sheet", SettleSeconds = 2)]
    private static void TestSheet(Scene scene) => _ = new SceneObject("sheet");

    [Fact]
    public void Marked_sheets_are_found_and_listed_by_name_with_registered_ones()
    {
        // The gallery is static, so it is emptied before and after, to keep entries from passing
        // between tests.
        Gallery.Clear();
        Gallery.Register("B entry", _ => { });
        Assert.True(Gallery.Discover() >= 1);
        var sheet = Gallery.Find("Gallery test sheet");
        Assert.NotNull(sheet);
        Assert.Equal(2, sheet.SettleSeconds);
        var names = Gallery.All.Select(e => e.Name).ToList();
        // Compared with an ordinal sort, so the order does not vary with the machine's language.
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        Assert.Contains("B entry", names);
        Gallery.Clear();
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("bad\0name")]
    public void Entry_names_must_make_file_names(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => Gallery.Register(name, _ => { }));
}
