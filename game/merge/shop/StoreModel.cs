/// <summary>The saved shop: price records per level, the shop level and the free-offer stamps.</summary>
public class StoreModel : Model
{
    public StoreModel() { }

    protected StoreModel(SerializationInfo info) : base(info) { }

    [Serialize("datas")] public List<Goods> datas = [];
    [Serialize("lastVideoTime")] public DateTime lastVideoTime;
    [Serialize("lastElementFreeLeveUpTime")] public DateTime lastElementFreeLeveUpTime;
    [Serialize("newElementFlag")] public int newElementFlag;
    [Serialize("StoreLevel")] public int StoreLevel = 1;
}