using System.Numerics;

using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Services;

/// <summary>
/// Draws the rewarded-video card over the whole game area and answers its buttons: a dimmed screen, a panel with
/// a count-down ring, "Skip" while it runs and "Collect" once it is over, all in the player's language.
/// </summary>
public sealed class VideoCardOverlay(RewardedVideoCard card)
{
    private static readonly Vector4 Panel = new(90, 330, 540, 620);
    private static readonly Vector4 ButtonRect = new(230, 800, 260, 96);
    private static readonly PremulColor Ink = PremulColor.FromStraight(0.35f, 0.2f, 0.12f, 1);

    public RewardedVideoCard Card { get; } = card;

    /// <summary>Where the card's one button is, in design units.</summary>
    public static Vector4 Button => ButtonRect;

    /// <summary>Advances the count-down and handles a click at <paramref name="design"/> (design units), if any.</summary>
    public void Update(float realDelta, Vector2? click)
    {
        Card.Update(realDelta);
        if (click is not { } p || !Inside(ButtonRect, p)) return;
        if (Card.State == RewardedVideoCardState.Playing) Card.Skip();
        else if (Card.State == RewardedVideoCardState.Ended) Card.Close();
    }

    public void Draw(Renderer2D r)
    {
        if (!Card.IsShowing) return;
        r.Batch.SetGrey(false);
        r.Batch.SetScissor(null);
        r.Fill(new Vector4(0, 0, 720, 1280), PremulColor.FromStraight(0.12f, 0.07f, 0.05f, 0.82f));
        if (!r.DrawSliced("Art/UI/panel", Panel, 40, PremulColor.White))
            r.Fill(Panel, PremulColor.FromStraight(1f, 0.95f, 0.86f, 1));
        r.DrawStringCentred(Term("video/title", "Rewarded video"), new Vector4(Panel.X, Panel.Y + 40, Panel.Z, 60), 40, true, Ink);
        r.DrawStringCentred(Term("video/hint", "Watch to the end to get your reward"), new Vector4(Panel.X, Panel.Y + 100, Panel.Z, 40), 24, false, PremulColor.FromStraight(0.35f, 0.2f, 0.12f, 0.7f));
        DrawRing(r, new Vector2(360, 640), 110, Card.Length <= 0 ? 1 : 1 - Card.Remaining / Card.Length);
        string centre = Card.State == RewardedVideoCardState.Playing ? ((int)MathF.Ceiling(Card.Remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture) : "✓";
        r.DrawStringCentred(centre, new Vector4(260, 590, 200, 100), 72, true, Ink);
        bool ended = Card.State == RewardedVideoCardState.Ended;
        string art = ended ? "Art/UI/btn_green" : "Art/UI/btn_grey";
        if (!r.DrawSliced(art, ButtonRect, 32, PremulColor.White))
            r.Fill(ButtonRect, ended ? PremulColor.FromStraight(0.3f, 0.7f, 0.4f, 1) : PremulColor.FromStraight(0.6f, 0.6f, 0.6f, 1));
        r.DrawStringCentred(ended ? Term("video/close", "Collect") : Term("ui/skip", "Skip"), ButtonRect with { W = ButtonRect.W - 8 }, 40, true, PremulColor.White);
    }

    /// <summary>The card's words in the player's language; the English stands in until the texts are loaded.</summary>
    private static string Term(string term, string fallback) => GameTexts.Get(term) ?? fallback;

    private static void DrawRing(Renderer2D r, Vector2 centre, float radius, float progress)
    {
        const int Segments = 64;
        var (texture, uv) = r.White();
        r.Batch.SetTexture(texture);
        var back = PremulColor.FromStraight(0.9f, 0.82f, 0.7f, 1);
        var front = PremulColor.FromStraight(0.96f, 0.49f, 0.58f, 1);
        float inner = radius - 22;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments - MathF.PI / 2, a1 = MathF.Tau * (i + 1) / Segments - MathF.PI / 2;
            var color = (float)i / Segments < progress ? front : back;
            var o0 = r.ToWindow(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
            var o1 = r.ToWindow(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius);
            var i0 = r.ToWindow(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * inner);
            var i1 = r.ToWindow(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner);
            r.Batch.Quad(o0, i0, i1, o1, uv, uv, uv, uv, color);
        }
    }

    private static bool Inside(Vector4 rect, Vector2 p) => p.X >= rect.X && p.Y >= rect.Y && p.X < rect.X + rect.Z && p.Y < rect.Y + rect.W;
}