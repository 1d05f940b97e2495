using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The generic yes/no dialog; each callback runs at most once.</summary>
public class ConfirmView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Confirm/ConfirmView";

    public TermText Localize = null!;
    public Action? ConfirmCallBack;
    public Action? CancelCallBack;

    public void ShowConfirmInfo(string textTerm, Action? confirmCallBack, Action? cancelCallBack, List<string>? param = null)
    {
        ConfirmCallBack = confirmCallBack;
        CancelCallBack = cancelCallBack;
        if (param == null || param.Count == 0)
        {
            Localize.Set(textTerm);
            return;
        }
        if (param.Count % 2 != 0)
        {
            GameLog.Warning("参数键值数量不匹配");
            Localize.Set(textTerm);
            return;
        }
        var localised = new string[param.Count];
        for (int i = 0; i < param.Count; i += 2)
        {
            localised[i] = param[i];
            localised[i + 1] = GameTexts.Get(param[i + 1]) ?? param[i + 1];
        }
        Localize.Set(textTerm, localised);
    }

    public void OnConfirm()
    {
        Close();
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
        view.Localize = TermText.Label(parts.Panel, "", 280, 190, 480, 160, 28, ShopColors.Ink);
        var yes = Ui.Image(parts.Panel, "Confirm", "Art/UI/btn_green", 400, 350, 180, 80, raycast: true);
        TermText.Label(yes.Transform, "ui/ok", 90, 40, 160, 60, 28, ShopColors.White);
        yes.SceneObject.AddComponent<ClickRelay>().target = ClickRelay.Target.Confirm;
        var no = Ui.Image(parts.Panel, "Cancel", "Art/UI/btn_grey", 160, 350, 180, 80, raycast: true);
        TermText.Label(no.Transform, "ui/cancel", 90, 40, 160, 60, 28, ShopColors.White);
        no.SceneObject.AddComponent<ClickRelay>().target = ClickRelay.Target.Cancel;
        return parts.Root;
    }
}

/// <summary>Routes a tap on a window's button to the window that owns it, so that copies of a template keep their own wiring.</summary>
public class ClickRelay : Behaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    public enum Target
    {
        Confirm,
        Cancel,
        ElementConfirmOk,
    }

    public Target target;

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData)
    {
        StartRoutine(Anim.Pulse(Transform, 0.92f, 0.05f));
        switch (target)
        {
            case Target.Confirm:
                SceneObject.GetComponentInParent<ConfirmView>()?.OnConfirm();
                break;
            case Target.Cancel:
                SceneObject.GetComponentInParent<ConfirmView>()?.OnCancel();
                break;
            case Target.ElementConfirmOk:
                SceneObject.GetComponentInParent<ElementConfirmView>()?.OnClick();
                break;
        }
    }
}