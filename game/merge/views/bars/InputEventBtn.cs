using SnackShop.Engine.UI;

/// <summary>A button that sends its player request, without arguments, when it is clicked.</summary>
public class InputEventBtn : GameBehaviour
{
    public InputEvent inputEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(() => Dispatch(inputEvent));
    }
}