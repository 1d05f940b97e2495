/*
 * Counts time down every frame in OnUpdate, while a routine that lives from OnEnable to OnDisable
 * rewrites the text once a second through UpdateTime. SetTime starts a new count and redraws at
 * once instead of waiting for the next tick.
 */
using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Shows a count-down in a text, refreshed once a second, and hides the text when the time has run out.</summary>
public class TimeColdDownComponent : Behaviour
{
    public Text? text;
    public float time;
    private Routine? _refresh;

    public void SetTime(float time)
    {
        this.time = time;
        UpdateTime();
    }

    public void UpdateTime()
    {
        if (text is null)
        {
            return;
        }
        // OnUpdate keeps lowering time after the end, so negative values land in the hiding branch
        // as well as zero.
        if (time > 0f)
        {
            text.Value = TimeUtil.ToTimeString(time);
            text.SceneObject.SetActive(true);
        }
        else
        {
            text.Value = string.Empty;
            text.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable() => _refresh = StartRoutine(Refresh());

    protected override void OnDisable()
    {
        if (_refresh is not null)
        {
            StopRoutine(_refresh);
            _refresh = null;
        }
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            // Draws before the wait, so an enabled component does not show an old text for the
            // first second.
            UpdateTime();
            yield return new WaitSeconds(1f);
        }
    }

    protected override void OnUpdate() => time -= GameTime.DeltaTime;
}
