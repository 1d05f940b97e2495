using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>The world depth of a field view, which orders its drawing among the field's views (<see cref="FieldView.SetDepth"/>).</summary>
public sealed class FieldDepth : Component
{
    public float Value;
}