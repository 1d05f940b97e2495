using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>A mesh effect that draws a copy of the graphic behind it, offset and tinted: a drop shadow.</summary>
public class Shadow : Behaviour, IMeshModifier
{
    private readonly List<UIVertex> _stream = [];
    private readonly List<UIVertex> _output = [];
    private Color _effectColor = new(0, 0, 0, 0.5f);
    private Vector2 _effectDistance = new(1, -1);

    public Color EffectColor { get => _effectColor; set { _effectColor = value; Dirty(); } }

    /// <summary>Offset of the copy in rect units (right and up positive).</summary>
    public Vector2 EffectDistance { get => _effectDistance; set { _effectDistance = value; Dirty(); } }

    /// <summary>Multiplies the copy's alpha by the graphic's own vertex alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();

    private void Dirty() => GetComponent<Graphic>()?.SetVerticesDirty();

    public void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled) return;
        mesh.GetTriangleStream(_stream);
        _output.Clear();
        AppendCopies(_stream, _output);
        _output.AddRange(_stream);
        mesh.SetTriangleStream(_output);
    }

    /// <summary>Adds the tinted copies, drawn before the original.</summary>
    protected virtual void AppendCopies(List<UIVertex> original, List<UIVertex> output) => AppendCopy(original, output, _effectDistance);

    protected void AppendCopy(List<UIVertex> original, List<UIVertex> output, Vector2 offset)
    {
        foreach (var v in original)
        {
            var c = _effectColor;
            if (UseGraphicAlpha) c.A *= v.Color.A;
            output.Add(v with { Position = v.Position + new Vector3(offset, 0), Color = c });
        }
    }
}

/// <summary>A mesh effect that draws four tinted copies around the graphic: an outline.</summary>
public sealed class Outline : Shadow
{
    protected override void AppendCopies(List<UIVertex> original, List<UIVertex> output)
    {
        var d = EffectDistance;
        AppendCopy(original, output, new Vector2(d.X, d.Y));
        AppendCopy(original, output, new Vector2(d.X, -d.Y));
        AppendCopy(original, output, new Vector2(-d.X, d.Y));
        AppendCopy(original, output, new Vector2(-d.X, -d.Y));
    }
}