using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

/// <summary>
/// A scripted customer: walks in, stops everyone at the third path point and says a line; then the player taps
/// the customer three times (each tap arrives as <see cref="InputEvent.AddBoxSpeed"/>), a highlight flies to the
/// target and the step ends.
/// </summary>
public class GuideCustomer : GuideItem
{
    public const int StopAtPoint = 3, TapsNeeded = 3;
    const float Speed = 2, FlyTime = 1, Linger = 1;

    public Identity targetID;

    /// <summary>The hole that follows the customer.</summary>
    public RectTransform mask = null!;

    /// <summary>The second highlight, which flies to the target at the end.</summary>
    public RectTransform mask2 = null!;
    public RectTransform hand = null!;

    /// <summary>Translation key of the customer's line; shown as it stands when no translation exists.</summary>
    public string talkText = "";
    public Vector2 size = new(140, 200);
    public Vector3 offset = new(0, 80, 0);

    public bool isPlaying;
    public CustomerActor? actor;

    /// <summary>0 walking, -1 waiting, 1 talk dismissed.</summary>
    public int state;
    public int clickNum;
    bool listening;

    public override void PlayAnim()
    {
        base.PlayAnim();
        isPlaying = true;
        clickNum = 0;
        listening = true;
        if (ActorFactory.Instance is { } factory)
        {
            var customer = factory.CreatCustomer();
            customer.moveSpeed = Speed;
            actor = factory.AddActor(customer);
        }
        mask.SceneObject.SetActive(true);
        mask.SizeDelta = size;
        Ui.SetVisible(hand, false);
        Ui.SetVisible(mask2, false);
        Follow();
        state = 0;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || actor == null || !actor.IsAlive || !actor.IsActiveAndEnabled)
            return;
        Follow();
        if (state == 0 && actor.PosIndex == StopAtPoint)
        {
            Actor.GlobalSpeed = 0;
            guideView.SetTalk(TextConfig.GetTranslation(talkText) ?? talkText, () => state = 1);
            guideView.PlaceTalkBelow(mask);
            state = -1;
        }
        else if (state == 1)
        {
            Ui.SetVisible(hand, true);
            GuideMask.Instance?.AddMask(mask);
            mask2.SceneObject.SetActive(true);
            mask2.Position = mask.Position;
            mask2.SizeDelta = mask.SizeDelta;
            state = -1;
        }
    }

    void Follow()
    {
        if (actor == null || !actor.IsAlive)
            return;
        var p = actor.Transform.Position;
        mask.Position = new Vector3(p.X, p.Y, 0) + offset;
        hand.Position = mask.Position;
    }

    /// <summary>A tap on the hole over the customer: the same input that hurries the next box.</summary>
    public void TapCustomer() => Dispatch(InputEvent.AddBoxSpeed, (object?)actor!);

    /// <summary>One tap on the customer; the third ends the walk-on.</summary>
    [ListenEventType(InputEvent.AddBoxSpeed)]
    public void OnAddBoxSpeed()
    {
        if (!listening || !isPlaying || state != -1 || !hand.SceneObject.ActiveSelf)
            return;
        clickNum++;
        if (clickNum < TapsNeeded)
            return;
        listening = false;
        GuideMask.Instance?.RemoveMask(mask);
        Ui.SetVisible(hand, false);
        Ui.SetVisible(mask, false);
        isPlaying = false;
        StartRoutine(FlyToTarget());
    }

    IEnumerator FlyToTarget()
    {
        SceneObject? found = null;
        yield return GuideTargets.Wait(targetID, o => found = o);
        yield return mask2.MoveTo(found!.Transform.Position, FlyTime).SetEase(Ease.InOutSine).SetUnscaled();
        yield return new WaitRealSeconds(Linger);
        Stop();
    }

    public override void StopAnim()
    {
        base.StopAnim();
        GuideMask.Instance?.RemoveMask(mask);
        mask2.KillTweens();
        Ui.SetVisible(mask2, false);
        actor = null;
        Actor.GlobalSpeed = 1;
    }
}