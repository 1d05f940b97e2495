using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Dresses the entry of a gated feature: grey and deaf to taps until it opens, with its condition on a dark tag.</summary>
public static class UnlockGate
{
    /// <summary>
    /// Gates <paramref name="entry"/> by <paramref name="type"/>; the condition tag is centred at (x, y) in the entry's
    /// space, <paramref name="width"/> wide.
    /// </summary>
    public static UnlockText Apply(Transform entry, UnlockType type, float x, float y, float width, int size = 18)
    {
        entry.SceneObject.AddComponent<UnlockStateCtrl>().unlockType = type;
        var condition = entry.SceneObject.AddComponent<UnlockText>();
        condition.unlockType = type;
        var plate = Ui.Image(entry, "Condition", "Art/UI/hud_pill", x, y, width, size + 14);
        condition.plate = plate.SceneObject;
        condition.label = TermText.Label(plate.Transform, "", width / 2, (size + 14) / 2f, width - 8, size + 10, size, Palette.White);
        var text = condition.label.SceneObject.GetComponent<Text>()!;
        text.BestFit = true;
        text.BestFitMinSize = 10;
        text.BestFitMaxSize = size;
        return condition;
    }
}