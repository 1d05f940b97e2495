using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Picks the ball to shoot at and turns the cannon toward it.</summary>
public sealed class TankTracker : CharacterTracker<TankBase>
{
    static EnemyBase? targetEnemy;
    static int targetSpawnNumber;

    /// <summary>
    /// The ball every cannon aims at when the player focused one. It is dropped once that ball has left
    /// the field, even when its pooled object has already come back as another ball.
    /// </summary>
    public static EnemyBase? TargetEnemy
    {
        get
        {
            if (targetEnemy != null && (!targetEnemy.IsActiveAndEnabled || targetEnemy.SpawnNumber != targetSpawnNumber))
                targetEnemy = null;
            return targetEnemy;
        }
        set
        {
            targetEnemy = value;
            targetSpawnNumber = value?.SpawnNumber ?? 0;
        }
    }

    public static void SetTargetEnemy(EnemyBase? enemy) => TargetEnemy = enemy;

    public static void RemoveTargetEnemy() => TargetEnemy = null;

    public EnemyBase? CurFaceTo;
    public bool IsTracking;

    public override void Init(object[] args)
    {
        CurFaceTo = null;
        IsTracking = false;
    }

    /// <summary>One frame of tracking, run by the cannon before its attack.</summary>
    public void Step()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } || Base.IsPickUp || Base.IsHidden)
            return;
        FindEnemy(true);
    }

    public EnemyBase? SearchEnemy(bool isLock)
    {
        if (isLock && TargetEnemy is { } locked)
            return locked;
        if (DunevoltScene.Ins is not { } scene)
            return null;
        EnemyBase? best = null;
        float bestDistance = float.MaxValue;
        var p = Transform.Position;
        foreach (var ball in scene.EnemyList)
        {
            if (!ball.Move.IsInGameView)
                continue;
            var b = ball.Transform.Position;
            float d = (b.X - p.X) * (b.X - p.X) + (b.Y - p.Y) * (b.Y - p.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = ball;
            }
        }
        return best;
    }

    public void FindEnemy(bool isLock)
    {
        var ball = SearchEnemy(isLock);
        if (ball == null)
        {
            Base.Attack.AttackEnd();
            return;
        }
        if (!ball.Health.IsAlive)
            TargetEnemy = null;
        CurFaceTo = ball;
        FaceTo(ball.Transform.Position);
        Base.Attack.AttackStart();
    }

    /// <summary>Turns the cannon so that its up direction points at the target.</summary>
    public void FaceTo(Vector3 target) => FaceTowards(Transform, target);

    public void FaceTo(Transform target) => FaceTowards(Transform, target.Position);

    /// <summary>
    /// The facing rule of the cannon and its weapons: the object turns in the plane by the angle between its up
    /// direction and the way to the target, so that its up direction points at the target; at the target itself it stays.
    /// </summary>
    public static void FaceTowards(Transform obj, Vector3 target)
    {
        var d = new Vector2(target.X - obj.Position.X, target.Y - obj.Position.Y);
        if (d.LengthSquared() < 1e-8f)
            return;
        float angle = MathF.Atan2(-d.X, d.Y) * Mathx.Rad2Deg;
        var e = obj.EulerAngles;
        obj.EulerAngles = new Vector3(e.X, e.Y, angle);
    }

    RectTransform? targetLine;
    int targetLineFrame = -1;

    /// <summary>A debug aid: a red line from the cannon to the target, shown for one frame. The battle does not call it.</summary>
    public void DrawTargetLine(Transform target)
    {
        if (targetLine == null || !targetLine.SceneObject.IsAlive)
        {
            targetLine = FieldView.Create("TargetLine", "Art/UI/white", 0.03f, 1);
            targetLine.Pivot = new Vector2(0.5f, 0);
            targetLine.GetComponent<SnackShop.Engine.UI.Image>()!.Color = new Color(1, 0, 0, 1);
        }
        var from = Transform.Position;
        var d = new Vector2(target.Position.X - from.X, target.Position.Y - from.Y);
        targetLine.AnchoredPosition = FieldView.ToUi(from);
        targetLine.SizeDelta = new Vector2(3, d.Length() * FieldView.PixelsPerUnit);
        targetLine.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-d.X, d.Y) * Mathx.Rad2Deg);
        FieldView.Show(targetLine, true);
        targetLineFrame = GameTime.FrameCount;
    }

    protected override void OnLateUpdate()
    {
        if (targetLine != null && targetLineFrame >= 0 && GameTime.FrameCount > targetLineFrame)
        {
            FieldView.Show(targetLine, false);
            targetLineFrame = -1;
        }
    }

    protected override void OnDestroy()
    {
        if (targetLine != null && targetLine.SceneObject.IsAlive)
            SceneObject.Destroy(targetLine.SceneObject);
    }
}