using System.Globalization;
using System.Numerics;

using Orvo.Physical;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The looks of a cannon on the battle window: chassis, wheels, the turning barrel, the
/// snack it stands for, its level and the shield bubble; buffs change the barrel's size and colour and
/// blink the whole cannon through its tint.
/// </summary>
public sealed class TankModel : CharacterModel<TankBase>
{
    public bool IsPickUp;
    public bool IsHidden;
    public string BulletSkin = "Default";
    public float TankWidth = 1;

    /// <summary>The cannon's named parts on its template; <see cref="Weapon"/> is the part that turns toward a target.</summary>
    public Transform? Renderer, Weapon, MainWeapon, SubWeapon1, SubWeapon2, Body, Chassis, LeftWheel, RightWheel, Shield;

    /// <summary>The weapons, body and wheels, in that order: the parts that carry colliders.</summary>
    public List<Transform> Transforms = [];

    /// <summary>The trigger colliders of <see cref="Transforms"/>.</summary>
    public List<Collider2D> Colliders = [];

    public Collider2D? ShieldCollider;

    /// <summary>Every collider listener among the cannon's parts, gathered at each initialisation.</summary>
    public readonly List<ColliderListener2D> ColliderListeners = [];

    /// <summary>The touch area's size in world units, a little larger than the cannon's picture.</summary>
    public const float TouchSize = 1.5f;

    /// <summary>How far above the field a held cannon draws, so it shows over the table and the HUD.</summary>
    const int HeldSortingLift = 600;

    RectTransform? view, barrel, leftWheel, rightWheel;
    TankTouch? touch;

    /// <summary>The cannon's touch area on the battle window.</summary>
    public TankTouch? Touch => touch;
    Image? snack, barrelImage, shield;
    Text? level;

    public RectTransform? View => view;

    /// <summary>The art of the main weapon: it turns with the cannon and kicks back when a row leaves.</summary>
    public RectTransform? Barrel => barrel;

    public override void Init(object[] args)
    {
        base.Init(args);
        IsPickUp = false;
        IsHidden = false;
        ColliderListeners.Clear();
        SceneObject.GetComponentsInChildren(ColliderListeners, true);
        if (Weapon != null)
            Weapon.LocalRotation = Quaternion.Identity;
        EnsureView();
        ResetTankLayer();
        if (touch != null)
            touch.Tank = Base;
        var data = Base.Data;
        if (snack != null)
            snack.Sprite = Ui.SnackIcon(data.ID);
        // On the field the slot under the cannon shows its level; a preview cannon stands in no slot and shows its own.
        if (level != null)
        {
            level.Value = "Lv." + data.ID.ToString(CultureInfo.InvariantCulture);
            level.SceneObject.SetActive(data.IsPreview);
        }
        SetTankScale(Vector3.One);
        SetTankColor(Color.White);
        SetShield(false, 0);
    }

