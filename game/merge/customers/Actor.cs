using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A customer figure walking the shop path; takes the snacks on sale at each shelf and pays at the checkout.</summary>
public class Actor : GameBehaviour
{
    /// <summary>Factor on every actor's pace; 0 holds them all where they stand.</summary>
    public static float GlobalSpeed = 1;

    public Customer? customer;
    public ActorFactory? factory;
    public ActorModel? model;
    public SceneObject? speedEffect;

    /// <summary>Shown while the sweet-heart buff (id 4) runs.</summary>
    public SceneObject? heartEffect;

    /// <summary>Moved to the top of the figure's look; holds the effects.</summary>
    public Transform? topRoot;

    /// <summary>The goods mark shown over the basket once snacks are taken.</summary>
    public Sprite? blasketState;

    /// <summary>Id of the buff row whose hearts float over the customers.</summary>
    public const int HeartBuffId = 4;
    public event Action? onCheckOut;
    public event Action? onDestroy;

    /// <summary>Runs once when the figure goes back to its pool, then is cleared.</summary>
    public Action? onDespawn;

    public override bool ListenEventOnlyActive => true;

    /// <summary>True while a walk runs (or the figure waits at the door to set off); a walk ends when the figure is hidden.</summary>
    public virtual bool IsWalking => walking;

    public int PosIndex => customer?.nextIndex ?? 0;

    public virtual void SetData(Customer customer, ActorFactory factory)
    {
        this.customer = customer;
        this.factory = factory;
        Transform.LocalPosition = customer.Pos;
        if (model != null)
        {
            model.Face(false);
            model.Show(customer.actorId, customer.blasketId, customer.moveSpeed);
            if (topRoot != null && model.TopPos != null)
                topRoot.Position = model.TopPos.Position;
        }
        UpdateBlasket();
        UpdateEffect();
    }

    /// <summary>
    /// Walks along the path points up to <paramref name="index"/>, by pace or in the given time, then runs
    /// <paramref name="onDone"/>. The walk is stepped in this figure's update (its first step at once), so that a walk
    /// allocates nothing; hiding the figure ends it.
    /// </summary>
    public void MoveToIndex(int index, float speed, bool speedBased = true, Action? onDone = null)
    {
        EndWalk();
        if (customer == null || factory == null)
            return;
        int start = customer.nextIndex;
        float total = 0;
        var prev = Transform.LocalPosition;
        for (int i = start; i <= index; i++)
        {
            total += Vector3.Distance(prev, factory.posTrans[i].LocalPosition);
            prev = factory.posTrans[i].LocalPosition;
        }
        // Pixels per second: by pace, or so that the whole walk takes the given time.
        walkPace = speedBased ? speed * ActorFactory.PixelsPerUnit : total / Math.Max(0.01f, speed);
        walkAt = start;
        walkTo = index;
        walkDone = onDone;
        walking = true;
        StepWalk();
    }

    bool walking;
    int walkAt, walkTo, walkId;
    long walkFrame;
    float walkPace;
    Action? walkDone;

    /// <summary>Ends the walk where the figure stands, without its end callback.</summary>
    protected void EndWalk()
    {
        walking = false;
        walkDone = null;
        walkId++;
    }

    /// <summary>One frame of the walk: up to a step towards each point reached on the way, as far as the next one not reached.</summary>
    void StepWalk()
    {
        walkFrame = GameTime.FrameCount;
        int id = walkId;
        while (walkAt <= walkTo)
        {
            if (factory == null)
            {
                EndWalk();
                return;
            }
            var target = factory.posTrans[walkAt].LocalPosition;
            var d = target - Transform.LocalPosition;
            float step = walkPace * GlobalSpeed * GameTime.DeltaTime;
            if (d.Length() <= step)
            {
                Move(d);
                OnPointChanged(walkAt++);
                // Paying or leaving may have ended this walk, or started another.
                if (id != walkId)
                    return;
                continue;
            }
            if (step > 0)
                Move(Vector3.Normalize(d) * step);
            model?.Walk(GlobalSpeed > 0 && step > 0);
            return;
        }
        model?.Walk(false);
        var done = walkDone;
        EndWalk();
        done?.Invoke();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (walking && GameTime.FrameCount > walkFrame)
            StepWalk();
    }

    protected override void OnDisable()
    {
        EndWalk();
        base.OnDisable();
    }

    public void Move(Vector3 direction)
    {
        Transform.LocalPosition += direction;
        if (customer != null)
            customer.Pos = Transform.LocalPosition;
        // The figures are drawn facing right; one walking left is mirrored.
        if (direction.X != 0)
            model?.Face(direction.X < 0);
    }

    public virtual void OnPointChanged(int index)
    {
        if (customer == null || factory == null)
            return;
        customer.nextIndex = index + 1;
        if (factory.posID[index] >= 0)
            TakeGoodsFromShelf(factory.posID[index]);
        if (index + 2 == factory.posID.Length)
            CheckOut();
    }

    public void TakeGoodsFromShelf(int pos)
    {
        if (customer != null && customer.TakeGoodsFromShelf(GetModel<GameModel>(), pos))
        {
            UpdateBlasket();
            AudioManager.PlayClip(AudioManager.Clip.上架);
        }
    }

    public void UpdateBlasket() => model?.ShowGoods(customer != null && customer.goods.Count > 0 ? blasketState ?? Ui.Sprite(GoodsMark) : null);

    const string GoodsMark = "Art/Shop/basket_goods";

    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateEffect()
    {
        Ui.SetVisible(speedEffect, BuffController.Ins.HasBuff(BuffType.SpeedMultiplied));
        if (heartEffect != null)
            Ui.SetVisible(heartEffect, BuffController.Ins.GetBuff(HeartBuffId) != null);
    }

