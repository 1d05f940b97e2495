/*
 * Polls the pointer each frame and draws its feedback. A press records startPos and pops a ring,
 * holding moves the glow once the pointer has travelled far enough, and release hides it.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Answers every touch of the main screen: a ring pops where the pointer presses, and a glow follows a drag.</summary>
public class InputEffectController : GameBehaviour
{
    public Image drag = null!;
    Vector3 startPos;
    Vector3 curPos;
    bool dragging;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GameController.Ins.LinkGameOpen || Ui.RootCanvas == null)
            return;
        if (Input.GetButtonDown(0))
        {
            startPos = curPos = Ui.ScreenToWorld(Input.PointerPosition);
            Effects.PlayAt("Art/Effects/ring", startPos, 70, 0.3f);
            dragging = false;
        }
        else if (Input.GetButton(0))
        {
            curPos = Ui.ScreenToWorld(Input.PointerPosition);
            // Travel is measured from the press point: 8 units is still a tap, 9 starts a drag.
            if (!dragging && Vector3.Distance(curPos, startPos) > 8)
                dragging = true;
            if (dragging)
            {
                Ui.SetVisible(drag, true);
                drag.Transform.Position = curPos;
            }
        }
        else if (Input.GetButtonUp(0) || dragging)
        {
            // The dragging test also brings control here when the release frame fell under the
            // early return above.
            dragging = false;
            Ui.SetVisible(drag, false);
        }
    }
}
