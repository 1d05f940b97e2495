using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>The drawn figure of a customer: legs that swing, a body that bobs, a head, the basket and the bill bubble.</summary>
public class ActorModel : Behaviour
{
    public const float Width = 88;
    public const float Height = 200;
    public const int BasketCount = 4;

    Image head = null!, body = null!, backLeg = null!, frontLeg = null!, bill = null!;

    /// <summary>The basket picture.</summary>
    public Image blasket = null!;

    /// <summary>The goods mark over the basket, shown once snacks are taken.</summary>
    public Image stateSprite = null!;

    /// <summary>The top of the figure, where the actor's effects sit.</summary>
    public Transform? TopPos;
    SceneObject figure = null!;
    float phase;
    float speed = 1;
    bool walking;

    public static ActorModel Build(Transform root)
    {
        var figure = Ui.Node(root, "Figure", Width / 2, 0, Width, Height);
        figure.RectTransform!.AnchorMin = figure.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        figure.RectTransform.Pivot = new Vector2(0.5f, 0);
        figure.RectTransform.AnchoredPosition = Vector2.Zero;
        var look = root.SceneObject.AddComponent<ActorModel>();
        look.figure = figure;
        var f = figure.Transform;
        look.backLeg = Ui.Image(f, "BackLeg", null, 16 + 14, 148 + 24, 28, 48);
        look.frontLeg = Ui.Image(f, "FrontLeg", null, 28 + 14, 152 + 24, 28, 48);
        look.body = Ui.Image(f, "Body", null, 6 + 40, 80 + 38, 80, 76);
        look.head = Ui.Image(f, "Head", null, 44, 44, 88, 88);
        look.blasket = Ui.Image(f, "Basket", null, 58, 138, 56, 44);
        look.stateSprite = Ui.Image(f, "Goods", "Art/Shop/basket_goods", 58, 128, 44, 30);
        look.bill = Ui.Image(f, "Bill", "Art/Shop/bill_bubble", 44, -30, 64, 56);
        look.TopPos = Ui.Node(f, "TopPos", 44, -6, 10, 10).Transform;
        foreach (var leg in new[] { look.backLeg, look.frontLeg })
            leg.RectTransform.Pivot = new Vector2(13f / 28, 1 - 4f / 48);
        look.backLeg.Color = new Color(0.8f, 0.8f, 0.8f, 1);
        return look;
    }

    public void Show(int kind, int basketId, float moveSpeed)
    {
        // Each customer type of the guest table wears its own look.
        var look = LookOf(kind);
        head.Sprite = Ui.Sprite(look[0]);
        body.Sprite = Ui.Sprite(look[1]);
        backLeg.Sprite = frontLeg.Sprite = Ui.Sprite(look[2]);
        blasket.Sprite = Ui.Sprite(BasketNames[Math.Clamp(basketId, 0, BasketCount - 1)]);
        speed = moveSpeed;
        Ui.SetVisible(stateSprite, false);
        Ui.SetVisible(bill, false);
        billing = false;
        if (SceneObject.ActiveInHierarchy)
            FadeIn(0.3f / moveSpeed, 0.5f / moveSpeed);
        else
            SetAlpha(Parts, 0);
    }

    // The picture names of each look, made once: a customer comes in every few frames in a busy shop.
    static readonly Dictionary<int, string[]> looks = [];
    static readonly string[] BasketNames = [.. Enumerable.Range(0, BasketCount).Select(i => $"Art/Shop/basket_{i}")];

    static string[] LookOf(int kind)
    {
        if (!looks.TryGetValue(kind, out var names))
        {
            names = [$"Art/Customers/customer_{kind}_head", $"Art/Customers/customer_{kind}_body", $"Art/Customers/customer_{kind}_leg"];
            looks.Add(kind, names);
        }
        return names;
    }

    /// <summary>A figure made while the shop was hidden comes in through the door, fading in, after <paramref name="delay"/> seconds.</summary>
    public void Appear(float delay)
    {
        FadeIn(delay + 0.3f / speed, 0.5f / speed);
    }

    Graphic[]? parts;

    // Built once: every customer who comes in fades these.
    Graphic[] Parts => parts ??= [head, body, backLeg, frontLeg, blasket];

    /// <summary>Whether the figure can be seen: a figure held at the door waits transparent.</summary>
    public bool IsSeen => head.Color.A > 0.05f;

    // Fades that wait out their delay, on the shop's unscaled time; pooled and without closures, as a customer comes
    // in every few frames in a busy shop.
    void FadeIn(float delay, float seconds)
    {
        var parts = Parts;
        foreach (var p in parts)
            ValueTweens.Kill(p);
        SetAlpha(parts, 0);
        foreach (var p in parts)
            p.FadeTo(1f, seconds).SetDelay(delay).SetEase(Ease.Linear).SetUnscaled();
    }

    static void SetAlpha(Graphic[] parts, float a)
    {
        foreach (var p in parts)
        {
            var c = p.Color;
            c.A = a;
            p.Color = c;
        }
    }

    public void Walk(bool on) => walking = on;

    public void Face(bool left) => figure.Transform.LocalScale = new Vector3(left ? -1 : 1, 1, 1);

    /// <summary>Shows <paramref name="state"/> as the goods mark, or hides the mark when there are no goods.</summary>
    public void ShowGoods(Sprite? state)
    {
        if (state != null)
            stateSprite.Sprite = state;
        Ui.SetVisible(stateSprite, state != null);
    }

    /// <summary>Pops the bill bubble (up to 1.3 times and back in 0.3 s), keeps it 0.6 s more, then hides it.</summary>
    public void ShowBill()
    {
        Ui.SetVisible(bill, true);
        bill.Transform.KillTweens();
        billFrom = bill.Transform.LocalScale;
        billTime = 0;
        billing = true;
    }

    const float BillPopSeconds = 0.15f, BillPopScale = 1.3f, BillShownSeconds = 0.6f;
    bool billing;
    float billTime;
    Vector3 billFrom;

    void StepBill()
    {
        billTime += GameTime.UnscaledDeltaTime;
        var pop = bill.Transform;
        if (billTime < BillPopSeconds)
            pop.LocalScale = Vector3.Lerp(billFrom, Vector3.One * BillPopScale, OutQuad(billTime / BillPopSeconds));
        else if (billTime < 2 * BillPopSeconds)
            pop.LocalScale = Vector3.Lerp(Vector3.One * BillPopScale, Vector3.One, OutQuad(billTime / BillPopSeconds - 1));
        else
            pop.LocalScale = Vector3.One;
        if (billTime >= 2 * BillPopSeconds + BillShownSeconds)
        {
            Ui.SetVisible(bill, false);
            billing = false;
        }
    }

    static float OutQuad(float k) => 1 - (1 - k) * (1 - k);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (billing)
            StepBill();
        if (walking)
            phase += GameTime.DeltaTime * speed * MathF.PI * 4;
        else
            phase = 0;
        float swing = walking ? MathF.Sin(phase) * 20 : 0;
        frontLeg.Transform.LocalEulerAngles = new Vector3(0, 0, swing);
        backLeg.Transform.LocalEulerAngles = new Vector3(0, 0, -swing);
        bodyHome ??= body.Transform.LocalPosition;
        headHome ??= head.Transform.LocalPosition;
        float bob = walking ? MathF.Abs(MathF.Sin(phase)) * 3 : MathF.Sin(GameTime.Time * 2);
        body.Transform.LocalPosition = bodyHome.Value + new Vector3(0, bob, 0);
        head.Transform.LocalPosition = headHome.Value + new Vector3(0, bob, 0);
    }

    Vector3? bodyHome, headHome;
}