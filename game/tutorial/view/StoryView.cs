using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The story panel: lines of a dialogue group with the speaker on the left or the right.</summary>
public class StoryView : GameBehaviour, IPointerClickHandler
{
    public SceneObject left_obj = null!, right_obj = null!;
    /// <summary>The typewriter of the side that speaks the current line; each side's text carries one.</summary>
    public TypewritingEffect tSpeak = null!;
    public Text left_text = null!, right_text = null!;
    public Image left_head = null!, right_head = null!;
    public Text left_name = null!, right_name = null!;

    /// <summary>The full-screen tap catcher of a tap-driven dialogue.</summary>
    public Graphic catcher = null!;

    /// <summary>The lines' panel, moved to the top or the bottom of the screen, away from the highlighted target.</summary>
    public RectTransform panel = null!;
    public float topY = 190, bottomY = 1070;

    public int index;
    public List<TalkInfo> talks = [];
    Action? _onFinish;

    bool TapDriven => talks.Count > 0 && talks[0].IsClick;

    public void StartTalk(int groupID, Action onFinish)
    {
        _onFinish = onFinish;
        SceneObject.SetActive(true);
        Load(groupID);
        catcher.RaycastTarget = TapDriven;
        index = 0;
        Next();
    }

    public void ShowStory(int groupID)
    {
        _onFinish = null;
        SceneObject.SetActive(true);
        catcher.RaycastTarget = false;
        Load(groupID);
        index = 1;
        if (talks.Count > 0)
            Show(talks[0]);
    }

    /// <summary>Moves the panel to whichever end of the screen lies farther from a target at that design height.</summary>
    public void KeepClearOfHeight(float designY)
    {
        float y = MathF.Abs(designY - topY) > MathF.Abs(designY - bottomY) ? topY : bottomY;
        panel.AnchoredPosition = new System.Numerics.Vector2(panel.AnchoredPosition.X, -y);
    }

    public void Hide()
    {
        _onFinish = null;
        SceneObject.SetActive(false);
    }

    public void Next()
    {
        if (index < talks.Count)
        {
            Show(talks[index]);
            index++;
            return;
        }
        SceneObject.SetActive(false);
        var finish = _onFinish;
        _onFinish = null;
        finish?.Invoke();
        // A caption loaded by the finish action stays up and lets taps through to its step.
        catcher.RaycastTarget = !(SceneObject.ActiveSelf && !TapDriven);
    }

    /// <summary>Advances a tap-driven dialogue once its line is fully shown; taps while a line is being typed do nothing.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (TapDriven && !tSpeak.isShowing)
            Next();
    }

    void Load(int groupID)
    {
        talks.Clear();
        if (GetConfig<TalkInfoCfg>() is not { } table)
            return;
        foreach (TalkInfo row in table)
            if (row.GroupID == groupID)
                talks.Add(row);
    }

    void Show(TalkInfo row)
    {
        bool left = row.Pos == 0;
        left_obj.SetActive(left);
        right_obj.SetActive(!left);
        (left ? left_head : right_head).Sprite = Ui.Sprite("Art/Features/" + row.Head);
        (left ? left_name : right_name).Value = row.Name;
        var text = left ? left_text : right_text;
        tSpeak = text.SceneObject.GetComponent<TypewritingEffect>()!;
        text.Value = "";
        tSpeak.Enabled = false;
        text.Value = row.Text;
        tSpeak.Enabled = true;
    }
}