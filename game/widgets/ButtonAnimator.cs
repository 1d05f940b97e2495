/*
 * Turns pointer events into animator states through two flags, isPressed and isEnter, so that a
 * release can return to the look that fits where the pointer is. RegisterController offers a
 * default controller under ControllerPath before the first scene, and OnCreate loads it for
 * objects that have no animator of their own. With isPlayClip set, the handlers leave the flags
 * and the look alone, and OnPointerUp still plays the sound.
 */
using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>Drives a button's press and hover looks on an animator and plays the click sound on release.</summary>
public class ButtonAnimator : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public const string ControllerPath = "Animation/Button";

    public Animator? animator;
    public Button? button;
    public bool isPressed;
    public bool isEnter;

    /// <summary>True: only the click sound plays, the look does not change.</summary>
    public bool isPlayClip;

    /// <summary>The button's looks, ours to supply when nobody else has: a little larger on hover, squashed while pressed.</summary>
    [RunBeforeFirstScene]
    internal static void RegisterController()
    {
        Resources.RegisterDefault(ControllerPath, static () => new AnimatorController("Button")
            .AddState("Normal", Look("Normal", 1f))
            .AddState("Highlighted", Look("Highlighted", 1.04f))
            .AddState("Pressed", Look("Pressed", 0.92f)));
    }

    /// <summary>
    /// The curve starts and ends at the same scale, so a clip holds one value for its whole 0.08
    /// length, such as 1.04 for Highlighted.
    /// </summary>
    private static AnimationClip Look(string name, float scale) =>
        new AnimationClip(name, 0.08f).AddCurve(ClipProperty.LocalScale, AnimationCurve.EaseInOut(0f, scale, 0.08f, scale));

    protected override void OnCreate()
    {
        if (isPlayClip)
        {
            return;
        }
        animator = SceneObject.GetComponent<Animator>();
        // An animator already on the object keeps its own controller; the shared one goes to an
        // animator added here.
        if (animator is null)
        {
            animator = SceneObject.AddComponent<Animator>();
            animator.Controller = Resources.Load<AnimatorController>(ControllerPath);
        }
        button = SceneObject.GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPlayClip)
        {
            return;
        }
        isPressed = true;
        animator?.Play("Pressed");
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (isPlayClip)
        {
            return;
        }
        isEnter = true;
        animator?.Play("Highlighted");
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (isPlayClip)
        {
            return;
        }
        isEnter = false;
        // While pressed, the squashed look stays although the pointer has left; isEnter is now
        // false, so OnPointerUp then picks Normal.
        if (!isPressed)
        {
            animator?.Play("Normal");
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPlayClip)
        {
            isPressed = false;
            animator?.Play(isEnter ? "Highlighted" : "Normal");
        }
        AudioManager.PlayClip(AudioManager.Clip.按钮);
    }
}
