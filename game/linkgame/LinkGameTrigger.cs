using SnackShop.Engine;

/// <summary>The offer bubble that asks the player to serve a waiting customer through the link game; it declines by itself after 15 s.</summary>
public class LinkGameTrigger : GameBehaviour
{
    const float OfferTime = 15f;

    public SnackShop.Theme.ThemeProgressBar? slider;

    public float timer;

    public override bool ListenEventOnlyActive => false;

    [ListenEventType(GameEvent.OnLinkGameOpen)]
    public void OnLinkGameOpen()
    {
        SceneObject.SetActive(true);
        if (slider != null) slider.Value = 1;
        timer = OfferTime;
        Handheld.Vibrate();
    }

    protected override void OnUpdate()
    {
        if (GuideView.IsGuiding) return;
        if (timer < 0)
        {
            OnClikNot();
            return;
        }
        if (slider != null) slider.Value = timer / OfferTime;
        timer -= GameTime.DeltaTime;
    }

    public void OnClikNot()
    {
        SceneObject.SetActive(false);
        Dispatch(InputEvent.CloseLinkGame);
    }

    public void OnClickStart()
    {
        SceneObject.SetActive(false);
        Dispatch(InputEvent.StartLinkGame);
    }
}