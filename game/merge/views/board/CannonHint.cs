using System.Collections;
using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>
/// The cannon hint of the battle's merge table: every five seconds a hand points from the best snack on the table to the
/// battle slot where it could go, an empty one or else the weakest cannon when the snack is at least its level.
/// </summary>
public class CannonHint : GameBehaviour
{
    const float Repeat = 5f;
    const float MoveSeconds = 1f;

    public Image HandImg = null!;
    public bool IsInHandAnime;
    /// <summary>The view that shows a snack of the table, or none.</summary>
    public Func<Element, Transform?> snackView = static _ => null;
    /// <summary>The view of a battle slot by its index, or none.</summary>
    public Func<int, Transform?> slotView = static _ => null;
    float nextCheck;

    protected override void OnEnable()
    {
        base.OnEnable();
        nextCheck = 0;
        IsInHandAnime = false;
        Ui.SetVisible(HandImg, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GameTime.Time < nextCheck)
            return;
        nextCheck = GameTime.Time + Repeat;
        CheckCanSetCannon();
    }

    public void CheckCanSetCannon()
    {
        if (GameModeBase.Ins is not { } mode || GuideController.Ins?.IsGuiding == true)
            return;
        if (GameController.Ins.GetHightestLvElement() is not { } element || snackView(element) is not { } from)
            return;
        int target;
        if (DunevoltScene.Ins?.GetEmptySlot() is { } empty)
            target = empty.SlotIndex;
        else if (mode.GetLowLvTank() is { } weakest && element.Level >= weakest.Data.ID)
            target = weakest.Index;
        else
            return;
        if (slotView(target) is { } to)
            DoHandAnime(from.Position, to.Position);
    }

    public void DoHandAnime(Vector3 from, Vector3 to)
    {
        if (IsInHandAnime)
            return;
        StartRoutine(MoveHand(from, to));
    }

    IEnumerator MoveHand(Vector3 from, Vector3 to)
    {
        IsInHandAnime = true;
        HandImg.Transform.KillTweens();
        HandImg.Transform.Position = from;
        Ui.SetVisible(HandImg, true);
        yield return HandImg.Transform.MoveTo(to, MoveSeconds).SetEase(Ease.OutQuad).SetUnscaled();
        Ui.SetVisible(HandImg, false);
        IsInHandAnime = false;
    }

    /// <summary>Puts the hint on a table: the hand drawn over it and the two look-ups of its views.</summary>
    public static CannonHint Attach(Transform table, Func<Element, Transform?> snackView, Func<int, Transform?> slotView)
    {
        var hint = table.SceneObject.AddComponent<CannonHint>();
        hint.HandImg = Ui.Image(table, "HintHand", "Art/Features/finger", 0, 0, 72, 72);
        hint.HandImg.SceneObject.SetActive(false);
        hint.snackView = snackView;
        hint.slotView = slotView;
        return hint;
    }
}