using System.Numerics;

using GameConfig;

/// <summary>One element level as sold in the shop: its purchase count sets its growing gold price.</summary>
public class Goods : Base, ISerializable
{
    public void GetObjectData(SerializationInfo info) => this.Serialize(info);

    [Serialize("level")] public int level;
    [Serialize("buyTimes")] public int buyTimes;
    ElemtValue? vo;

    public ElemtValue Vo
    {
        get
        {
            if (vo == null || vo.id != level)
                vo = GameModel.GetElementByCfg(level);
            return vo;
        }
    }

    /// <summary>sanckGold × (1 + r)^buyTimes, exact: prices grow past any fixed-size number.</summary>
    public BigInteger originalPrice
    {
        get
        {
            var basic = ConfigManager.Instance.BasicConfic!;
            float growth = 1f + (level == 1 ? basic.increase1 : basic.increase2);
            return Money.TimesPower(Money.FromDouble(Vo.sanckGold), growth, buyTimes);
        }
    }

    /// <summary>A discount as every price tag writes it: "-2.5%".</summary>
    public static string DiscountText(float rate) =>
        "-" + (rate * 100).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>The gold price after the owned discount technology.</summary>
    public BigInteger currentPrice
    {
        get
        {
            float factor = 1f - GetModel<TechnologyModel>().GetCurDiscountRate();
            return Money.Times(originalPrice, factor);
        }
    }
}