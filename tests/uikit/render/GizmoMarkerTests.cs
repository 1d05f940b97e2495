/*
 * Checks the gizmo marker components on a headless host: their default values, whether changed
 * settings survive SceneObject.Instantiate, and whether running frames disturbs the template's
 * transform or logs errors. One template carries all three markers, and the copy is made after its
 * settings were changed and two frames were stepped.
 */
using System.Numerics;

using Orvo.Render;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Render;

public class GizmoMarkerTests
{
    [Fact]
    public void Markers_keep_their_settings_through_a_template_copy_and_leave_the_frame_alone()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("spawn point");
        var cube = template.AddComponent<GizmosCube>();
        var box = template.AddComponent<GizmosCuboid>();
        var ball = template.AddComponent<GizmosSphere>();
        Assert.Equal((1f, new Color(0f, 0f, 1f, 0.5f), false), (cube.Size, cube.Color, cube.IsWire));
        Assert.Equal(new Vector3(1f, 1f, 2f), box.Size);
        Assert.Equal(1f, ball.Radius);

        box.Size = new Vector3(3f, 1f, 1f);
        box.IsWire = true;
        ball.Radius = 2.5f;
        ball.Color = Color.White;
        template.Transform.Position = new Vector3(4f, 5f, 0f);
        host.StepFrames(2);

        // The values set above differ from the defaults, so a copy that merely built new
        // components would fail the comparisons below.
        var copy = SceneObject.Instantiate(template);
        var copiedBox = copy.GetComponent<GizmosCuboid>()!;
        var copiedBall = copy.GetComponent<GizmosSphere>()!;
        Assert.Equal((new Vector3(3f, 1f, 1f), true), (copiedBox.Size, copiedBox.IsWire));
        Assert.Equal((2.5f, Color.White), (copiedBall.Radius, copiedBall.Color));
        host.StepFrames(2);
        // Frames have now run with both objects present; the position must be the one assigned and
        // the scale still one.
        Assert.Equal(new Vector3(4f, 5f, 0f), template.Transform.Position);
        Assert.Equal(Vector3.One, template.Transform.LocalScale);
        host.AssertNoErrors();
    }
}
