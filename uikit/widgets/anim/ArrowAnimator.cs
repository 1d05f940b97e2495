/*
 * Runs one repeating sequence that calls Rewind and then waits for Interval. Play shows the arrow,
 * builds the sequence when there is none or the last is done, and restarts it.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>Keeps a hint arrow shown, putting it back at zero width on its start point every 0.2 s.</summary>
public class ArrowAnimator : Behaviour
{
    private const float Interval = 0.2f;

    public Image? arrow;
    public Transform? start;
    public Transform? end;
    private Sequence? sequence;

    public void Play()
    {
        if (arrow is null)
        {
            return;
        }
        arrow.SceneObject.SetActive(true);
        if (sequence is null || sequence.IsDone)
        {
            sequence = ValueTweens.Sequence(arrow.Transform);
            sequence.AppendCallback(Rewind).AppendInterval(Interval);
            sequence.SetLoops(-1).SetAutoKill(false);
        }
        // Restarting the kept sequence means repeated calls to Play do not stack several sequences
        // on the same arrow.
        sequence.Restart();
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
