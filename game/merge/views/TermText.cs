using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A label showing the translation of a term; it follows a change of language at once.</summary>
public class TermText : Behaviour
{
    public string term = "";
    public string[] param = [];
    Text? text;

    protected override void OnEnable()
    {
        base.OnEnable();
        GameTexts.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        GameTexts.LanguageChanged -= Refresh;
        base.OnDisable();
    }

    public void Set(string newTerm, params string[] parameters)
    {
        term = newTerm;
        param = parameters;
        Refresh();
    }

    public void Refresh()
    {
        text ??= SceneObject.GetComponent<Text>();
        if (text == null)
            return;
        string value = GameTexts.Get(term) ?? term;
        for (int i = 0; i + 1 < param.Length; i += 2)
            value = value.Replace("{" + param[i] + "}", param[i + 1], StringComparison.Ordinal);
        text.Value = value;
    }

    /// <summary>A label with a translated term.</summary>
    public static TermText Label(Transform parent, string term, float x, float y, float w, float h, int size, Color color)
    {
        var label = Ui.Label(parent, term, term, x, y, w, h, size, color);
        var t = label.SceneObject.AddComponent<TermText>();
        // The component refreshed on being added, before it knew its term; a label that stays enabled
        // (the loading screen's) would otherwise keep an empty text.
        t.Set(term);
        return t;
    }
}