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
    public CustomerLook? model;
    public SceneObject? speedEffect;
    public event Action? onCheckOut;
    public event Action? onDestroy;
    Routine? walk;

    public override bool ListenEventOnlyActive => true;

    public int PosIndex => customer?.nextIndex ?? 0;

    public virtual void SetData(Customer customer, ActorFactory factory)
    {
        this.customer = customer;
        this.factory = factory;
        Transform.LocalPosition = customer.Pos;
        model?.Show(customer.actorId, customer.blasketId, customer.moveSpeed);
        UpdateBlasket();
        UpdateEffect();
    }

    public void MoveToIndex(int index, float speed, bool speedBased = true, Action? onDone = null)
    {
        if (walk != null)
            StopRoutine(walk);
        walk = StartRoutine(Walk(index, speed, speedBased, onDone));
    }

    IEnumerator Walk(int index, float speed, bool speedBased, Action? onDone)
    {
        if (customer == null || factory == null)
            yield break;
        int start = customer.nextIndex;
        float total = 0;
        var prev = Transform.LocalPosition;
        for (int i = start; i <= index; i++)
        {
            total += Vector3.Distance(prev, factory.posTrans[i].LocalPosition);
            prev = factory.posTrans[i].LocalPosition;
        }
        // Pixels per second: by pace, or so that the whole walk takes the given time.
        float pace = speedBased ? speed * ActorFactory.PixelsPerUnit : total / Math.Max(0.01f, speed);
        for (int i = start; i <= index; i++)
        {
            var target = factory.posTrans[i].LocalPosition;
            while (true)
            {
                var here = Transform.LocalPosition;
                var d = target - here;
                float step = pace * GlobalSpeed * GameTime.DeltaTime;
                if (d.Length() <= step)
                {
                    Move(d);
                    break;
                }
                if (step > 0)
                    Move(Vector3.Normalize(d) * step);
                model?.Walk(GlobalSpeed > 0 && step > 0);
                yield return null;
            }
            OnPointChanged(i);
        }
        model?.Walk(false);
        walk = null;
        onDone?.Invoke();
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

    public void UpdateBlasket() => model?.ShowGoods(customer != null && customer.goods.Count > 0);

    [ListenAllEvent(typeof(BuffEvent))]
    public void UpdateEffect() => Ui.SetVisible(speedEffect, BuffController.Ins.GetBuffsByType(BuffType.SpeedMultiplied).Count > 0);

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

    public void DestoryActor()
    {
        factory?.actors.Remove(this);
        if (customer != null)
            GetModel<GameModel>().RemoveCustomer(customer);
        onDestroy?.Invoke();
        customer = null;
        factory = null;
        onCheckOut = null;
        onDestroy = null;
        SceneObject.Destroy(SceneObject);
    }
}

/// <summary>An ordinary customer: walks the whole path at his pace and leaves.</summary>
public class CustomerActor : Actor
{
    public static CustomerActor Create(Transform parent)
    {
        var root = Ui.Node(parent, "Customer", 0, 0, CustomerLook.Width, CustomerLook.Height);
        root.RectTransform!.Pivot = new Vector2(0.5f, 0);
        var look = CustomerLook.Build(root.Transform);
        var actor = root.AddComponent<CustomerActor>();
        actor.model = look;
        actor.speedEffect = Ui.Image(root.Transform, "Speed", "Art/Effects/speed_lines", 0, -10, 60, 40).SceneObject;
        actor.speedEffect.SetActive(false);
        return actor;
    }

    public override void SetData(Customer customer, ActorFactory factory)
    {
        base.SetData(customer, factory);
        if (customer.nextIndex < factory.posTrans.Count)
            MoveToIndex(factory.posTrans.Count - 1, customer.moveSpeed, true, DestoryActor);
        else
            StartRoutine(LeaveSoon());
    }

    IEnumerator LeaveSoon()
    {
        yield return Anim.Wait(0.1f);
        DestoryActor();
    }
}