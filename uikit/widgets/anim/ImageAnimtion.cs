/*
 * Play resets the index and timer and shows the first sprite at once; OnUpdate then calls Step,
 * which moves on whenever the timer is due. After the last sprite Step either wraps to the first
 * or calls Stop, which raises endEvent.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Cycles a list of sprites on an image or a sprite renderer at an even rate, once or in a loop.</summary>
public class ImageAnimtion : Behaviour
{
    public Sprite[]? sprites;
    public Action endEvent = static () => { };
    public float animTime = 1f;
    public bool isAutoPlay;
    public bool isLoop;
    public bool randomStart;
    public Image? image;
    public SpriteRenderer? sr;
    private int index;
    private bool isPlay;
    private float timer;

    public bool IsPlaying => isPlay;
    public int Index => index;

    protected override void OnCreate()
    {
        image = SceneObject.GetComponent<Image>();
        if (image is null)
        {
            sr = SceneObject.GetComponent<SpriteRenderer>();
        }
    }

    protected override void OnEnable()
    {
        if (isAutoPlay)
        {
            Play();
        }
    }

    public void Play()
    {
        // With fewer than two sprites there is nothing to cycle, so playback does not start and
        // endEvent is not raised.
        if (sprites is null || sprites.Length < 2)
        {
            return;
        }
        index = randomStart ? EngineRandom.Range(0, sprites.Length) : 0;
        isPlay = true;
        timer = GameTime.Time;
        Step();
    }

    /// <summary>Stops on the frame shown and raises the end event.</summary>
    public void Stop()
    {
        // Playback is cleared before the event, so a handler can call Play again without its new
        // state being overwritten.
        isPlay = false;
        index = 0;
        endEvent();
    }

    public void SetSprite(Sprite sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
        if (sr is not null)
        {
            sr.Sprite = sprite;
        }
    }

    protected override void OnUpdate()
    {
        if (isPlay)
        {
            Step();
        }
    }

    private void Step()
    {
        if (sprites is null || timer > GameTime.Time)
        {
            return;
        }
        // The next due time builds on the previous one, not on the current time, so late frames do
        // not add up to drift. An animTime of 1 with four sprites gives 0.25 s each.
        timer += animTime / sprites.Length;
        SetSprite(sprites[index]);
        index++;
        if (index < sprites.Length)
        {
            return;
        }
        if (isLoop)
        {
            index = 0;
        }
        else
        {
            Stop();
        }
    }
}
