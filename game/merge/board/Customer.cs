using System.Numerics;

using GameConfig;

/// <summary>One customer walking through the shop with his basket and bill.</summary>
public class Customer : Entity
{
    [Serialize("moveSpeed")] public float moveSpeed = 1;
    [Serialize("cost")] public double cost;
    [Serialize("goods")] public List<int> goods = [];
    [Serialize("posX")] public float x;
    [Serialize("posY")] public float y;
    [Serialize("posZ")] public float z;
    [Serialize("posIndex")] public int nextIndex;
    [Serialize("actorId")] public int actorId = 1;
    [Serialize("blasketId")] public int blasketId;
    public float animSpeed = 1;
    GuestVaule? vo;

    public Customer() { }

    /// <summary>Makes a customer who has left into a new one, as a fresh one starts: a busy shop sends them in every few frames.</summary>
    public Customer Renew()
    {
        guid = Guid.NewGuid();
        moveSpeed = 1;
        cost = 0;
        goods.Clear();
        (x, y, z) = (0, 0, 0);
        nextIndex = 0;
        actorId = 1;
        blasketId = 0;
        animSpeed = 1;
        vo = null;
        return this;
    }

    protected Customer(SerializationInfo info) : base(info) { }

    public Vector3 Pos
    {
        get => new(x, y, z);
        set => (x, y, z) = (value.X, value.Y, value.Z);
    }

    public GuestVaule? Vo
    {
        get
        {
            if (vo == null || vo.id != actorId)
                vo = ConfigManager.Instance.GetConfig<GuestVauleCfg>()?[actorId];
            return vo;
        }
    }

    /// <summary>Adds every snack on sale on the shelf at <paramref name="pos"/> to the basket and the bill; the snacks stay.</summary>
    public bool TakeGoodsFromShelf(GameModel model, int pos)
    {
        if (model.GetShelfByPos(pos) is not { } shelf)
            return false;
        bool taken = false;
        foreach (var slot in shelf.shelfSlots)
        {
            if (slot.isLock || slot.element is not { } e)
                continue;
            cost += e.Vo.sanckEarning;
            goods.Add(e.Level);
            taken = true;
        }
        return taken;
    }
}