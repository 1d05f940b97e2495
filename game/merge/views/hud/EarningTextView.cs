using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Floats "+gold" over the shop each time money is earned.</summary>
public class EarningTextView : GameBehaviour
{
    public Transform startPos = null!;
    public Transform endPos = null!;
    public Color add = Palette.Gold;
    public Color minus = Palette.Strawberry;

    [ListenEventType(GameStateEvent.OnEarnMoney)]
    public void OnEarnMoney(double amount)
    {
        // The float shows the gold that reached the purse: every amount is added as whole gold.
        double paid = Math.Truncate(amount);
        // Off screen (a battle, a closed main window) the text would have nowhere to float.
        if (paid == 0 || !SceneObject.ActiveInHierarchy)
            return;
        StartRoutine(Show(Extend.NumberToString(new System.Numerics.BigInteger(paid), true), paid < 0 ? minus : add));
    }

    IEnumerator Show(string value, Color color)
    {
        Effects.Play(Effects.Coins, startPos, 60, 0.5f);
        yield return new WaitRealSeconds(0.9f);
        if (Transform.Parent == null || !SceneObject.ActiveInHierarchy)
            yield break;
        var label = Ui.Label(Transform, "Earning", value, 0, 0, 320, 48, 34, color);
        label.OutlineWidth = 3;
        label.OutlineColor = Palette.TextDark;
        label.Transform.Position = startPos.Position;
        label.Transform.MoveTo(endPos.Position, 1f).SetUnscaled().OnKill(() => SceneObject.Destroy(label.SceneObject));
    }
}
/// <summary>Floats an element's own income over it, a little after it is paid, above the board's drawing order.</summary>
public class PerEarningTextView : UIBehaviour
{
    public Vector3 startPos = new(50, 30, 0);
    public Vector3 endPos = new(50, -40, 0);
    public Color add = Palette.Gold;
    public Color minus = Palette.Strawberry;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AddCanvas(SceneObject, 1);
    }

    /// <summary>Income not yet shown: gold is paid in whole coins, so fractions wait until they make one.</summary>
    double pending;

    public void OnEarningMoney(double value)
    {
        pending += value;
        double whole = Math.Truncate(pending);
        if (whole == 0)
            return;
        pending -= whole;
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Show(whole, EngineRandom.Range(0, 100) * 0.01f));
    }

    IEnumerator Show(double value, float delay)
    {
        yield return new WaitRealSeconds(delay);
        if (!SceneObject.ActiveInHierarchy)
            yield break;
        var label = Ui.Label(Transform, "Earning", Extend.NumberToString(new System.Numerics.BigInteger(value), true), startPos.X, startPos.Y, 160, 36, 26, value >= 0 ? add : minus);
        label.OutlineWidth = 2;
        label.OutlineColor = Palette.TextDark;
        label.Transform.LocalMoveTo(label.Transform.LocalPosition + (endPos - startPos), 1f).SetUnscaled().OnKill(() => SceneObject.Destroy(label.SceneObject));
    }
}