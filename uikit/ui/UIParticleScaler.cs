using System.Numerics;

using SnackShop.Engine;

namespace Orvo.UI;

/// <summary>Keeps particle effects inside a UI the same apparent size when the screen's shape differs from the UI's design shape.</summary>
public class UIParticleScaler : Behaviour
{
    /// <summary>One particle system and the scale it had when the scaler loaded.</summary>
    public sealed record ScaleData(Transform Transform, Vector3 BeginScale);

    public Vector2 DesignSize = new(1280, 720);
    public ParticleSystem[] Particles { get; private set; } = [];
    private List<ScaleData>? _scaleDatas;

    protected override void OnCreate() => Load();

    protected override void OnEnable() => Adapter();

    public void Load()
    {
        if (_scaleDatas is not null)
        {
            return;
        }
        if (UIController.Ins is { } controller)
        {
            DesignSize = controller.DesignSize;
        }
        var systems = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        Particles = [.. systems];
        _scaleDatas = [.. systems.Select(p => new ScaleData(p.Transform, p.Transform.LocalScale))];
    }

    /// <summary>Scales every recorded system from its first scale by the ratio of the screen's aspect to the design's.</summary>
    public void Adapter()
    {
        Load();
        var design = DesignSize.X / DesignSize.Y;
        var screen = (float)Screen.Width / Screen.Height;
        if (float.IsNaN(design) || float.IsInfinity(design) || Math.Abs((double)design - screen) <= 0.001)
        {
            return;
        }
        var factor = screen / design;
        foreach (var data in _scaleDatas!)
        {
            if (data.Transform.IsAlive)
            {
                data.Transform.LocalScale = data.BeginScale * factor;
            }
        }
    }

    public void SetDesignSize(Vector2 size)
    {
        DesignSize = size;
        Adapter();
    }

    public void SetDesignSize(float width, float height) => SetDesignSize(new Vector2(width, height));
}