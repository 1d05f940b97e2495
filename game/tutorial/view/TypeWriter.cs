using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Types its text into a label a few characters at a time; disables itself when the whole text shows.</summary>
public class TypeWriter : Behaviour
{
    const float CharactersPerSecond = 40;

    public Text label = null!;
    string full = "";
    float shown;

    public string Value
    {
        get => full;
        set
        {
            full = value ?? "";
            shown = 0;
            label.Value = "";
        }
    }

    protected override void OnEnable() => shown = 0;

    protected override void OnUpdate()
    {
        shown += GameTime.UnscaledDeltaTime * CharactersPerSecond;
        int count = Math.Min(full.Length, (int)shown);
        label.Value = full[..count];
        if (count >= full.Length)
            Enabled = false;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Complete()
    {
        label.Value = full;
        Enabled = false;
    }
}