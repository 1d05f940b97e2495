using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// A ground shadow under a cannon or a ball: one soft blob for the character's kind, on the ground line
/// under it, fading as the character rises. Only a character whose model asks for one gets a target.
/// </summary>
public sealed class CharacterProjector : Behaviour
{
    /// <summary>The model component whose shadow this draws.</summary>
    public object? Target;

    /// <summary>One shadow per ball level, indexed by level; the boss's and the cannon's.</summary>
    public Image?[] EnemyShadows = [];
    public Image? BossShadow;
    public Image? TankShadow;

    /// <summary>The picture on the battle window that holds the shadows.</summary>
    public RectTransform? View;

    Image? _targetShadow;
    float _groundHeight;

    /// <summary>The shadow in use, or none.</summary>
    public Image? TargetShadow => _targetShadow;

    /// <summary>A projector with its shadows made, on the battle window, with no target yet.</summary>
    public static CharacterProjector Create()
    {
        var obj = new SceneObject("CharacterProjector");
        var projector = obj.AddComponent<CharacterProjector>();
        var view = FieldView.Create("Shadow", null, 0.1f, 0.1f);
        projector.View = view;
        var sizes = EnemySetting.Ins;
        int levels = 5;
        projector.EnemyShadows = new Image?[levels];
        for (int level = 0; level < levels; level++)
        {
            float radius = level == 0 || !sizes.EnemyDic.TryGetValue(level, out var size) ? sizes.PieceRadius : size.Radius;
            projector.EnemyShadows[level] = Blob(view, radius * 2, radius * 0.6f);
        }
        projector.BossShadow = Blob(view, 1.6f, 0.4f);
        projector.TankShadow = Blob(view, 1.2f, 0.3f);
        projector.ShowOnly(null);
        return projector;
    }

    static Image Blob(RectTransform parent, float width, float height)
    {
        var obj = new SceneObject("Blob", true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width * FieldView.PixelsPerUnit, height * FieldView.PixelsPerUnit);
        var image = obj.AddComponent<Image>();
        image.Sprite = Ui.Sprite("Art/Effects/dot");
        image.Color = new Color(0.12f, 0.05f, 0.2f, 0.5f);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Follows the model's character on the ground line at that world height.</summary>
    public void SetTarget(object? target, float groundHeight)
    {
        _groundHeight = groundHeight;
        switch (target)
        {
            case TankModel tank:
                Target = tank;
                _targetShadow = TankShadow;
                break;
            case EnemyModel ball:
                Target = ball;
                var enemy = ball.Enemy;
                _targetShadow = enemy.Type != EnemyType.Normal
                    ? BossShadow
                    : EnemyShadows.Length == 0 ? null : EnemyShadows[Math.Clamp(enemy.Data.Level, 0, EnemyShadows.Length - 1)];
                break;
        }
        ShowOnly(_targetShadow);
    }

    void ShowOnly(Image? shown)
    {
        foreach (var shadow in EnemyShadows)
            Show(shadow, shadow == shown);
        Show(BossShadow, BossShadow == shown);
        Show(TankShadow, TankShadow == shown);
    }

    static void Show(Image? shadow, bool visible)
    {
        if (shadow != null && shadow.SceneObject.ActiveSelf != visible)
            shadow.SceneObject.SetActive(visible);
    }

    protected override void OnLateUpdate()
    {
        if (Target is not Component target || _targetShadow == null)
            return;
        var at = target.Transform.Position;
        float screenHeight = Orvo.Util.ScreenSpace.WorldSpaceHeight;
        float alpha = Mathx.Lerp(50, 0, MathF.Abs(at.Y - _groundHeight) / screenHeight) / 100;
        _targetShadow.Color = _targetShadow.Color.SetA(alpha);
        Transform.Position = new Vector3(at.X, _groundHeight, 1);
        if (View != null)
        {
            if (View.Parent != FieldView.Root && FieldView.Root != null)
                View.SetParent(FieldView.Root, false);
            View.AnchoredPosition = FieldView.ToUi(Transform.Position);
        }
    }

    protected override void OnEnable() => FieldView.Show(View, true);

    protected override void OnDisable() => FieldView.Show(View, false);

    protected override void OnDestroy()
    {
        if (View != null && View.SceneObject.IsAlive)
            SceneObject.Destroy(View.SceneObject);
    }
}