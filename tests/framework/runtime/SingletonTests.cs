/*
 * Checks how MonoSingleton finds, creates and gives up its instance while a HeadlessHost runs and
 * after the engine is reset.
 */
using SnackShop.Engine;

namespace Orvo.Framework.Tests.Runtime;

public sealed class SingletonTests
{
    public sealed class Service : MonoSingleton<Service>
    {
    }

    [Fact]
    public void The_first_read_creates_one_hidden_object_named_after_the_type()
    {
        using var host = new HeadlessHost();
        var first = Service.Ins;
        Assert.NotNull(first);
        Assert.Equal("Service", first!.SceneObject.Name);
        Assert.True(first.SceneObject.Hidden);
        Assert.Same(first, Service.Ins);
        host.StepFrame();
        Assert.Same(first, Service.Ins);
    }

    [Fact]
    public void A_placed_component_is_returned_and_a_duplicate_leaves_the_registration_alone()
    {
        using var host = new HeadlessHost();
        var placed = new SceneObject("placed").AddComponent<Service>();
        // The second component must neither take over the registration nor clear it when it is
        // destroyed.
        var duplicate = new SceneObject("second").AddComponent<Service>();
        Assert.Same(placed, Service.Ins);

        SceneObject.DestroyNow(duplicate.SceneObject);
        Assert.Same(placed, Service.Ins);

        SceneObject.DestroyNow(placed.SceneObject);
        // Once the registered instance is destroyed, reading Ins in the same run gives null and
        // creates no replacement, as the failed search by name confirms.
        Assert.Null(Service.Ins);
        Assert.Null(SceneObject.Find("Service"));
    }

    [Fact]
    public void Nothing_is_returned_when_the_game_is_not_playing()
    {
        using (new HeadlessHost())
        {
            Assert.NotNull(Service.Ins);
        }

        // The full name is needed because Runtime alone would mean this test namespace.
        SnackShop.Engine.Runtime.Reset();
        Assert.Null(Service.Ins);
    }
}
