using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// What the preview shows of the props that leave no mark on the cannon's own look: a warm glow for a power
/// core, missile pods for the side launchers, the fan of side shots for the spread nozzle and the helper cannon.
/// The shield bubble and the quick loader's swollen barrel come from the props' own buffs on the cannon.
/// </summary>
public sealed class TankPreviewDress
{
    const float Unit = FieldView.PixelsPerUnit;
    const int FanColumn = PropSpreadBullet.Columns / 2;

    RectTransform node = null!, front = null!, fanPivot = null!;
    SceneObject glow = null!, helper = null!;
    readonly SceneObject[] pods = new SceneObject[2];
    readonly RectTransform[] fan = new RectTransform[4];

    /// <summary>Which of the dressings show now, for tests and the gallery.</summary>
    public bool Glows => glow.ActiveSelf;

    public int PodCount => (pods[0].ActiveSelf ? 1 : 0) + (pods[1].ActiveSelf ? 1 : 0);

    public int FanCount { get; private set; }

    public bool HasHelper => helper.ActiveSelf;

    /// <summary>The dressings under <paramref name="stage"/>, before the cannon so that they sit behind it.</summary>
    public static TankPreviewDress Build(RectTransform stage)
    {
        var d = new TankPreviewDress();
        d.node = Part(stage, "Dress", null, 0, 0, 2.6f, 2.6f);
        d.node.AnchorMin = d.node.AnchorMax = new Vector2(0, 1);
        d.glow = Part(d.node, "PowerGlow", "Art/Effects/glow", 0, 0.05f, 2f, 2f).SceneObject;
        d.glow.GetComponent<Image>()!.Color = new Color(1f, 0.62f, 0.25f, 0.85f);
        var helper = Part(d.node, "Helper", null, 0.72f, -0.42f, 0.8f, 0.8f);
        Part(helper, "Barrel", "Art/Battle/cannon_barrel", 0, 0.12f, 0.2f, 0.5f);
        Part(helper, "Chassis", "Art/Battle/cannon_chassis", 0, -0.2f, 0.66f, 0.24f);
        Part(helper, "Body", "Art/Battle/cannon_body", 0, -0.06f, 0.52f, 0.36f);
        d.helper = helper.SceneObject;
        for (int i = 0; i < d.pods.Length; i++)
            d.pods[i] = Part(d.node, "Pod" + i, "Art/Battle/bullet_missile", i == 0 ? -0.56f : 0.56f, -0.02f, 0.22f, 0.46f).SceneObject;
        // The side shots fly in front of the shield bubble. The barrel turns about its foot, 0.1 below the
        // centre; the fan turns with it.
        d.front = Part(stage, "DressFront", null, 0, 0, 2.6f, 2.6f);
        d.front.AnchorMin = d.front.AnchorMax = new Vector2(0, 1);
        d.fanPivot = Part(d.front, "Fan", null, 0, -0.1f, 0.1f, 0.1f);
        for (int i = 0; i < d.fan.Length; i++)
            d.fan[i] = Part(d.fanPivot, "Shot" + i, "Art/Battle/bullet_line", 0, 0, 0.16f, 0.4f);
        d.Dress(null);
        return d;
    }

    static RectTransform Part(RectTransform parent, string name, string? sprite, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, true);
        var rt = obj.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w * Unit, h * Unit);
        rt.AnchoredPosition = new Vector2(x * Unit, y * Unit);
        if (sprite != null)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = Ui.Sprite(sprite);
            image.RaycastTarget = false;
        }
        return rt;
    }

    /// <summary>Shows the dressings of <paramref name="props"/>, none without props.</summary>
    public void Dress(List<PropBase>? props)
    {
        glow.SetActive(false);
        helper.SetActive(false);
        foreach (var pod in pods)
            pod.SetActive(false);
        FanCount = 0;
        if (props != null)
            foreach (var prop in props)
                DressFor(prop);
        for (int i = 0; i < fan.Length; i++)
            fan[i].SceneObject.SetActive(i < FanCount);
    }

    void DressFor(PropBase prop)
    {
        switch (prop)
        {
            case PropPowerUp:
                glow.SetActive(true);
                break;
            case PropAdditionalTank:
                helper.SetActive(true);
                break;
            case PropSubWeapon:
                for (int i = 0; i < pods.Length; i++)
                    pods[i].SetActive(i < prop.Level);
                break;
            case PropSpreadBullet:
                LayFan(prop.Level);
                break;
        }
    }

    // The side shots leave at the fan's outer columns, as in a volley: two at level 1, four from level 2.
    void LayFan(int level)
    {
        if (level <= 0)
            return;
        var angles = PropSetting.Ins.BulletSpreadAngle;
        float step = angles.Count == 0 ? 4 : angles[Math.Clamp(level - 1, 0, angles.Count - 1)];
        int[] columns = level >= 2 ? [PropSpreadBullet.Columns - 1, 0, PropSpreadBullet.Columns - 2, 1] : [PropSpreadBullet.Columns - 1, 0];
        FanCount = columns.Length;
        for (int i = 0; i < columns.Length; i++)
        {
            float degrees = (columns[i] - FanColumn) * step;
            float a = degrees * Mathx.Deg2Rad;
            float reach = 0.98f;
            fan[i].AnchoredPosition = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * reach * Unit;
            fan[i].LocalEulerAngles = new Vector3(0, 0, degrees);
        }
    }

    /// <summary>Puts the front dressings over a cannon view that has just joined the stage.</summary>
    public void BringToFront() => front.SetAsLastSibling();

    /// <summary>Keeps the dressings on the cannon's view and the fan on its barrel.</summary>
    public void Follow(RectTransform view, float barrelDegrees)
    {
        node.AnchoredPosition = view.AnchoredPosition;
        front.AnchoredPosition = view.AnchoredPosition;
        fanPivot.LocalEulerAngles = new Vector3(0, 0, barrelDegrees);
    }
}