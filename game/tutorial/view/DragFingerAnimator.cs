using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A finger that drags from one place to another, over and over, until stopped.</summary>
public class DragFingerAnimator : Behaviour
{
    const float Pause = 0.2f, Fade = 0.3f;

    public Image? fingerImage;
    public Transform? start, end;
    public float duration = 1;
    Routine? sequence;

    public bool IsPlaying => sequence != null;

    public void Play()
    {
        if (start == null || end == null)
            return;
        Stop();
        PlayFingerAnim(start.Position, end.Position);
    }

    public void PlayFingerAnim(System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        if (fingerImage == null)
            return;
        fingerImage.Transform.Position = from;
        fingerImage.SceneObject.SetActive(true);
        sequence ??= StartRoutine(Loop(fingerImage, from, to));
    }

    IEnumerator Loop(Image finger, System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        while (true)
        {
            finger.Transform.Position = from;
            finger.Color = new Color(1, 1, 1, 1);
            yield return new WaitRealSeconds(Pause);
            for (float t = 0; t < duration; t += GameTime.UnscaledDeltaTime)
            {
                float k = Mathx.SmoothStep(0, 1, t / duration);
                finger.Transform.Position = System.Numerics.Vector3.Lerp(from, to, k);
                yield return null;
            }
            finger.Transform.Position = to;
            for (float t = 0; t < Fade; t += GameTime.UnscaledDeltaTime)
            {
                finger.Color = new Color(1, 1, 1, 1 - t / Fade);
                yield return null;
            }
        }
    }

    public void Stop()
    {
        if (sequence == null)
            return;
        StopRoutine(sequence);
        sequence = null;
        if (fingerImage != null && fingerImage.IsAlive)
        {
            fingerImage.Color = new Color(1, 1, 1, 1);
            fingerImage.SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable() => Stop();
}