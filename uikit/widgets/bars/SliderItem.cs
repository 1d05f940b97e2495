using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Mirrors a slider's value into the fill of the image on its own object.</summary>
public class SliderItem : Behaviour
{
    public Slider? slider;
    public Image? image;

    protected override void OnCreate() => Bind();

    /// <summary>Binds to the slider; a component given its slider after creation calls this once.</summary>
    public void Bind()
    {
        image = SceneObject.GetComponent<Image>();
        if (slider is null || image is null)
        {
            return;
        }
        image.FillAmount = slider.Value;
        slider.OnValueChanged.AddListener(v =>
        {
            if (image is not null)
            {
                image.FillAmount = v;
            }
        });
    }
}