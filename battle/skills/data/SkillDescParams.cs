using System.Globalization;

namespace Dunevolt.Game;

/// <summary>The named values a skill's description text shows, set on the text that shows it.</summary>
public sealed class SkillDescParams(TermText text)
{
    readonly List<string> pairs = [];

    public TermText Text => text;

    public void SetParameterValue(string name, string value)
    {
        for (int i = 0; i + 1 < pairs.Count; i += 2)
            if (pairs[i] == name)
            {
                pairs[i + 1] = value;
                Apply();
                return;
            }
        pairs.Add(name);
        pairs.Add(value);
        Apply();
    }

    /// <summary>A fraction as a percentage, to one decimal at most.</summary>
    public void Percent(string name, float value) =>
        SetParameterValue(name, Math.Round(value * 100, 1).ToString("0.#", CultureInfo.InvariantCulture) + "%");

    public void Number(string name, float value) => SetParameterValue(name, Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture));

    void Apply() => text.Set(text.term, [.. pairs]);

    public string? Get(string name)
    {
        for (int i = 0; i + 1 < pairs.Count; i += 2)
            if (pairs[i] == name)
                return pairs[i + 1];
        return null;
    }
}