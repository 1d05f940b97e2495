/*
 * Checks a timed text effect, a bar split over several images, and two mesh modifiers. The first
 * two need stepped frames before their state can be read, while the modifiers are called directly
 * on a hand-built quad and change it in place.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Widgets;

public class MeshAndBarTests
{
    [Fact]
    public void The_typewriter_shows_one_character_a_quarter_second_and_stops_on_demand()
    {
        using var ui = new UIFixture();
        var text = ui.Box("line", new(360, 640), new(600, 100)).SceneObject;
        // The box comes with an Image, which is destroyed at once so that it is gone before the
        // Text is added.
        SceneObject.DestroyNow(text.GetComponent<Image>());
        var label = text.AddComponent<Text>();
        label.Value = "0123456789";
        var writer = text.AddComponent<TypewritingEffect>();
        ui.Host.StepSeconds(1.3);
        // 1.3 / 0.25 = 5.2, so five characters are due at most; four allows for a late first step.
        Assert.InRange(writer.CurrentNum, 4, 5);
        var start = GameTime.Time;
        ui.Host.WaitUntil(() => !writer.isShowing, 5);
        Assert.Equal(10, writer.CurrentNum);
        // Ten characters take 2.5 s, yet the lower bound is 2.7 s: isShowing may drop only some
        // time after the last character is due.
        Assert.InRange(GameTime.Time - start + 1.3f, 2.7f, 3.1f);
        writer.StartWriting();
        ui.Host.StepSeconds(0.6);
        writer.StopWriting();
        // About two characters are due after 0.6 s, so a count of 10 means that stopping shows the
        // whole text.
        Assert.Equal(10, writer.CurrentNum);
        Assert.False(writer.isShowing);
    }

    /// <summary>
    /// The value is spread over three segments: 0.5 * 3 = 1.5 fills the first, half of the second
    /// and none of the third.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 1f, 0.5f, 0f })]
    [InlineData(1f, new[] { 1f, 1f, 1f })]
    [InlineData(1f / 3f, new[] { 1f, 0f, 0f })]
    public void A_segmented_bar_fills_its_segments_in_order(float value, float[] fills)
    {
        using var ui = new UIFixture();
        var segments = Enumerable.Range(0, 3).Select(i => ui.Box("s" + i, new(100 + 100 * i, 100), new(90, 20))).ToArray();
        var group = segments[0].SceneObject.AddComponent<SliderGroup>();
        group.Childs = segments;
        group.value = value;
        ui.Host.StepFrame();
        Assert.Equal(fills, segments.Select(s => MathF.Round(s.FillAmount, 4)));
    }

    [Fact]
    public void Shadow_and_local_uv_write_the_second_texture_channel()
    {
        using var ui = new UIFixture();
        var image = ui.Box("img", new(360, 640), new(200, 100));
        var mesh = new UIMesh();
        mesh.AddQuad(new Vector2(-100, -50), new Vector2(100, 50), Vector2.Zero, Vector2.One, Color.White);
        image.SceneObject.AddComponent<ShadowImage>().ModifyMesh(mesh);
        // The shadow writes twice the corner's position: (-100, -50) becomes (-200, -100).
        Assert.Equal(new Vector2(-200, -100), mesh.GetVertex(0).Uv1);
        Assert.Equal(new Vector2(200, 100), mesh.GetVertex(2).Uv1);
        // The same mesh is passed on, so this modifier overwrites the shadow's values with 0 to 1
        // across the quad.
        image.SceneObject.AddComponent<SpriteLocalUV>().ModifyMesh(mesh);
        Assert.Equal(Vector2.Zero, mesh.GetVertex(0).Uv1);
        Assert.Equal(Vector2.One, mesh.GetVertex(2).Uv1);
    }
}
