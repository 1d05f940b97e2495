/*
 * Draws a number with one Image per digit slot. Rebuild loads the digit sprites, collects or
 * creates the slots, places them and shows the value, in that order, because each later step uses
 * what the earlier ones filled. Setting Value limits the number and has UpdateValue give each slot
 * its sprite or hide it. UpdateEditor applies changed public fields and ends by passing NumValue
 * through Value.
 */
using System.Globalization;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>Horizontal alignment of a sprite number.</summary>
public enum UIImageNumberAlignTypeH
{
    /// <summary>
    /// UpdateLayout uses half of this number as the horizontal pivot, so 0, 1 and 2 must stay left
    /// 0, middle 0.5 and right 1.
    /// </summary>
    Left = 0,
    Cneter = 1,
    Right = 2,
}

/// <summary>Vertical alignment of a sprite number.</summary>
public enum UIImageNumberAlignTypeV
{
    /// <summary>
    /// The vertical pivot is (2 - number) / 2, so Top gives 1, Cneter 0.5 and Bottom 0.
    /// </summary>
    Top = 0,
    Cneter = 1,
    Bottom = 2,
}

/// <summary>Shows a non-negative integer as a row of digit pictures taken from an atlas.</summary>
public class UIImageNumber : Behaviour
{
    public string UiAtlas = "UI";
    private string _uiAtlas = string.Empty;
    public string UiSpriteNamePre = string.Empty;
    private string _uiSpriteNamePre = string.Empty;
    public int NumSize = 5;
    /// <summary>
    /// The slot count UpdateEditor last applied. It starts at 0, so the first UpdateEditor with the
    /// default NumSize of 5 runs UpdateSize.
    /// </summary>
    private int _numSize;
    public int NumValue;
    public Vector2 FontSize = new(100, 150);
    public float Padding = 10;
    public UIImageNumberAlignTypeH Horizontal = UIImageNumberAlignTypeH.Left;
    public UIImageNumberAlignTypeV Vertical = UIImageNumberAlignTypeV.Cneter;
    public bool PadZero;
    private int _value;
    /// <summary>
    /// Limits the slots and the digits of a value, and is also the highest digit UpdateSprites
    /// loads, so changing it affects both.
    /// </summary>
    private readonly int _numSizeMax = 9;
    private readonly List<Sprite> _sprites = [];
    private readonly List<Image> _images = [];

    public IReadOnlyList<Image> Images => _images;

    /// <summary>The shown value; more than nine digits keep their first nine, and a negative value shows 0.</summary>
    public int Value
    {
        get => _value;
        set
        {
            // There is no sign picture: a negative value shows as 0.
            var v = Math.Max(value, 0);
            // An int has at most ten digits, so this runs once at most: 2147483647 becomes
            // 214748364.
            while (v.Length() > _numSizeMax)
            {
                v /= 10;
            }
            _value = v;
            // Kept equal to _value because UpdateValue reads NumValue when it fills from the right
            // and _value when it fills from the left.
            NumValue = v;
            UpdateValue();
        }
    }

    protected override void OnCreate() => Rebuild();

    /// <summary>Builds sprites, slots and layout and shows the value; a component set up after creation calls this once.</summary>
    public void Rebuild()
    {
        UpdateSprites();
        UpdateSize();
        UpdateLayout();
        UpdateValue();
    }

    public void UpdateSprites()
    {
        var atlas = Resources.Load<Atlas.Atlas>("Atlas/" + UiAtlas);
        // With no atlas the sprites loaded before stay in use.
        if (atlas is null)
        {
            return;
        }
        _sprites.Clear();
        // Sprites are added in digit order because Show uses the digit as the list index; this
        // needs all ten pictures in the atlas.
        for (var d = 0; d <= _numSizeMax; d++)
        {
            var index = atlas.SpriteNames.IndexOf(UiSpriteNamePre + d.ToString(CultureInfo.InvariantCulture));
            if (index >= 0 && index < atlas.Sprites.Count && atlas.Sprites[index] is { } sprite)
            {
                _sprites.Add(sprite);
            }
        }
    }

    public void UpdateSize()
    {
        var gathered = new List<Transform>();
        Gather(Transform, gathered);
        _images.Clear();
        foreach (var t in gathered)
        {
            t.SceneObject.SetActive(true);
            if (t.SceneObject.GetComponent<Image>() is { } image)
            {
                _images.Add(image);
            }
        }
        // Existing descendants serve as the first slots and only the rest are created: with three
        // present, Num3 to Num8 are added.
        for (var k = gathered.Count; k < _numSizeMax; k++)
        {
            var slot = new SceneObject("Num" + k.ToString(CultureInfo.InvariantCulture), true);
            slot.Transform.SetParent(Transform, false);
            slot.Transform.LocalPosition = Vector3.Zero;
            slot.Transform.LocalRotation = Quaternion.Identity;
            slot.Transform.LocalScale = Vector3.One;
            var image = slot.AddComponent<Image>();
            // Slots past the digits in use stay hidden until a value needs them.
            slot.SetActive(k < NumSize);
            _images.Add(image);
        }
        // The first loop activated all existing slots, so those from NumSize on are hidden again
        // here.
        for (var k = NumSize; k < gathered.Count; k++)
        {
            gathered[k].SceneObject.SetActive(false);
        }
    }

