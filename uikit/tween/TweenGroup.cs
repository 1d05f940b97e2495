namespace Orvo.UI.Tween;

/// <summary>
/// Plays several tweens as one: its own time model makes the factor, and each step hands it
/// to every member, which writes its own value. The members' own timing plays no part.
/// </summary>
public class TweenGroup : TweenBase<float>
{
    public bool AutoFindOnAwake { get; set; } = true;
    public List<TweenBase>? Tweens { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AutoFindOnAwake)
        {
            FindTweenComponents();
        }
        if (Tweens is null)
        {
            return;
        }
        foreach (var tween in Tweens)
        {
            tween.IsInGroup = true;
        }
    }

    /// <summary>Collects the tweens of the group's object and its active descendants, the group left out.</summary>
    public void FindTweenComponents()
    {
        var found = new List<TweenBase>();
        SceneObject.GetComponentsInChildren(found);
        found.Remove(this);
        Tweens = found;
    }

    public override void Reset()
    {
        base.Reset();
        From = 0f;
        To = 1f;
        FindTweenComponents();
    }

    public float Evaluate(float factor) => From + (To - From) * Math.Clamp(factor, 0f, 1f);

    public override void TweenUpdate()
    {
        Factor();
        SetValue(Evaluate(NowFactor));
    }

    public override void SetValue(float value)
    {
        if (Tweens is null)
        {
            return;
        }
        for (var i = 0; i < Tweens.Count; i++)
        {
            var member = Tweens[i];
            member.NowFactor = value;
            member.TweenUpdate();
        }
    }
}