/*
 * Shows a price and recolours it as the wallet changes. SetValue stores the price and draws it,
 * and money or diamond events redraw it from the stored fields. SetText shows plain words until
 * the next SetValue.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>A price label that turns red while the wallet cannot pay it.</summary>
public class PriceTextCtr : GameBehaviour
{
    Text? text;
    Color color;
    BuyType type;
    BigInteger value;
    bool setColor;
    /// <summary>
    /// True while the label holds a price; false makes wallet events leave the text alone.
    /// </summary>
    bool flag;

    public override bool ListenEventOnlyActive => true;

    /// <summary>
    /// Reads the normal colour once, before any recolouring; a later read could take red for it.
    /// </summary>
    void Init()
    {
        if (text != null)
            return;
        text = SceneObject.GetComponent<Text>();
        color = text?.Color ?? Palette.TextDark;
    }

    public void SetValue(BuyType type, BigInteger value, bool setColor)
    {
        Init();
        this.type = type;
        this.value = value;
        this.setColor = setColor;
        flag = true;
        UpdateView();
    }

    public void SetValue(BuyType type, double value, bool setColor) => SetValue(type, Money.FromDouble(value), setColor);

    public void SetText(string value)
    {
        Init();
        if (text == null)
            return;
        text.Color = color;
        text.Value = value;
        flag = false;
    }

    [ListenEventType(GameStateEvent.OnMoneyUpdate)]
    [ListenEventType(GameStateEvent.OnDiamondUpdate)]
    public void UpdateView()
    {
        if (!flag || text == null)
            return;
        text.Value = type == BuyType.Glod ? Extend.NumberToString(value, false) : value.ToString();
        if (!setColor)
        {
            text.Color = color;
            return;
        }
        var state = GetModel<StateModel>();
        // An exact match is enough: a price of 50 keeps its colour with 50 diamonds and turns red
        // with 49.
        text.Color = type switch
        {
            BuyType.Glod => state.CurrentMoney.Value >= value ? color : Palette.Red,
            BuyType.Dimond => value <= state.Diamond.Value ? color : Palette.Red,
            _ => text.Color,
        };
    }
}