    /// <summary>The effects every figure carries over its head: speed lines and the floating heart.</summary>
    protected static void AddEffects(Actor actor, Transform root)
    {
        actor.topRoot = Ui.Node(root, "Top", 0, -10, 10, 10).Transform;
        actor.speedEffect = Ui.Image(actor.topRoot, "Speed", "Art/Effects/speed_lines", 0, 0, 60, 40).SceneObject;
        actor.speedEffect.SetActive(false);
        actor.heartEffect = Ui.Image(actor.topRoot, "Heart", "Art/Effects/heart", 0, -34, 36, 36).SceneObject;
        actor.heartEffect.AddComponent<HeartBob>();
        actor.heartEffect.SetActive(false);
    }

    public virtual void CheckOut()
    {
        if (customer == null)
            return;
        if (customer.cost > 0)
        {
            GameController.Ins.PayBill(customer.cost);
            model?.ShowBill();
            if (CoinTarget != null)
                Effects.FlyCoins(Transform, CoinTarget, 4);
        }
        onCheckOut?.Invoke();
    }

    /// <summary>Where paid coins fly: the gold counter.</summary>
    public static Transform? CoinTarget;

    /// <summary>Takes the figure off the path and the board's customers and returns it to its pool.</summary>
    public void DestoryActor()
    {
        // Already back in the pool: a second call must not return it twice.
        if (customer == null && factory == null)
            return;
        factory?.actors.Remove(this);
        if (customer != null)
        {
            GetModel<GameModel>().RemoveCustomer(customer);
            factory?.Recycle(customer);
        }
        var destroyed = onDestroy;
        DeSpawn(SceneObject);
        destroyed?.Invoke();
    }

    /// <summary>A figure back in its pool forgets its customer and callbacks, so its next walk starts clean.</summary>
    public override void OnDespawn()
    {
        base.OnDespawn();
        EndWalk();
        Reset();
        model?.Walk(false);
        var despawned = onDespawn;
        onDespawn = null;
        despawned?.Invoke();
    }

    /// <summary>Clears the customer, the callbacks and the factory.</summary>
    public void Reset()
    {
        customer = null;
        factory = null;
        onCheckOut = null;
        onDestroy = null;
    }
}

/// <summary>An ordinary customer: walks the whole path at his pace and leaves.</summary>
public class CustomerActor : Actor, SnackShop.Engine.Events.IPointerClickHandler
{
    /// <summary>The pooled template of the ordinary figure.</summary>
    public const string TemplatePath = "Prefabs/Scene/Actors/Customer";

    public static CustomerActor Create(Transform? parent)
    {
        var root = Ui.Node(parent, "Customer", 0, 0, ActorModel.Width, ActorModel.Height);
        root.RectTransform!.Pivot = new Vector2(0.5f, 0);
        var look = ActorModel.Build(root.Transform);
        var actor = root.AddComponent<CustomerActor>();
        actor.model = look;
        // The whole figure takes taps, without drawing anything: a tap hurries the next box along.
        root.AddComponent<Orvo.UI.Empty4Raycast>().RaycastTarget = true;
        AddEffects(actor, root.Transform);
        return actor;
    }

    public override void SetData(Customer customer, ActorFactory factory)
    {
        base.SetData(customer, factory);
        WalkOn();
    }

    /// <summary>A tap on a customer speeds up the box timer (the box bar's own handler does the work).</summary>
    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData) => Dispatch(InputEvent.AddBoxSpeed, this);

    /// <summary>
    /// Hiding the shop (a battle, the main screen closed) ends the walks, and none starts while it is hidden: each figure
    /// walks on from where it stands when the shop shows again, instead of standing there for good.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsWalking)
            return;
        // Figures that came while the shop was hidden have not set off yet: they come in one after another, not all
        // at once on the one spot by the door.
        if (customer is { nextIndex: 0 } && model != null && factory != null)
        {
            float now = GameTime.Time;
            float delay = Math.Max(0, factory.nextDoorTime - now);
            factory.nextDoorTime = now + delay + DoorSpacing;
            model.Appear(delay);
            if (delay > 0)
            {
                // Held at the door counts as on the way: the walk is what the figure waits for.
                holdUntil = GameTime.UnscaledTime + delay;
                holding = true;
                return;
            }
        }
        WalkOn();
    }

    bool holding;
    float holdUntil;

    public override bool IsWalking => base.IsWalking || holding;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (holding && GameTime.UnscaledTime >= holdUntil)
        {
            holding = false;
            WalkOn();
        }
    }

    protected override void OnDisable()
    {
        holding = false;
        base.OnDisable();
    }

    public override void OnDespawn()
    {
        holding = false;
        base.OnDespawn();
    }

    /// <summary>Seconds between two figures that set off from the door together.</summary>
    const float DoorSpacing = 1.5f;

    Action? leave;

    void WalkOn()
    {
        if (customer == null || factory == null || !SceneObject.ActiveInHierarchy)
            return;
        if (customer.nextIndex < factory.posTrans.Count)
            MoveToIndex(factory.posTrans.Count - 1, customer.moveSpeed, true, leave ??= DestoryActor);
        else
            StartRoutine(LeaveSoon());
    }

    IEnumerator LeaveSoon()
    {
        yield return new WaitRealSeconds(0.1f);
        DestoryActor();
    }
}
/// <summary>Lets the heart over a customer bob gently.</summary>
public class HeartBob : Behaviour
{
    Vector3 home;

    protected override void OnCreate() => home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = GameTime.Time * 3;
        Transform.LocalPosition = home + new Vector3(0, MathF.Sin(t) * 5, 0);
        Transform.LocalScale = Vector3.One * (1 + 0.08f * MathF.Sin(t * 2));
    }
}