/*
 * Builds each gallery sheet into the active scene of a headless host, then gathers the images
 * under its canvases and looks for a visible one without a sprite. The sheet name from the theory
 * picks the build method in the dictionary, so each name in Sheets needs an entry there or the
 * lookup throws.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace SnackShop.Game.Tests.Theme;

/// <summary>The gallery sheets of the theme and the art find every picture they show.</summary>
[Collection(SnackShop.Game.Tests.Core.GameState.Name)]
public sealed class ThemeSheetTests
{
    public static TheoryData<string> Sheets => ["Theme", "Art_Snacks", "Art_Shop", "Art_Battle"];

    static readonly Dictionary<string, Action<Scene>> Builders = new()
    {
        ["Theme"] = ThemeSheet.Build,
        ["Art_Snacks"] = ArtSheets.Snacks,
        ["Art_Shop"] = ArtSheets.Shop,
        ["Art_Battle"] = ArtSheets.Battle,
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_shows_no_image_without_its_picture(string sheet)
    {
        using var host = new HeadlessHost();
        host.StepFrame();
        Builders[sheet](SceneManager.ActiveScene);
        host.StepSeconds(0.2);

        var images = new List<Image>();
        var found = new List<Image>();
        foreach (var canvas in FindCanvases())
        {
            canvas.GetComponentsInChildren(found, includeInactive: true);
            images.AddRange(found);
        }
        Assert.NotEmpty(images);
        // An image without a sprite passes if its alpha is zero, since nothing of it is drawn.
        // Names are selected so that a failure lists the culprits.
        Assert.Empty(images.Where(i => i.Sprite is null && i.Color.A > 0).Select(i => i.Name));
    }

    static IEnumerable<Canvas> FindCanvases()
    {
        var roots = new List<SceneObject>();
        SceneManager.ActiveScene.GetRootObjects(roots);
        // OfType drops the nulls of roots that carry no Canvas.
        return roots.Select(r => r.GetComponent<Canvas>()).OfType<Canvas>();
    }
}
