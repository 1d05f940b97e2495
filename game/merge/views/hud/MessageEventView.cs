using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The pop-up that shows a refusal or notice for two seconds.</summary>
public class MessageEventView : GameBehaviour
{
    public Text text = null!;
    public Image item = null!;

    /// <summary>The pop-up animation, built on the first message and replayed for each one after.</summary>
    Sequence? sequence;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Ui.SetVisible(item, false);
    }

    [ListenEventType(GameEvent.GameMessage)]
    public void OnGetMessage(object[] args)
    {
        if (args == null || args.Length == 0 || args[0] == null)
            return;
        string? message = args[0] switch
        {
            string s => s,
            MessageType type => Translate(type, args),
            _ => null,
        };
        if (message == null)
            return;
        text.Value = message;
        item.Transform.LocalScale = Vector3.Zero;
        sequence ??= BuildPop();
        sequence.Restart();
    }

    static string Translate(MessageType type, object[] args)
    {
        string term = "Message/" + type;
        string? translated = TextConfig.GetTranslation(term);
        if (translated == null)
            return type.ToString();
        return args.Length > 1 ? string.Format(translated, args[1..]) : translated;
    }

    /// <summary>Shown at full alpha, it bounces up to size, stays two seconds and fades out; on real time, so a paused game still shows it.</summary>
    Sequence BuildPop()
    {
        var pop = ValueTweens.Sequence(item);
        pop.AppendCallback(() =>
            {
                Ui.SetVisible(item, true);
                SetAlpha(1);
            })
            .Append(item.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce))
            .AppendInterval(2f)
            .Append(item.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .Join(text.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Ui.SetVisible(item, false));
        pop.SetUnscaled().SetAutoKill(false);
        return pop;
    }

    void SetAlpha(float a)
    {
        var c = item.Color;
        c.A = a;
        item.Color = c;
        var t = text.Color;
        t.A = a;
        text.Color = t;
    }

    [ListenEventType(GameEvent.GameMessageClose)]
    public void Close() => Ui.SetVisible(item, false);

    /// <summary>The toast's canvas order above its window's, so that it shows over the windows opened on top.</summary>
    const int AboveWindows = 5000;

    /// <summary>
    /// The pop-up centred at a window point. Its behaviour lives on a holder that is never hidden, so it hears
    /// messages while the toast is away; a refusal in a window opened on top must still be read, so it draws above them.
    /// </summary>
    public static MessageEventView Build(Transform parent, float x, float y)
    {
        var holder = Ui.Node(parent, "Message", x, y, 560, 84);
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = AboveWindows;
        var view = holder.AddComponent<MessageEventView>();
        view.item = Ui.Image(holder.Transform, "Toast", "Art/UI/toast", 280, 42, 560, 84);
        view.text = Ui.Label(view.item.Transform, "Text", "", 280, 42, 530, 70, 28, Palette.White);
        return view;
    }
}