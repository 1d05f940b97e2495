using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// The share window: a snapshot of the shop with the logo in its bottom right corner, kept as a picture in the data
/// folder. It opens by itself a moment after a new decoration has been put in use.
/// </summary>
public class ShareView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Share/ShareView";
    public const string FileName = "/Screenshot.png";
    const float OpenDelaySeconds = 1f;

    public RawImage rawImage = null!;
    public Texture2D? logoTexture;
    public Texture2D? cur_tex;
    public readonly List<AvatarData> datas = [];

    public override void OnShow()
    {
        base.OnShow();
        TakeScreenshot();
        AudioManager.PlayClip(AudioManager.Clip.拍照分享);
    }

    public override void OnClose()
    {
        base.OnClose();
        rawImage.Texture = null;
        cur_tex = null;
    }

    void TakeScreenshot()
    {
        var rect = new Rect(0, 0, Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        cur_tex = CaptureShop(rect);
        if (logoTexture != null)
            Blend(cur_tex, logoTexture, cur_tex.Width - logoTexture.Width, 0);
        rawImage.Texture = cur_tex;
        ScreenCaptureUtil.SaveTexture(cur_tex, Application.PersistentDataPath + FileName);
    }

    /// <summary>
    /// The photo is of the shop: the windows standing over it (the side menu, a reward), the top bar and the dimming are
    /// left out of it, and the game's logo with its name stands in the bottom right corner.
    /// </summary>
    static Texture2D CaptureShop(Rect rect)
    {
        var hidden = new List<SceneObject>();
        void Hide(SceneObject? obj)
        {
            if (obj != null && obj.ActiveSelf)
            {
                obj.SetActive(false);
                hidden.Add(obj);
            }
        }
        var manager = UIManager.Instance;
        if (manager != null)
            foreach (var window in manager.Stack)
                if (window.Type != WindowType.Main)
                    Hide(window.SceneObject);
        Hide(SceneObject.FindObjectOfType<TopBarView>()?.root);
        bool dimmed = manager?.mask is { Enabled: true };
        if (dimmed)
            manager!.mask!.Enabled = false;
        var logo = ShareLogo.Stamp(manager?.UIRoot?.Transform);
        try
        {
            UISystem.LayoutPass();
            return Capture(rect);
        }
        finally
        {
            if (logo != null)
                SceneObject.DestroyNow(logo);
            if (dimmed)
                manager!.mask!.Enabled = true;
            for (int i = hidden.Count - 1; i >= 0; i--)
                hidden[i].SetActive(true);
            UISystem.LayoutPass();
        }
    }

    /// <summary>The main camera's view; a screen without a camera is taken through a camera made for the moment.</summary>
    static Texture2D Capture(Rect rect)
    {
        if (Camera.Main is { } main)
            return ScreenCaptureUtil.CaptureCamera(main, rect, "");
        var holder = new SceneObject("ShareCamera");
        try
        {
            return ScreenCaptureUtil.CaptureCamera(holder.AddComponent<Camera>(), rect, "");
        }
        finally
        {
            SceneObject.DestroyNow(holder);
        }
    }

    /// <summary>Lays the logo over the picture by the logo's alpha, its bottom-left corner at (x, y); parts outside the picture are cut off.</summary>
    public static void Blend(Texture2D picture, Texture2D logo, int x, int y)
    {
        int start = x;
        for (int cx = Math.Max(0, start); cx < picture.Width && cx - start < logo.Width; cx++)
        {
            for (int i = 0; y + i < picture.Height && i < logo.Height; i++)
            {
                if (y + i < 0)
                    continue;
                var l = logo.GetPixel(cx - start, i);
                var s = picture.GetPixel(cx, y + i);
                float a = l.A;
                picture.SetPixel(cx, y + i, new Color(l.R * a + s.R * (1 - a), l.G * a + s.G * (1 - a), l.B * a + s.B * (1 - a), 1));
            }
        }
        picture.Apply();
    }

    [ListenEventType(AvatarEvent.OnAddAvatar)]
    public void OnAddAvatar(AvatarData data)
    {
        if (data != null)
            datas.Add(data);
    }

    [ListenEventType(TaskQueueManager.DrainedEvent)]
    public void OnCurrentUIChange(string id)
    {
        if (id != AvatarCtr.QueueName || datas.Count == 0)
            return;
        bool inUse = false;
        for (int i = datas.Count - 1; i >= 0; i--)
        {
            var data = datas[i];
            if (AvatarController.Ins.GetCurrentAvatar(data.Type)?.uid == data.uid)
            {
                datas.RemoveAt(i);
                inUse = true;
            }
        }
        if (inUse)
            _ = ShowLater();
    }

    async Task ShowLater()
    {
        await GameDelay.Seconds(OpenDelaySeconds);
        if (IsAlive)
            Show();
    }

    /// <summary>The share button: the picture stays in the data folder, and the rating prompt may follow.</summary>
    public void OnClickShare()
    {
        Dispatch(ShareEvent.OnShare);
        Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ShareView>("ShareView", "share/title", 620, 1000);
        view.mask = true;
        var p = parts.Panel;
        var frame = Ui.Image(p, "Frame", "Art/UI/panel_inner", 310, 450, 440, 760);
        view.rawImage = Ui.Node(frame.Transform, "Picture", 220, 380, 410, 728).AddComponent<RawImage>();
        view.rawImage.RaycastTarget = false;
        var (button, label) = WindowFrame.IconButton(p, "Share", "Art/UI/btn_green", "Art/Icons/share", "", 310, 910, 300, 96, view.OnClickShare);
        label.SceneObject.AddComponent<TermText>().term = "share/button";
        _ = button;
        return parts.Root;
    }
}