    void EnsureView()
    {
        if (view != null && view.SceneObject.IsAlive)
        {
            FieldView.Show(view, !IsHidden);
            return;
        }
        view = FieldView.Create("Tank", null, 1.3f, 1.3f);
        var area = Part(view, null, 0, -0.1f, TouchSize, TouchSize).SceneObject.AddComponent<Image>();
        area.Color = new Color(1, 1, 1, 0);
        touch = area.SceneObject.AddComponent<TankTouch>();
        Part(view, "Art/Battle/cannon_chassis", 0, -0.42f, 1.2f, 0.44f);
        leftWheel = Part(view, "Art/Battle/cannon_wheel", -0.38f, -0.58f, 0.34f, 0.34f);
        rightWheel = Part(view, "Art/Battle/cannon_wheel", 0.38f, -0.58f, 0.34f, 0.34f);
        barrel = Part(view, "Art/Battle/cannon_barrel", 0, -0.1f, 0.38f, 0.86f);
        barrel.Pivot = new Vector2(0.5f, 0.1f);
        barrelImage = barrel.GetComponent<Image>();
        Part(view, "Art/Battle/cannon_body", 0, -0.12f, 0.96f, 0.66f);
        snack = Part(view, null, 0, -0.1f, 0.5f, 0.5f).SceneObject.AddComponent<Image>();
        snack.RaycastTarget = false;
        var label = Part(view, null, 0, -0.7f, 1.2f, 0.26f);
        level = FieldView.AddLabel(label, 18, Color.White);
        shield = Part(view, "Art/Battle/shield", 0, 0.1f, 1.6f, 1.6f).GetComponent<Image>()!;
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics, true);
        foreach (var graphic in graphics)
            if (graphic != shield && graphic.GetComponent<TankTouch>() == null)
                Material.Add(graphic);
    }

    static RectTransform Part(RectTransform parent, string? sprite, float x, float y, float w, float h)
    {
        var obj = new SceneObject("Part", true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w * FieldView.PixelsPerUnit, h * FieldView.PixelsPerUnit);
        rt.AnchoredPosition = new Vector2(x * FieldView.PixelsPerUnit, y * FieldView.PixelsPerUnit);
        if (sprite != null)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = Ui.Sprite(sprite);
            image.RaycastTarget = false;
        }
        return rt;
    }

    /// <summary>
    /// Wires a template by its parts' names: the weapons, body, chassis and wheels; each of the weapons, body and
    /// wheels must carry a 2D collider, which becomes a trigger with a contact listener. A missing part ends the
    /// wiring; a part without a collider is logged. Last, the shield and its collider.
    /// </summary>
    public void AutoCacheCacheBody()
    {
        Renderer = TankBase.FindPart(Transform, "Renderer");
        MainWeapon = TankBase.FindPart(Transform, "MainWeapon");
        SubWeapon1 = TankBase.FindPart(Transform, "SubWeapon_1");
        SubWeapon2 = TankBase.FindPart(Transform, "SubWeapon_2");
        Body = TankBase.FindPart(Transform, "Body");
        Chassis = TankBase.FindPart(Transform, "Chassis");
        LeftWheel = TankBase.FindPart(Transform, "LeftWheel");
        RightWheel = TankBase.FindPart(Transform, "RightWheel");
        Transforms.Clear();
        Colliders.Clear();
        foreach (var part in (ReadOnlySpan<Transform?>)[MainWeapon, SubWeapon1, SubWeapon2, Body, LeftWheel, RightWheel])
        {
            if (part == null)
                return;
            Transforms.Add(part);
        }
        foreach (var part in Transforms)
        {
            if (part.GetComponent<Collider2D>() is not { } collider)
            {
                Log.Error(SceneObject.Name + "\t" + part.SceneObject.Name + "\t Collider is Null!");
                continue;
            }
            collider.IsTrigger = true;
            _ = collider.GetComponent<ColliderListener2D>() ?? collider.SceneObject.AddComponent<ColliderListener2D>();
            Colliders.Add(collider);
        }
        Shield = TankBase.FindPart(Transform, "Shield");
        if (Shield == null)
            return;
        ShieldCollider = Shield.GetComponent<Collider2D>();
        _ = Shield.GetComponent<ColliderListener2D>() ?? Shield.SceneObject.AddComponent<ColliderListener2D>();
    }

    /// <summary>Turns the weapon part so that its up direction points at the target; the battle aims the whole cannon instead.</summary>
    public void WeaponFaceTo(Transform target)
    {
        if (Weapon != null)
            TankTracker.FaceTowards(Weapon, target.Position);
    }

    /// <summary>The cannon's pictures are drawn by its view on the battle window; nothing to set here.</summary>
    public void SetRender() { }

    /// <summary>The parts' colliders are set on the template; nothing to change at run time.</summary>
    public void SetCollider() { }

    /// <summary>Turns both wheels about their middles by the angle in degrees.</summary>
    public void TurnWheels(float degrees)
    {
        foreach (var wheel in (ReadOnlySpan<RectTransform?>)[leftWheel, rightWheel])
            if (wheel != null)
                wheel.LocalEulerAngles = wheel.LocalEulerAngles with { Z = wheel.LocalEulerAngles.Z + degrees };
    }

    /// <summary>Shows or hides every picture of the cannon.</summary>
    public void SetTankVisible(bool visible) => FieldView.Show(view, visible && !IsHidden);

    /// <summary>The held cannon draws over the interface while it is dragged.</summary>
    public void SetTankOverUI()
    {
        if (view == null || view.SceneObject.GetComponentInParent<Canvas>() is not { } reference)
            return;
        var canvas = view.SceneObject.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = reference.SortingLayerName;
        canvas.SortingOrder = reference.SortingOrder + HeldSortingLift;
    }

    /// <summary>Back on the field's own layer.</summary>
    public void ResetTankLayer()
    {
        if (view?.SceneObject.GetComponent<Canvas>() is { } canvas)
            SceneObject.DestroyNow(canvas);
    }

    /// <summary>The ground shadow; cannons stand without one.</summary>
    public CharacterProjector? Projector;

    /// <summary>Cannons carry no ground shadow, so this attaches none.</summary>
    public void SetProjector(bool enable) { }

    /// <summary>The cannon's world depth; the nearer (smaller) draws over the other cannons of the field.</summary>
    public void SetZIndex(int z)
    {
        Transform.SetPositionZ(z);
        EnsureView();
        FieldView.SetDepth(view!, z);
    }

    public void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        FieldView.Show(view, !hidden && SceneObject.ActiveSelf);
    }

    /// <summary>The main weapon's scale.</summary>
    public void SetTankScale(Vector3 scale)
    {
        if (barrel != null)
            barrel.LocalScale = scale;
    }

    public void SetTankColor(Color color)
    {
        if (barrelImage != null)
            barrelImage.Color = new Color(color.R * Material.Color.R, color.G * Material.Color.G, color.B * Material.Color.B, Material.Color.A);
    }

    public Vector3 TankScale => barrel?.LocalScale ?? Vector3.One;

    public Color TankColor => barrelImage?.Color ?? Color.White;

    public void SetShield(bool enable, int value)
    {
        if (shield != null && shield.SceneObject.ActiveSelf != enable)
            shield.SceneObject.SetActive(enable);
        _ = value;
    }

    public bool ShieldShown => shield != null && shield.SceneObject.ActiveSelf;

    protected override void OnEnable()
    {
        IsHidden = false;
        EnsureView();
    }

    protected override void OnDisable() => FieldView.Show(view, false);

    protected override void OnDestroy()
    {
        if (view != null && view.SceneObject.IsAlive)
            SceneObject.Destroy(view.SceneObject);
    }

    protected override void OnLateUpdate()
    {
        if (view == null || IsHidden)
            return;
        view.AnchoredPosition = FieldView.ToUi(Transform.Position);
        if (barrel != null)
            barrel.LocalEulerAngles = new Vector3(0, 0, Transform.EulerAngles.Z);
    }
}