using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

namespace SnackShop.Theme;

/// <summary>Makes a touched control answer: it squashes while pressed and springs back with a little wobble when let go.</summary>
public sealed class PressSquash : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>The scale held while the finger is down.</summary>
    public static readonly Vector3 Pressed = new(1.07f, 0.9f, 1f);

    private const float Stiffness = 900f;
    private const float Damping = 22f;
    private const float Rest = 0.0005f;

    private Vector3 _target = Vector3.One;
    private Vector3 _velocity;
    private bool _down;

    /// <summary>When false the control does not move (a control that can't be used yet stays still).</summary>
    public bool Active { get; set; } = true;

    public bool IsSettled => _velocity.LengthSquared() < Rest && Vector3.DistanceSquared(Transform.LocalScale, _target) < Rest;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Active) return;
        _down = true;
        _target = Pressed;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_down) Release();
    }

    private void Release()
    {
        _down = false;
        _target = Vector3.One;
    }

    protected override void OnDisable()
    {
        _down = false;
        _target = Vector3.One;
        _velocity = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        if (IsSettled) return;
        // A damped spring on real time, so the answer is the same while the game is paused or slowed.
        float dt = Math.Min(GameTime.UnscaledDeltaTime, 1f / 30f);
        var scale = Transform.LocalScale;
        var accel = ((_target - scale) * Stiffness) - (_velocity * Damping);
        _velocity += accel * dt;
        scale += _velocity * dt;
        if (IsSettledAt(scale))
        {
            scale = _target;
            _velocity = Vector3.Zero;
        }
        Transform.LocalScale = scale;
    }

    private bool IsSettledAt(Vector3 scale) => _velocity.LengthSquared() < Rest && Vector3.DistanceSquared(scale, _target) < Rest;
}