using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Shows one value from 0 to 1 across several filled images, filling them in order.</summary>
public class SliderGroup : Behaviour
{
    public float value;
    public Image[]? Childs;
    private float _value;

    protected override void OnUpdate()
    {
        if (value == _value)
        {
            return;
        }
        _value = value;
        UpdateView();
    }

    /// <summary>Each segment shows the part of the value that falls inside its own n-th of the range.</summary>
    public void UpdateView()
    {
        if (Childs is null)
        {
            return;
        }
        var n = Childs.Length;
        var share = 1f / n;
        for (var k = 0; k < n; k++)
        {
            var top = share * (k + 1);
            float fill;
            if (value > top)
            {
                fill = 1f;
            }
            else if (top - value < share)
            {
                fill = 1f - (top - value) / share;
            }
            else
            {
                fill = 0f;
            }
            Childs[k].FillAmount = fill;
        }
    }
}