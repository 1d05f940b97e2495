using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Keeps a text showing the translation of its term in the current language, with named parameters.</summary>
public sealed class LocalizedText : Behaviour
{
    string term = "";
    readonly List<KeyValuePair<string, string>> parameters = [];
    Text? text;

    /// <summary>The font term of the text; kept for authoring, the font follows the glyphs.</summary>
    public string SecondaryTerm { get; set; } = "Font";

    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            Refresh();
        }
    }

    public void SetParameter(string name, string value)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Key == name)
            {
                parameters[i] = new(name, value);
                Refresh();
                return;
            }
        }
        parameters.Add(new(name, value));
        Refresh();
    }

    protected override void OnCreate()
    {
        GameTexts.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => GameTexts.LanguageChanged -= Refresh;

    public void Refresh()
    {
        text ??= SceneObject.GetComponent<Text>();
        if (text == null || string.IsNullOrEmpty(term))
            return;
        text.Value = GameTexts.Format(GameTexts.Get(term) ?? term, parameters);
    }
}