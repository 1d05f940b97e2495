/// <summary>The named game actions that a guided sequence can perform on the way.</summary>
public class GuideActionScripts : GameBehaviour
{
    const int GuideBoxLevel = 2, GuideBoxSlot = 1, AutoMergeBuffId = 3;

    /// <summary>Runs the action of that name; other names do nothing.</summary>
    public void Perform(string name)
    {
        // The accepted strings are the method names themselves, so renaming a method also changes
        // the name a sequence must pass. OpenUI has no case here because it needs an argument.
        switch (name)
        {
            case nameof(CreatElement): CreatElement(); break;
            case nameof(GiveAutoMergeBuff): GiveAutoMergeBuff(); break;
            case nameof(ResetCustomSpeed): ResetCustomSpeed(); break;
            case nameof(SetSpeciaEventState): SetSpeciaEventState(); break;
            case nameof(OpenLinkGame): OpenLinkGame(); break;
        }
    }

    public void CreatElement()
    {
        var model = GetModel<GameModel>();
        // The pattern matches only a slot that exists and is empty, so a second call while the box
        // is still there adds nothing.
        if (model.GetTableSlotByPos(GuideBoxSlot) is { element: null } slot)
            model.AddElementOnTable(new Element(GuideBoxLevel) { state = Element.State.Boxing }, slot);
    }

    public void GiveAutoMergeBuff() => BuffController.Ins.AddBuff(AutoMergeBuffId);

    public void ResetCustomSpeed() => Actor.GlobalSpeed = 1;

    public void OpenUI(string type)
    {
        // TryParse also accepts numbers as text, even ones with no matching member; IsDefined
        // turns those away.
        if (Enum.TryParse<WindowType>(type, out var window) && Enum.IsDefined(window))
            UIManager.Instance?.ShowView(window);
    }

    public void SetSpeciaEventState() { }

    public void OpenLinkGame() => GameController.Ins.OpenLinkGame();
}
