/*
 * Asks a yes/no question and reports the answer through one of two callbacks. BuildTemplate lays
 * out the window, OnCreate wires its buttons, and ShowConfirmInfo fills in the question and stores
 * the callbacks, without itself showing the window. OnConfirm and OnCancel close the window and
 * run the matching callback. ClickRelay, a separate component, plays a press animation and passes
 * the tap to a window above it in the hierarchy.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The generic yes/no dialog; each callback runs at most once.</summary>
public class ConfirmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Confirm/ConfirmView";

    /// <summary>The question, shown in the current language.</summary>
    public TermText Localize = null!;

    /// <summary>The question's parameters as key/value pairs, each value itself translated.</summary>
    public readonly List<string> ParamsManager = [];

    public Button ConfirmBtn = null!;
    public Button CancelBtn = null!;
    public Action? ConfirmCallBack;
    public Action? CancelCallBack;

    protected override void OnCreate()
    {
        base.OnCreate();
        ConfirmBtn.OnClick.AddListener(OnConfirm);
        CancelBtn.OnClick.AddListener(OnCancel);
    }

    public void ShowConfirmInfo(string textTerm, Action? confirmCallBack, Action? cancelCallBack, List<string>? param = null)
    {
        ConfirmCallBack = confirmCallBack;
        CancelCallBack = cancelCallBack;
        ParamsManager.Clear();
        if (param is { Count: > 0 })
        {
            // Keys and values alternate, so an odd count only logs a warning and the question is
            // set without parameters. With four entries, i takes 0 and 2: entries 0 and 2 are kept
            // as keys, while 1 and 3 are translated, or used as they are when no translation is
            // found.
            if (param.Count % 2 != 0)
                GameLog.Warning("参数键值数量不匹配");
            else
                for (int i = 0; i < param.Count; i += 2)
                {
                    ParamsManager.Add(param[i]);
                    ParamsManager.Add(GameTexts.Get(param[i + 1]) ?? param[i + 1]);
                }
        }
        Localize.Set(textTerm, [.. ParamsManager]);
    }

    public void OnConfirm()
    {
        Close();
        // Both callbacks are cleared before the chosen one runs, so it can call ShowConfirmInfo on
        // this same view without its new callbacks being wiped afterwards.
        var callback = ConfirmCallBack;
        ConfirmCallBack = null;
        CancelCallBack = null;
        callback?.Invoke();
    }

    public void OnCancel()
    {
        Close();
        var callback = CancelCallBack;
        ConfirmCallBack = null;
        CancelCallBack = null;
        callback?.Invoke();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ConfirmView>("ConfirmView", "ui/confirm", 560, 420);
        view.mask = true;
        view.Localize = TermText.Label(parts.Panel, "", 280, 190, 480, 160, 28, Palette.TextDark);
        // These empty handlers do nothing; OnCreate adds the real ones.
        view.ConfirmBtn = WindowFrame.Button(parts.Panel, "Confirm", "Art/UI/btn_green", "ui/ok", 400, 350, 180, 80, static () => { });
        view.CancelBtn = WindowFrame.Button(parts.Panel, "Cancel", "Art/UI/btn_grey", "ui/cancel", 160, 350, 180, 80, static () => { });
        return parts.Root;
    }
}

/// <summary>Routes a tap on a window's button to the window that owns it, so that copies of a template keep their own wiring.</summary>
public class ClickRelay : Behaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    public enum Target
    {
        ElementConfirmOk,
    }

    public Target target;

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData)
    {
        // Stops a press still in progress, so quick taps don't leave two sequences driving the
        // scale; the new one ends at 1 after 0.1 seconds.
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.92f, 0.05f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.05f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        switch (target)
        {
            case Target.ElementConfirmOk:
                SceneObject.GetComponentInParent<ElementConfirmView>()?.OnClick();
                break;
        }
    }
}
