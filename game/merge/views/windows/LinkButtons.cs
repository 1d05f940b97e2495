using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>A button that opens a new mail message with an authored address, subject and body.</summary>
public class SendMailBtn : Behaviour, IPointerClickHandler
{
    public string email = "hello@snackshop.example";
    public string subject = "Snack Shop feedback";
    public string body = "";

    public void OnPointerClick(PointerEventData eventData) => SendEmail();

    public void SendEmail() => Application.OpenUrl(MailUrl(email, subject, body));

    public static string MailUrl(string email, string subject, string body) =>
        "mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);

    /// <summary>Percent-encoding in which a space comes out as "%20", never as "+".</summary>
    public static string MyEscapeURL(string url) => System.Net.WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);
}

/// <summary>A button that opens an authored web page.</summary>
public class OpenUrlBtn : Behaviour, IPointerClickHandler
{
    public string url = "";

    public void OnPointerClick(PointerEventData eventData) => Application.OpenUrl(url);
}
/// <summary>The contact panel of the settings: write to us or visit our page; both are counted by the analytics.</summary>
public class FeedBackView : Behaviour
{
    protected override void OnEnable()
    {
        base.OnEnable();
        GameHooks.AnalyticsEvent("UI_Interview", ["Type", "ContactUs"]);
    }

    /// <summary>Bound to the panel's buttons, each with its own type.</summary>
    public void OnClickBtn(string type) => GameHooks.AnalyticsEvent("ContactUs", ["Type", type]);

    public static FeedBackView Build(Transform panel, float w, float h)
    {
        var root = Ui.Image(panel, "Contact", "Art/UI/panel_inner", w / 2, h / 2, w - 40, h - 120, raycast: true);
        var view = root.SceneObject.AddComponent<FeedBackView>();
        float cw = w - 40, ch = h - 120;
        TermText.Label(root.Transform, "ui/contact", cw / 2, 70, cw - 60, 50, 34, Palette.TextDark);
        TermText.Label(root.Transform, "ui/contact_hint", cw / 2, 150, cw - 80, 80, 24, Palette.Idle);

        var mail = Ui.Image(root.Transform, "Mail", "Art/UI/btn_mint", cw / 2, 270, 340, 86, raycast: true);
        TermText.Label(mail.Transform, "ui/contact_mail", 170, 43, 310, 64, 28, Palette.TextDark);
        mail.SceneObject.AddComponent<SendMailBtn>();
        mail.SceneObject.AddComponent<ContactButton>().type = "Mail";

        var web = Ui.Image(root.Transform, "Web", "Art/UI/btn_caramel", cw / 2, 380, 340, 86, raycast: true);
        TermText.Label(web.Transform, "ui/contact_web", 170, 43, 310, 64, 28, Palette.White);
        web.SceneObject.AddComponent<OpenUrlBtn>().url = "https://snackshop.example/";
        web.SceneObject.AddComponent<ContactButton>().type = "Web";

        var back = Ui.Image(root.Transform, "Back", "Art/UI/list_row", cw / 2, ch - 70, 240, 70, raycast: true);
        TermText.Label(back.Transform, "ui/back", 120, 35, 220, 56, 26, Palette.TextDark);
        back.SceneObject.AddComponent<ContactButton>().type = "";
        return view;
    }
}

/// <summary>One button of the contact panel: reports its type; the back button (no type) closes the panel.</summary>
public class ContactButton : Behaviour, IPointerClickHandler
{
    public string type = "";

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.PlayClip(AudioManager.Clip.按钮);
        var panel = SceneObject.GetComponentInParent<FeedBackView>();
        if (type.Length > 0)
            panel?.OnClickBtn(type);
        else
            SceneObject.GetComponentInParent<SettingView>()?.ShowContact(false);
    }
}