    private static void Gather(Transform parent, List<Transform> into)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.Add(child);
            // Goes depth first, so a nested object counts as a slot right after its parent.
            Gather(child, into);
        }
    }

    public void UpdateLayout()
    {
        if (SceneObject.RectTransform is not { } own)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        own.GetWorldCorners(corners);
        var left = corners[0].X;
        var bottom = corners[0].Y;
        var right = corners[2].X;
        var top = corners[2].Y;
        var h = (int)Horizontal;
        var v = (int)Vertical;
        var step = FontSize.X + Padding;
        // The number of slots in use, at most NumSize: 42 in five slots gives 2, or 5 with
        // PadZero.
        var shown = Math.Min(NumSize, PadZero ? NumSize : _value.Length());
        for (var i = 0; i < _images.Count; i++)
        {
            var rect = _images[i].RectTransform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(h * 0.5f, (2 - v) * 0.5f);
            var y = Vertical switch
            {
                UIImageNumberAlignTypeV.Top => top,
                UIImageNumberAlignTypeV.Cneter => (top + bottom) / 2f,
                _ => bottom,
            };
            var x = Horizontal switch
            {
                UIImageNumberAlignTypeH.Left => left,
                UIImageNumberAlignTypeH.Right => right,
                _ => (left + right) / 2f,
            };
            // The world position puts the slot on the chosen edge or middle line first; the local
            // shift below then starts from there.
            rect.SetPositionX(x);
            rect.SetPositionY(y);
            // With the default step of 110 and five slots, Left puts slot 1 at 110 and Right puts
            // slot 0 at -440 and slot 4 at 0. Centred digits fill the last slots, so three digits
            // use slots 2, 3 and 4, at -110, 0 and 110.
            rect.SetLocalPositionX(rect.LocalPosition.X + Horizontal switch
            {
                UIImageNumberAlignTypeH.Left => step * i,
                UIImageNumberAlignTypeH.Right => -step * (NumSize - 1 - i),
                _ => step * ((shown + 1) * 0.5f + i - NumSize),
            });
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, FontSize.X);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, FontSize.Y);
        }
    }

    public void UpdateValue()
    {
        // Fewer than ten sprites means the set is not complete yet, for example when Value is set
        // before OnCreate, so loading is tried again.
        if (_sprites.Count < 10)
        {
            UpdateSprites();
        }
        if (_images.Count == 0)
        {
            UpdateSize();
        }
        if (Horizontal != UIImageNumberAlignTypeH.Left || PadZero)
        {
            var slot = NumSize - 1;
            var number = NumValue;
            // Fills from the last slot leftward: 42 in five slots puts 2 in slot 4 and 4 in slot
            // 3. Testing at the end lets 0 still show one digit. When the slots run out the
            // leading digits are dropped, so 1234567 shows 34567.
            do
            {
                Show(slot, number % 10);
                slot--;
                number /= 10;
            }
            while (number != 0 && slot >= 0);
            for (; slot >= 0; slot--)
            {
                if (PadZero)
                {
                    Show(slot, 0);
                }
                else if (slot < _images.Count)
                {
                    _images[slot].SceneObject.SetActive(false);
                }
            }
        }
        else
        {
            // Left alignment starts at slot 0 and shows all digits, even when there are more than
            // NumSize.
            var length = _value.Length();
            for (var i = 0; i < length; i++)
            {
                Show(i, _value.ValueOf(i));
            }
            for (var i = length; i < _images.Count; i++)
            {
                _images[i].SceneObject.SetActive(false);
            }
        }
        // Only the centred layout depends on how many digits are shown; the other two place a slot
        // by its index alone.
        if (Horizontal == UIImageNumberAlignTypeH.Cneter)
        {
            UpdateLayout();
        }
    }

    private void Show(int slot, int digit)
    {
        if (slot < 0 || slot >= _images.Count)
        {
            return;
        }
        var image = _images[slot];
        image.SceneObject.SetActive(true);
        // Without a sprite for the digit, the slot still appears and keeps its former picture.
        if (digit >= 0 && digit < _sprites.Count)
        {
            image.Sprite = _sprites[digit];
        }
    }

    /// <summary>Applies changed settings, as an editor would after a field changes.</summary>
    public void UpdateEditor()
    {
        var changed = _uiAtlas != UiAtlas || _uiSpriteNamePre != UiSpriteNamePre;
        _uiAtlas = UiAtlas;
        _uiSpriteNamePre = UiSpriteNamePre;
        if (changed || _sprites.Count < 10)
        {
            UpdateSprites();
        }
        if (NumSize != _numSize)
        {
            NumSize = Math.Clamp(NumSize, 1, _numSizeMax);
            _numSize = NumSize;
            UpdateSize();
        }
        UpdateLayout();
        // Goes through the setter so that a NumValue typed in by hand gets the same limits, and
        // the slots are redrawn with the new settings.
        Value = Math.Max(NumValue, 0);
    }
}
