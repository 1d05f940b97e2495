using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A button that opens a new mail message with an authored address, subject and body.</summary>
public class SendMailBtn : Behaviour, IPointerClickHandler
{
    public string email = "hello@snackshop.example";
    public string subject = "Snack Shop";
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