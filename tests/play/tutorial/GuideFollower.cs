using System.Numerics;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

/// <summary>A player who does only what the tutorial shows: taps where the finger points, drags where it drags, taps through dialogue.</summary>
public sealed class GuideFollower(ShopRun run)
{
    static readonly Vector2 Anywhere = new(360, 640);

    public GuideView View => GuideView.Instance ?? throw new InvalidOperationException("no tutorial overlay");

    /// <summary>Acts on what the screen shows once; false when nothing asks for anything.</summary>
    public bool Act()
    {
        var view = View;
        if (view.talkObj.ActiveInHierarchy)
        {
            run.Host.Tap(Anywhere);
            return true;
        }
        if (GuideView.currentGuide is GuideCustomer { hand: { } hand } && hand.SceneObject.ActiveInHierarchy)
        {
            run.Host.Tap(GuideView.ScreenOf(hand));
            return true;
        }
        if (view.dragFinger.SceneObject.ActiveInHierarchy && GuideView.currentGuide is DragGuideItemView drag
            && drag.fingerAnimator is { start: { } from, end: { } to })
        {
            run.Host.Drag(GuideView.ScreenOf(from), GuideView.ScreenOf(to), 12);
            return true;
        }
        if (view.clickFinger.SceneObject.ActiveInHierarchy && FingerSettled(view))
        {
            run.Host.Tap(GuideView.ScreenOf(view.clickFinger.Transform));
            return true;
        }
        if (view.storyView.SceneObject.ActiveInHierarchy && view.storyView.catcher.RaycastTarget)
        {
            run.Host.Tap(Anywhere);
            return true;
        }
        return false;
    }

    bool FingerSettled(GuideView view) =>
        GuideView.currentGuide is TargetedGuideItem { target: not null } step
        && Vector3.Distance(view.clickFinger.Transform.Position, step.Transform.Position) < 1;

    public string Board() => string.Join(", ", run.Board.tableSlots.Where(s => s.element != null).Select(s => $"{s.pos}:{s.element!.Level}/{s.element.state}"));

    /// <summary>Follows the hints until the sequence is finished.</summary>
    public void Finish(GuideStep step, double timeoutSeconds = 120)
    {
        var guide = GuideController.Ins;
        double waited = 0;
        while (!guide.IsFinished(step))
        {
            if (waited > timeoutSeconds)
                throw new TimeoutException($"{step} did not finish; showing {GuideView.currentGuide?.SceneObject.Name ?? "nothing"}; board: {Board()}");
            Act();
            run.Host.StepSeconds(0.2);
            waited += 0.2;
        }
    }

    /// <summary>
    /// Follows the hints until <paramref name="done"/>, with up to two taps at random places before each move when
    /// <paramref name="strays"/> is given; fails when that takes longer than <paramref name="timeoutSeconds"/>.
    /// </summary>
    public void FollowUntil(Func<bool> done, Random? strays, double timeoutSeconds, Action? between = null)
    {
        double waited = 0;
        while (!done())
        {
            if (waited > timeoutSeconds)
                throw new TimeoutException($"locked at {GuideController.Ins.CurrentGuide}/{GuideView.currentGuide?.SceneObject.Name ?? "nothing"}, window {UIManager.CurrentWindowType}; board: {Board()}");
            for (int i = strays?.Next(3) ?? 0; i > 0; i--)
                run.Host.Tap(new Vector2(strays!.Next(720), strays.Next(1280)));
            between?.Invoke();
            Act();
            run.Host.StepSeconds(0.2);
            waited += 0.2;
        }
    }
}