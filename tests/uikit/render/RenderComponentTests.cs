/*
 * Checks two components that animate a material's texture offset, UVMove and UVAnimCtrl, by
 * stepping a headless host at a fixed frame rate and reading the offset back from the material.
 * Both tests start from a SpriteRenderer made by the Renderer helper.
 */
using System.Numerics;

using Orvo.Render;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Render;

public class RenderComponentTests
{
    private static SpriteRenderer Renderer(string name, Material material)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Material = material;
        return renderer;
    }

    [Fact]
    public void A_uv_scroll_moves_by_its_speed_in_game_time_on_the_shared_or_its_own_material()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 4 });
        var shared = new Material("Sprites/Default");
        var a = Renderer("a", shared);
        var b = Renderer("b", shared);
        var move = a.SceneObject.AddComponent<UVMove>();
        move.Speed = new Vector2(0.5f, 0f);
        host.StepSeconds(1);
        Assert.Equal(0.5f, shared.MainTextureOffset.X, 4);
        Assert.Same(shared, b.Material);

        // With SharedMaterial off, the renderer ends up with a different material once frames run,
        // so its vertical scroll leaves the shared one at 0.
        var own = b.SceneObject.AddComponent<UVMove>();
        own.SharedMaterial = false;
        own.Speed = new Vector2(0f, 1f);
        host.StepSeconds(1);
        Assert.NotSame(shared, b.Material);
        Assert.Equal(1f, b.Material!.MainTextureOffset.Y, 4);
        Assert.Equal(0f, shared.MainTextureOffset.Y);
        GameTime.TimeScale = 0f;
        host.StepSeconds(1);
        // Two seconds at 0.5 gave 1; the third second ran at time scale 0 and adds nothing.
        Assert.Equal(1f, shared.MainTextureOffset.X, 4);
        GameTime.TimeScale = 1f;
    }

    [Fact]
    public void A_sheet_steps_through_its_columns_then_rows_and_holds_without_loop()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 20 });
        var material = new Material("Sprites/Default");
        var renderer = Renderer("sheet", material);
        var sheet = renderer.SceneObject.AddComponent<UVAnimCtrl>();
        sheet.loop = false;
        // A scale of a quarter each way means a 4 × 4 sheet, and it is set before any frame runs.
        Assert.Equal(new Vector2(0.25f, 0.25f), material.MainTextureScale);
        host.StepSeconds(0.55);
        Assert.Equal(0.5f, material.MainTextureOffset.X, 3);
        Assert.Equal(0f, material.MainTextureOffset.Y);
        host.StepSeconds(0.4);
        Assert.Equal(0.25f, material.MainTextureOffset.Y, 3);
        // Four cells took under a second, so ten seconds is ample to pass all sixteen and reach
        // the held one.
        host.StepSeconds(10);
        var held = material.MainTextureOffset;
        host.StepSeconds(1);
        Assert.Equal(held, material.MainTextureOffset);
    }
}
