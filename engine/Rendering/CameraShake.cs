using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// Shakes its object (usually the camera) about where it rests: a random offset in the xy plane that dies out over
/// the shake's time. A stronger shake started during a weaker one takes over; the object is put back when it ends.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private Vector3 _rest;
    private float _duration;
    private float _elapsed;
    private float _strength;
    private bool _shaking;

    /// <summary>Runs on real time, so a shake finishes while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsShaking => _shaking;

    /// <summary>Shakes for <paramref name="duration"/> seconds by up to <paramref name="strength"/> units, easing out.</summary>
    public void Shake(float duration, float strength)
    {
        if (duration <= 0f || strength <= 0f)
        {
            return;
        }

        if (_shaking && CurrentStrength() > strength)
        {
            return;
        }

        if (!_shaking)
        {
            _rest = Transform.LocalPosition;
        }

        _duration = duration;
        _strength = strength;
        _elapsed = 0f;
        _shaking = true;
    }

    /// <summary>Ends the shake now and puts the object back.</summary>
    public void StopShake()
    {
        if (!_shaking)
        {
            return;
        }

        _shaking = false;
        Transform.LocalPosition = _rest;
    }

    protected override void OnLateUpdate()
    {
        if (!_shaking)
        {
            return;
        }

        _elapsed += UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (_elapsed >= _duration)
        {
            StopShake();
            return;
        }

        Vector2 offset = EngineRandom.InsideUnitCircle * CurrentStrength();
        Transform.LocalPosition = _rest + new Vector3(offset, 0f);
    }

    protected override void OnDisable() => StopShake();

    private float CurrentStrength()
    {
        float left = 1f - Mathx.Clamp01(_elapsed / _duration);
        return _strength * left * left;
    }
}