/*
 * Draws one cannon in the chooser row and reacts to the row's scrolling. SetData stores the level
 * and sets its picture and lock; while enabled, the item listens to the shared CenterOnScroll,
 * putting its glow out when a move begins and lighting it when the move ends on its own name.
 * OnUpdate compares positions between frames to sound a tick.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>One level of the cannon chooser: the cannon's picture, locked above the highest level reached, lit while it rests in the middle.</summary>
public class ChooseItemView : View
{
    public Image Unlock = null!, Lock = null!;
    public SceneObject effect = null!;
    public SceneObject content = null!;
    public GameConfig.ElemtValue? ele;
    public Vector3 CurPos, PrePos;

    CenterOnScroll? scroll;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Refreshes the lock, as the highest level may have risen while the item was disabled.
        if (ele != null)
            SetData(ele);
        scroll ??= content.GetComponent<CenterOnScroll>();
        if (scroll != null)
        {
            scroll.OnMoveBegin = (scroll.OnMoveBegin + effectClose)!;
            scroll.OnMoveEnd = (scroll.OnMoveEnd + effectOpen)!;
        }
        CurPos = PrePos = Transform.Position;
    }

    protected override void OnDisable()
    {
        if (scroll != null)
        {
            // Removing the last handler yields null, so an empty one takes its place and the
            // delegate stays callable.
            scroll.OnMoveBegin = (scroll.OnMoveBegin - effectClose) ?? (static () => { });
            scroll.OnMoveEnd = (scroll.OnMoveEnd - effectOpen) ?? (static _ => { });
        }
        base.OnDisable();
    }

    public void SetData(GameConfig.ElemtValue value)
    {
        ele = value;
        var sprite = SpriteConfig.Instance?.GetElementSprite(value);
        Unlock.Sprite = sprite;
        Lock.Sprite = sprite;
        UpdateView(value);
    }

    public void UpdateView(GameConfig.ElemtValue value)
    {
        bool locked = value.id > GetModel<GameModel>().MaxElementLevel;
        Ui.SetVisible(Lock, locked);
        Ui.SetVisible(Unlock, !locked);
    }

    public void effectOpen(string name)
    {
        // Every enabled item hears the event, so the name singles out the centred one.
        if (name == SceneObject.Name)
            Ui.SetVisible(effect, true);
    }

    public void effectClose() => Ui.SetVisible(effect, false);

    /// <summary>A tick as the item crosses the middle of the row.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        CurPos = Transform.Position;
        float middle = content.Transform.Position.X;
        float now = CurPos.X - middle, before = PrePos.X - middle;
        // A change of sign means the middle was crossed: 4 before and -3 now ticks, 4 then 1 does
        // not.
        if ((before > 0 && now < 0) || (before < 0 && now > 0))
            AudioManager.PlayClip(AudioManager.Clip.切页);
        PrePos = CurPos;
    }
}
