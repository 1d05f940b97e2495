using System.Collections;
using System.Numerics;
using System.Threading.Tasks;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

/// <summary>The level diamond box of the main screen: it wobbles while level diamonds are owed and flies a box to the diamond counter when a level gives some.</summary>
public class LevelRewardBoxView : UIBehaviour
{
    public const string QueueName = "Animtor";

    public Transform start = null!, end = null!;
    /// <summary>The box button that wobbles.</summary>
    public Transform anim = null!;
    public Transform box = null!;
    Routine? wobble;
    Routine? flight;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnOpenLevelReward();
    }

    protected override void OnDisable()
    {
        wobble = null;
        flight = null;
        // The routines end with the object; their animations go with them.
        anim.KillTweens();
        box.KillTweens();
        anim.LocalEulerAngles = Vector3.Zero;
        Ui.SetVisible(box.SceneObject, false);
        base.OnDisable();
    }

    bool Owed => GetModel<RewardModel>().levelDiamonds.Count > 0;

    [ListenEventType(RewardEvent.OnOpenLevelReward)]
    public void OnOpenLevelReward()
    {
        if (Owed)
            PlayWobble();
        else
            StopWobble();
    }

    [ListenEventType(GameStateEvent.OnGetLevelReward, -10)]
    public void OnGetLevelReward()
    {
        OnOpenLevelReward();
        if (Owed)
            TaskQueueManager.Instance.Enqueue(QueueName, StartAnim, true);
    }

    /// <summary>The box pops at the start and flies to the end; the queue goes on while it flies.</summary>
    public async Task StartAnim()
    {
        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            if (flight != null)
                StopRoutine(flight);
            box.KillTweens();
            flight = StartRoutine(Fly());
        }
        await GameDelay.Seconds(0.001f);
    }

    IEnumerator Fly()
    {
        box.Position = start.Position;
        box.LocalScale = Vector3.One;
        Ui.SetVisible(box.SceneObject, true);
        yield return box.ScaleTo(2f, 0.25f).SetEase(Ease.Linear).SetUnscaled();
        yield return box.ScaleTo(1f, 0.25f).SetEase(Ease.Linear).SetUnscaled();
        yield return box.MoveTo(end.Position, 1f).SetEase(Ease.OutQuad).SetUnscaled();
        Ui.SetVisible(box.SceneObject, false);
        flight = null;
    }

    void PlayWobble()
    {
        if (wobble == null && SceneObject.ActiveInHierarchy)
            wobble = StartRoutine(Wobble());
    }

    void StopWobble()
    {
        if (wobble != null)
            StopRoutine(wobble);
        wobble = null;
        anim.KillTweens();
        anim.LocalEulerAngles = Vector3.Zero;
    }

    IEnumerator Wobble()
    {
        while (true)
        {
            // Two swings either way, dying out.
            yield return ValueTweens.Start(anim, 0.6f, () => t => anim.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(t * MathF.Tau * 2) * 12 * (1 - t)))
                .SetEase(Ease.Linear).SetUnscaled();
            yield return new WaitSeconds(0.8f);
        }
    }
}