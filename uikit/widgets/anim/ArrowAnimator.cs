using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Keeps a hint arrow shown, putting it back at zero width on its start point every 0.2 s.</summary>
public class ArrowAnimator : Behaviour
{
    private const float Interval = 0.2f;

    public Image? arrow;
    public Transform? start;
    public Transform? end;
    private Routine? sequence;

    public void Play()
    {
        if (arrow is null)
        {
            return;
        }
        arrow.SceneObject.SetActive(true);
        if (sequence is not null)
        {
            StopRoutine(sequence);
        }
        sequence = StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            Rewind();
            yield return new WaitSeconds(Interval);
        }
    }

    private void Rewind()
    {
        if (arrow is null)
        {
            return;
        }
        arrow.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 0f);
        if (start is not null)
        {
            arrow.Transform.Position = start.Position;
        }
    }
}