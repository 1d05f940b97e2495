/*
 * Marks the cannon's health as invincible when enabled, clears the mark when disabled, and in
 * between rewrites the material colour on each active frame from a blink curve. BuffBase drives
 * all three steps; on the frame the duration runs out it disables the buff instead of blinking, so
 * the material reset is the last write.
 */
using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Keeps a cannon from harm while it lasts; the cannon blinks meanwhile.</summary>
public sealed class BuffInvincible : BuffBase
{
    float _twinkleTimer;

    public override BuffType Type => BuffType.Invincible;

    protected override void EnableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        tank.Health.IsInvincible = true;
        _twinkleTimer = 0;
    }

    protected override void DisableImpl()
    {
        if (TargetTank is not { } tank)
            return;
        tank.Health.IsInvincible = false;
        tank.Model.Material.ResetMaterial();
    }

    protected override void UpdateImpl()
    {
        if (TargetTank is not { } tank)
            return;
        var anima = AnimaSetting.Ins;
        // A period of zero or less falls back to 0.4, which keeps the division below defined.
        float period = anima.BuffInvincibleTwinkleTime > 0 ? anima.BuffInvincibleTwinkleTime : 0.4f;
        _twinkleTimer += GameTime.DeltaTime;
        if (_twinkleTimer > period)
            _twinkleTimer = 0;
        float a = anima.BuffInvincibleTwinkleCurve.Evaluate(_twinkleTimer / period);
        tank.Model.Material.SetColor("_Color", new Color(1, 1, 1, a));
    }
}
