using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The waiting customer of the link mini-game: walks to the checkout in a set time, wanting a snack shown in his bubble.</summary>
public class GameCustomer : Actor, IPointerClickHandler
{
    const float WalkAnimationSpeed = 0.5f;

    public Image? sr_snack;
    public SceneObject? bubble;
    public SceneObject? gameWin;
    public SceneObject? gameLose;
    public Transform? basketAnchor;
    public Transform? endPos;
    int level;

    public int snack_Leval => level;

    /// <summary>Where the finished snack flies to.</summary>
    public Transform? BasketTransform => basketAnchor;

    /// <summary>The pooled template of the link game's figure.</summary>
    public const string TemplatePath = "Prefabs/Scene/Actors/GameCustomer";

    public static GameCustomer Create(Transform? parent)
    {
        var root = Ui.Node(parent, "GameCustomer", 0, 0, ActorModel.Width, ActorModel.Height);
        root.RectTransform!.Pivot = new Vector2(0.5f, 0);
        var look = ActorModel.Build(root.Transform);
        var actor = root.AddComponent<GameCustomer>();
        actor.model = look;
        actor.basketAnchor = Ui.Node(root.Transform, "BasketAnchor", 58, 138, 4, 4).Transform;
        var bubble = Ui.Image(root.Transform, "Want", "Art/Features/Link/want_bubble", 44, -70, 96, 98);
        actor.bubble = bubble.SceneObject;
        actor.sr_snack = Ui.Image(bubble.Transform, "Snack", null, 48, 44, 64, 64);
        actor.gameWin = Ui.Image(root.Transform, "Win", "Art/Features/Link/win", 44, -60, 80, 80).SceneObject;
        actor.gameLose = Ui.Image(root.Transform, "Lose", "Art/Features/Link/lose", 44, -60, 80, 80).SceneObject;
        return actor;
    }

    public override void SetData(Customer customer, ActorFactory factory)
    {
        base.SetData(customer, factory);
        model?.Show(customer.actorId, customer.blasketId, WalkAnimationSpeed);
        endPos = factory.posTrans.Count > 0 ? factory.posTrans[^1] : null;
        Ui.SetVisible(gameWin, false);
        Ui.SetVisible(gameLose, false);
        Ui.SetVisible(bubble, true);
        if (!GuideView.IsGuiding) MoveToEndLine();
    }

    public void SetTargetSnack(int value)
    {
        level = value;
        if (sr_snack != null) sr_snack.Sprite = SpriteConfig.Instance?.GetElementSprite(value);
    }

    /// <summary>Walks to the checkout point in exactly the game's time, paying there like any customer, then leaves.</summary>
    public void MoveToEndLine()
    {
        if (factory == null) return;
        MoveToIndex(factory.posTrans.Count - 2, ConfigManager.Instance.BasicConfic!.LinkGameDuration, speedBased: false, onDone: MoveOut);
    }

    public void MoveOut()
    {
        if (factory == null || customer == null) return;
        MoveToIndex(factory.posTrans.Count - 1, customer.moveSpeed, speedBased: true, onDone: DestoryActor);
    }

    public void SetResult(bool isWin)
    {
        Ui.SetVisible(gameWin, isWin);
        Ui.SetVisible(gameLose, !isWin);
        Ui.SetVisible(bubble, false);
        MoveOut();
    }

    [ListenEventType(GuideEvent.OnGuideEnd)]
    public void OnGuideEnd(GuideStep step)
    {
        if (step == GuideStep.LinkGameGuide) MoveToEndLine();
    }

    public void OnPointerClick(PointerEventData eventData) { }
}

public static class GameCustomerFactory
{
    /// <summary>Spawns the link game's waiting customer; he is kept neither in the factory's list nor in the saved customers.</summary>
    public static GameCustomer AddGameCustomer(this ActorFactory factory, int level)
    {
        var figure = factory.Spawn(GameCustomer.TemplatePath, factory.actorRoot)!.GetComponent<GameCustomer>()!;
        figure.SetData(factory.CreatCustomer(), factory);
        figure.SetTargetSnack(level);
        return figure;
    }
}