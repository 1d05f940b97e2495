using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>The tint of a character's pictures: one colour multiplied over each picture's own colour.</summary>
public sealed class CharacterMaterial
{
    readonly List<Graphic> graphics = [];
    readonly List<Color> own = [];

    public Color Color { get; private set; } = Color.White;

    /// <summary>Adds a picture to tint, remembering its own colour.</summary>
    public void Add(Graphic graphic)
    {
        graphics.Add(graphic);
        own.Add(graphic.Color);
    }

    public void Init() => ResetMaterial();

    public void ResetMaterial() => SetColor("_Color", Color.White);

    /// <summary>Only the main colour property exists on the battle's pictures.</summary>
    public void SetColor(string propertyName, Color color)
    {
        if (propertyName != "_Color")
            return;
        Color = color;
        for (int i = 0; i < graphics.Count; i++)
        {
            var o = own[i];
            graphics[i].Color = new Color(o.R * color.R, o.G * color.G, o.B * color.B, o.A * color.A);
        }
    }
}