using System.Collections;

using Orvo.UI.Tween;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Floats short texts from a start point to an end point, each from the game's spawn pool and back.</summary>
public class BubbleText : Behaviour
{
    public Text? prefab;
    public float duration = 1f;
    public EaseType ease = EaseType.Linear;
    public Transform? startPos;
    public Transform? endPos;

    /// <summary>Returns at once; the text appears after <paramref name="delay"/> seconds of real time.</summary>
    public void ShowText(string str, float delay)
    {
        if (delay > 0f)
        {
            StartRoutine(ShowLater(str, delay));
        }
        else
        {
            Show(str);
        }
    }

    private IEnumerator ShowLater(string str, float delay)
    {
        yield return new WaitRealSeconds(delay);
        Show(str);
    }

    private void Show(string str)
    {
        if (prefab is null || startPos is null || endPos is null)
        {
            return;
        }
        var instance = PoolSpawnManager.Instance.Spawn(prefab.SceneObject, Transform);
        if (instance is null)
        {
            return;
        }
        instance.Transform.Position = startPos.Position;
        instance.SetActive(true);
        if (instance.GetComponent<Text>() is { } text)
        {
            text.Value = str;
        }
        // The pooled text keeps one flight tween of its own, so reuse adds nothing to it.
        var flight = instance.GetComponent<TweenPosition>();
        if (flight is null)
        {
            flight = instance.AddComponent<TweenPosition>();
            var owner = instance;
            flight.OnFinish.AddListener(() => PoolSpawnManager.Instance.DeSpawn(owner));
        }
        flight.EaseType = ease;
        Orvo.UI.Tween.Tween.Position(flight, instance.Transform, startPos.Position, endPos.Position, duration);
    }
}