/*
 * Drives the cannon chooser with simulated drags and taps, then compares the level nearest the
 * middle of the row with the level the board holds. Centring a level and choosing it are separate
 * steps: a drag changes only the candidate, and a tap on the choose button passes it to the board
 * if that level has been reached.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Props;

/// <summary>The cannon chooser played with the pointer: the row centres the launch platform's level, and only levels reached can be chosen.</summary>
[Collection(ShopRun.Collection)]
public class ChooserTests
{
    /// <summary>
    /// Time is stepped before the window is read, and the assertion comes before the lookup, so a
    /// window that failed to open is reported here and not as a missing component later.
    /// </summary>
    static ScrollPos Open(ShopRun run)
    {
        UIManager.Instance!.ShowView(WindowType.Choose);
        run.Host.StepSeconds(0.8);
        Assert.Equal(WindowType.Choose, UIManager.CurrentWindowType);
        return UIManager.CurrentWindow!.SceneObject.GetComponentInChildren<ScrollPos>()!;
    }

    /// <summary>
    /// The centred level is only a candidate; the board's NowTankLevel stays as it is until the
    /// choose button is tapped.
    /// </summary>
    static int Candidate(ScrollPos middle) => middle.GetCloseItem()!.ele!.id;

    [Fact]
    public void Opening_centres_the_first_level_of_a_new_shop()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        var middle = Open(run);
        Assert.Equal(1, Candidate(middle));
        var item = middle.GetCloseItem()!;
        // Dividing by the row's scale turns the world distance into the row's own units, so the
        // tolerance of 2 does not depend on how the screen is scaled.
        Assert.InRange(MathF.Abs(item.Transform.Position.X - middle.Center.Transform.Position.X) / middle.Rect.LossyScale.X, 0, 2);
        Assert.Equal("LV.1", middle.level.Value);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen_and_a_reached_one_goes_to_the_launch_platform()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        run.Board.MaxElementLevel = 3;
        // Set before the window opens, because the row is centred on this level at opening.
        run.Board.NowTankLevel = 3;
        var middle = Open(run);
        Assert.Equal(3, Candidate(middle));

        // One cannon to the left brings the locked level 4 to the middle.
        var strip = middle.Rect.Parent!;
        var centre = HeadlessHost.ScreenPointOf(strip);
        run.Host.Drag(centre, centre - new Vector2(160, 0), 90);
        run.Host.StepSeconds(1.5);
        Assert.Equal(4, Candidate(middle));
        run.Host.Tap(middle.Choose.Transform);
        run.Host.StepSeconds(0.3);
        // A refused choice shows in two ways: the window stays open and the board keeps level 3.
        Assert.Equal(WindowType.Choose, UIManager.CurrentWindowType);
        Assert.Equal(3, run.Board.NowTankLevel);

        // Twice the earlier distance in the other direction passes two cannons, from 4 back to 2.
        run.Host.Drag(centre, centre + new Vector2(320, 0), 90);
        run.Host.StepSeconds(1.5);
        Assert.Equal(2, Candidate(middle));
        run.Host.Tap(middle.Choose.Transform);
        run.Host.StepSeconds(0.5);
        Assert.Equal(2, run.Board.NowTankLevel);
        Assert.NotEqual(WindowType.Choose, UIManager.CurrentWindowType);
        Assert.Equal("LV.2", SceneObject.FindObjectOfType<LaunchPlatformItem>()!.level.Value);
    }
}
