using System.Numerics;

using Orvo.Pool;
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// The live preview of the cannon that the launch platform presents: a real cannon with its installed props, on a
/// stage of its own far from everything else, drawn by a camera of its own into a texture that the windows show
/// (<see cref="TankPreviewImage"/>). It draws only while some window shows it: a few times a second while a live
/// picture shows it (the barrel sweeps), else only when the cannon or its props change.
/// </summary>
public sealed class TankPreviewScene : MonoSingleton<TankPreviewScene>
{
    /// <summary>The side of the square texture, in pixels.</summary>
    public const int TextureSize = 192;

    /// <summary>Redraws a second while shown: the barrel's slow sweep needs no more.</summary>
    public const float FramesPerSecond = 12;

    // Half the height of world that the picture shows, and where its middle sits above the cannon's centre:
    // wheels and level tag below, the barrel, the shield and a fan of side shots above.
    const float ViewHalfHeight = 1.1f;
    const float ViewCentreY = 0.1f;
    const float SweepDegrees = 14, SweepSpeed = 1.1f;
    static readonly Vector3 StagePosition = new(-500, -500, 0);

    public Transform PreviewTrans = null!;
    /// <summary>The pool "Preview" the shown cannon comes from.</summary>
    public Pool Pool = null!;
    public TankData? Data;
    public TankBase? Tank;

    readonly List<TankPreviewImage> viewers = [];
    readonly DrawList frame = new();
    readonly List<Text> labels = [];
    RectTransform stage = null!;
    Camera lens = null!;
    TankPreviewDress dress = null!;

    /// <summary>The marks of the props that the cannon's own look does not show.</summary>
    public TankPreviewDress Dress => dress;
    float nextDraw;

    // Frames still to draw after a change: the props go on in the frame after the cannon is built.
    int pendingDraws;
    const int DrawsAfterChange = 3;

    /// <summary>The picture of the preview, redrawn in place.</summary>
    public RenderTexture Texture { get; } = new(TextureSize, TextureSize, "TankPreview");

    /// <summary>How often the preview has been drawn.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Windows showing the preview now.</summary>
    public int ViewerCount => viewers.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        var root = SceneObject.Transform;
        PreviewTrans = new SceneObject("PreviewTrans").Transform;
        PreviewTrans.SetParent(root, false);
        Pool = PoolManager.Ins![BattlePools.Preview];

        // The cannon's views are laid out as on the battle field (100 pixels a unit from the top-left of a
        // 720 × 1280 field); at a scale of 0.01 the stage puts field point (x, y) at world StagePosition + (x, y).
        var stageObj = new SceneObject("Stage", true);
        stage = stageObj.RectTransform!;
        stage.SetParent(root, false);
        stage.AnchorMin = stage.AnchorMax = stage.Pivot = new Vector2(0.5f, 0.5f);
        stage.SizeDelta = new Vector2(FieldView.HalfWidth * 2 * FieldView.PixelsPerUnit, FieldView.HalfHeight * 2 * FieldView.PixelsPerUnit);
        stage.Position = StagePosition;
        stage.LocalScale = new Vector3(1 / FieldView.PixelsPerUnit, 1 / FieldView.PixelsPerUnit, 1);
        stageObj.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        dress = TankPreviewDress.Build(stage);

        var lensObj = new SceneObject("Lens");
        lensObj.Transform.SetParent(root, false);
        lens = lensObj.AddComponent<Camera>();
        lens.OrthographicSize = ViewHalfHeight;
        lens.BackgroundColor = new Color(0, 0, 0, 0);
        // Only drawn on demand: an enabled camera would draw the stage over the screen every frame.
        lens.Enabled = false;
    }

    /// <summary>Replaces the previewed cannon with one built from <paramref name="data"/>; nothing without data.</summary>
    public void ShowTank(TankData? data)
    {
        if (data == null)
            return;
        if (Tank != null)
            Pool.TryDespawn(Tank.SceneObject);
        Data = data;
        Tank = SpawnTank(data);
        dress.Dress(data.Props);
        nextDraw = 0;
        pendingDraws = DrawsAfterChange;
    }

    public TankBase SpawnTank(TankData data)
    {
        var tank = Pool.Spawn<TankBase>(data.PrefabPath, PreviewTrans);
        tank.Transform.ResetLocal();
        tank.InitAll(data);
        tank.IsMaster = true;
        // A preview neither tracks nor fires: while a battle runs beside it, it must not join in.
        tank.Enabled = false;
        if (tank.View is { } view)
        {
            FieldView.Adopt(view, stage);
            dress.BringToFront();
            // The windows around the preview say the level in their own words.
            view.SceneObject.GetComponentsInChildren(labels, true);
            foreach (var label in labels)
                label.SceneObject.SetActive(false);
            labels.Clear();
        }
        return tank;
    }

    public void HideTank()
    {
        if (Tank != null)
            Pool.TryDespawn(Tank.SceneObject);
        Tank = null;
        dress.Dress(null);
    }

    internal void AddViewer(TankPreviewImage viewer)
    {
        if (!viewers.Contains(viewer))
            viewers.Add(viewer);
        nextDraw = 0;
        pendingDraws = DrawsAfterChange;
    }

    /// <summary>Some window shows a live picture, so the barrel sweeps and the picture keeps being drawn.</summary>
    bool AnyLive
    {
        get
        {
            foreach (var viewer in viewers)
                if (viewer.Live)
                    return true;
            return false;
        }
    }

    internal void RemoveViewer(TankPreviewImage viewer) => viewers.Remove(viewer);

    protected override void OnUpdate()
    {
        if (Tank == null || viewers.Count == 0)
            return;
        float angle = AnyLive ? SweepDegrees * MathF.Sin(GameTime.UnscaledTime * SweepSpeed) : 0;
        Tank.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    // After the cannon's views have followed it in the late update.
    protected override void OnEndOfFrame()
    {
        if (Tank == null || viewers.Count == 0)
            return;
        if (pendingDraws > 0)
            pendingDraws--;
        else if (!AnyLive || GameTime.UnscaledTime < nextDraw)
            return;
        nextDraw = GameTime.UnscaledTime + 1 / FramesPerSecond;
        Draw();
    }

    /// <summary>Draws the stage into <see cref="Texture"/> now.</summary>
    public void Draw()
    {
        if (Tank?.View is not { } view)
            return;
        dress.Follow(view, Tank.Transform.LocalEulerAngles.Z);
        var centre = view.Position + new Vector3(0, ViewCentreY, 0);
        lens.Transform.Position = new Vector3(centre.X - CaptureShift(Texture, ViewHalfHeight), centre.Y, 0);
        lens.Render(Texture, frame, false);
        DrawCount++;
    }

    /// <summary>
    /// A capture keeps the screen's layout scaled to the texture's height, so the camera's middle lands at the
    /// screen's width over height times the texture's height; this is how far left of the subject the camera
    /// stands so that the subject lands in the texture's middle.
    /// </summary>
    public static float CaptureShift(RenderTexture target, float halfHeight)
    {
        float screenAspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        float targetAspect = target.Width / (float)Math.Max(1, target.Height);
        return halfHeight * (targetAspect - screenAspect);
    }
}