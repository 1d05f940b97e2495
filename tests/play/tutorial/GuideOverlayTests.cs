using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>The overlay's touch mask and talk bubble on the live main screen.</summary>
[Collection(ShopRun.Collection)]
public class GuideOverlayTests
{
    [Fact]
    public void The_mask_takes_touches_outside_its_holes_and_a_hole_added_twice_goes_with_one_removal()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        run.Host.WaitUntil(() => GuideView.IsGuiding);
        var mask = GuideMask.Instance!;
        var bin = run.Bin();
        var rect = (RectTransform)bin.Transform;
        var point = run.ScreenOf(bin);
        Assert.True(mask.IsRaycastLocationValid(point, null));

        mask.AddMask(rect);
        mask.AddMask(rect);
        Assert.False(mask.IsRaycastLocationValid(point, null));
        mask.RemoveMask(rect);
        Assert.True(mask.IsRaycastLocationValid(point, null));
    }

    [Fact]
    public void The_talk_bubble_ignores_early_taps_completes_its_text_then_closes_and_calls_back()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        run.Host.WaitUntil(() => GuideView.Instance != null);
        var view = GuideView.Instance!;
        int called = 0;
        view.SetTalk("Snacks taste better together!", () => called++);
        run.Host.StepSeconds(0.2);
        view.OnClickTalkMask();
        Assert.True(view.talkObj.ActiveSelf);
        Assert.Equal("", view.talkText.Value);

        run.Host.StepSeconds(0.4);
        Assert.True(view.typewriting.Enabled);
        view.OnClickTalkMask();
        Assert.True(view.talkObj.ActiveSelf);
        Assert.Equal("Snacks taste better together!", view.talkText.Value);
        Assert.Equal(0, called);

        view.OnClickTalkMask();
        Assert.False(view.talkObj.ActiveSelf);
        Assert.Equal(1, called);
    }
}