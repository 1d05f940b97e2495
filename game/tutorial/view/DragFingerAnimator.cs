/*
 * Loops a finger image between two points with one endless tween sequence. Play reads both
 * transforms once, so later movement of them is not followed, and passes the positions to
 * PlayFingerAnim. The sequence field doubles as the playing flag until Stop clears it.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>A finger that drags from one place to another, over and over, until stopped.</summary>
public class DragFingerAnimator : Behaviour
{
    const float Pause = 0.2f, Fade = 0.3f;

    public Image? fingerImage;
    public Transform? start, end;
    public float duration = 1;
    Sequence? sequence;

    public bool IsPlaying => sequence != null;

    public void Play()
    {
        if (start == null || end == null)
            return;
        // PlayFingerAnim keeps an existing sequence with its old end points, so it must be cleared
        // first.
        Stop();
        PlayFingerAnim(start.Position, end.Position);
    }

    public void PlayFingerAnim(Vector3 from, Vector3 to)
    {
        if (fingerImage == null)
            return;
        var finger = fingerImage;
        finger.Transform.Position = from;
        finger.SceneObject.SetActive(true);
        if (sequence == null)
        {
            // On real time: the tutorial stops the game's clock while it shows the way.
            sequence = ValueTweens.Sequence(finger);
            // Each round starts by undoing the last one's move and fade; at the default duration
            // it lasts 0.2 + 1 + 0.3 = 1.5 s.
            sequence.AppendCallback(() =>
                {
                    finger.Transform.Position = from;
                    finger.Color = new Color(1, 1, 1, 1);
                })
                .AppendInterval(Pause)
                .Append(finger.Transform.MoveTo(to, duration).SetEase(Ease.InOutSine))
                .Append(finger.FadeTo(0f, Fade).SetEase(Ease.Linear));
            sequence.SetLoops(-1).SetUnscaled();
        }
        sequence.PlayForward();
    }

    public void Stop()
    {
        if (sequence == null)
            return;
        sequence.Kill();
        sequence = null;
        // Disabling also leads here, when the image may already be destroyed.
        if (fingerImage != null && fingerImage.IsAlive)
        {
            fingerImage.Color = new Color(1, 1, 1, 1);
            fingerImage.SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable() => Stop();
}
