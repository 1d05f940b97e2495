/*
 * Runs each discovered gallery entry as a scene of its own on a seeded host and compares the
 * window it pictures with the top of the window stack. Run registers the scene, applies the seed
 * before loading it, steps the frames and returns the findings.
 */
using SnackShop.Engine;

namespace SnackShop.Play.Tests;

/// <summary>Every gallery sheet builds on the headless host from the gallery's seed, logs no error and shows its own window on top.</summary>
[Collection(Merge.ShopRun.Collection)]
public sealed class GallerySheetTests
{
    public static TheoryData<string> Sheets()
    {
        Gallery.Discover();
        return [.. Gallery.All.Select(e => e.Name)];
    }

    static (WindowType Pictured, WindowType Top, IReadOnlyList<string> Errors) Run(GalleryEntry entry)
    {
        var scene = "Gallery:" + entry.Name;
        SceneManager.Register(scene, entry.Build);
        Gallery.IsTakingPictures = true;
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = GallerySeed.Seed });
            GallerySeed.Apply();
            SceneManager.LoadScene(scene);
            // Settling time at 60 frames a second, rounded up, plus 2: 0.5 s gives 32 frames and 0
            // s gives 2.
            int frames = Math.Max(2, (int)MathF.Ceiling(entry.SettleSeconds * 60) + 2);
            host.StepFrames(frames);
            // A missing manager or an empty stack gives None.
            var top = UIManager.Instance?.Stack is [.., var last] ? last.Type : WindowType.None;
            // The errors are copied to a new list because the host is disposed on return.
            return (MergeGallery.Pictured, top, [.. host.UnexpectedErrors]);
        }
        finally
        {
            Gallery.IsTakingPictures = false;
        }
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_builds_without_error_with_its_window_on_top(string name)
    {
        var (pictured, top, errors) = Run(Gallery.Find(name)!);
        Assert.Empty(errors);
        if (pictured != WindowType.None)
            Assert.Equal(pictured, top);
    }
}
