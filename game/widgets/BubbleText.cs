using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>Floats short texts from a start point to an end point, each from the game's spawn pool and back.</summary>
public class BubbleText : Behaviour
{
    public Text? prefab;
    public float duration = 1f;
    public Ease ease = Ease.Linear;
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
        var owner = instance;
        instance.Transform.MoveTo(endPos.Position, duration).SetEase(ease).OnComplete(() => PoolSpawnManager.Instance.DeSpawn(owner));
    }
}