/*
 * Gives a window its canvas, sorts its tweens into lists and hooks the pointer-triggered ones to
 * events, all in OnCreate. Show and Back do not act on the window itself but go through
 * UIController and the pool of the window's layer. The generic subclass adds one shared instance
 * per window class, which OnCreate registers, OnDestroy clears and Ins finds or preloads.
 */
using Orvo.UI.Tween;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>
/// Base of the framework's own windows: a window belongs to one layer's stack, has its own canvas,
/// and wires its pointer-triggered tweens to the pointer events of their objects.
/// </summary>
public class UIBehaviour : Behaviour
{
    /// <summary>The stack a window belongs to.</summary>
    public enum UILayer
    {
        Menu = 0,
        Dialog = 1,
        Tip = 3,
    }

    public UILayer Layer;
    public SceneObject? Prefab { get; set; }
    public UIPool? Pool { get; set; }
    public Canvas? Canvas { get; private set; }
    public UIBehaviour? Previous { get; set; }

    private bool _isTweenCached;
    /// <summary>
    /// Holds each tween whose Control is not None, so a Show tween is both here and in _showTweens.
    /// </summary>
    protected readonly List<TweenBase> _controlTweens = [];
    protected readonly List<TweenBase> _showTweens = [];
    protected readonly List<TweenBase> _hideTweens = [];
    protected readonly List<TweenBase> _showHideTweens = [];
    protected readonly List<TweenBase> _triggerTweens = [];
    private readonly List<UISorting> _uiSortings = [];
    private bool _sortingsKnown;

    /// <summary>The window's class name; also the resource path it is shown from.</summary>
    public virtual string UIName => GetType().Name;

    protected override void OnCreate()
    {
        Canvas = SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();
        // Must come before InitAUITriggerEvent, which walks the _triggerTweens list filled here.
        CacheTweens(false);
        InitAUITriggerEvent();
    }

    public virtual void PreLoad()
    {
    }

    public virtual System.Collections.IEnumerator PreLoadAsync()
    {
        // As an iterator, this runs PreLoad at the first MoveNext, not when PreLoadAsync is
        // called.
        PreLoad();
        yield return null;
    }

    public virtual void Show()
    {
        var controller = UIController.Ins;
        var pool = controller?.PoolFor(Layer);
        // Asks the layer's pool by UIName; without a controller or a pool nothing happens.
        pool?.Show(UIName);
    }

    public virtual void Back() => UIController.Ins?.Back();

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    /// <summary>Received when the window's stack shows it.</summary>
    public virtual void OnUISpawn()
    {
    }

    /// <summary>Received when the window's stack hides it.</summary>
    public virtual void OnUIDespawn()
    {
    }

    public void Sort(bool force)
    {
        // The child list is gathered once and reused, so pass force after adding or removing
        // UISorting children.
        if (!_sortingsKnown || force)
        {
            _uiSortings.Clear();
            SceneObject.GetComponentsInChildren(_uiSortings);
            _sortingsKnown = true;
        }
        foreach (var sorting in _uiSortings)
        {
            sorting.Sort(this);
        }
    }

    public void CacheTweens(bool force)
    {
        if (_isTweenCached && !force)
        {
            return;
        }
        var all = new List<TweenBase>();
        SceneObject.GetComponentsInChildren(all);
        // Emptied first so that a forced scan does not list a tween twice.
        foreach (var list in new[] { _controlTweens, _showTweens, _hideTweens, _showHideTweens, _triggerTweens })
        {
            list.Clear();
        }
        foreach (var tween in all)
        {
            if (tween.Control != AUIControlType.None)
            {
                _controlTweens.Add(tween);
            }
            switch (tween.Control)
            {
                case AUIControlType.Show:
                    _showTweens.Add(tween);
                    break;
                case AUIControlType.Hide:
                    _hideTweens.Add(tween);
                    break;
                // A ShowHide tween goes only into its own list, not into the Show or Hide list, so
                // code that plays either must read this one too.
                case AUIControlType.ShowHide:
                    _showHideTweens.Add(tween);
                    break;
            }
            // Tested apart from Control, so one tween can be in both a control list and the
            // trigger list.
            if (tween.Trigger != AUITriggerType.None)
            {
                _triggerTweens.Add(tween);
            }
        }
        _isTweenCached = true;
    }

    /// <summary>
    /// Each call adds its handlers again, so a second call would restart a tween twice per event. A
    /// forced CacheTweens refills the list but hooks up nothing.
    /// </summary>
    public void InitAUITriggerEvent()
    {
        foreach (var tween in _triggerTweens)
        {
            var listener = UIEventListener.Get(tween.SceneObject);
            var t = tween;
            switch (tween.Trigger)
            {
                case AUITriggerType.Enter:
                    listener.onEnter += (_, _) => t.Restart();
                    break;
                case AUITriggerType.Leave:
                    listener.onExit += (_, _) => t.Restart();
                    break;
                // Hover uses two events and changes the play type before each play: PingPong on
                // entering, then Once on leaving, so the tween does not stay in PingPong after the
                // pointer has gone.
                case AUITriggerType.Hover:
                    listener.onEnter += (_, _) =>
                    {
                        t.PlayType = PlayType.PingPong;
                        t.Play();
                    };
                    listener.onExit += (_, _) =>
                    {
                        t.PlayType = PlayType.Once;
                        t.PlayBackwordImmediately();
                    };
                    break;
                case AUITriggerType.Down:
                    listener.onDown += (_, _) => t.Restart();
                    break;
                case AUITriggerType.Up:
                    listener.onUp += (_, _) => t.Restart();
                    break;
                case AUITriggerType.Click:
                    listener.onClick += (_, _) => t.Restart();
                    break;
                case AUITriggerType.DoubleClick:
                    listener.onDoubleClick += (_, _) => t.Restart();
                    break;
            }
        }
    }
}

/// <summary>A framework window that exists once: <see cref="Ins"/> finds it, or preloads it from its resource path.</summary>
public class UIBehaviour<T> : UIBehaviour
    where T : UIBehaviour<T>
{
    /// <summary>
    /// Static members of a generic class exist once per type argument, so each window class has its
    /// own instance and flag.
    /// </summary>
    public static T? Instance;
    /// <summary>
    /// Set when the registered instance is destroyed, whatever the cause. Until a new window's
    /// OnCreate or a runtime reset clears it, Ins returns null and neither searches nor preloads.
    /// </summary>
    private static bool _isAppQuiting;

    static UIBehaviour() => Runtime.OnReset(static () =>
    {
        Instance = null;
        _isAppQuiting = false;
    });

    public static T? Ins
    {
        get
        {
            if (_isAppQuiting)
            {
                return null;
            }
            if (EngineObject.Alive(Instance))
            {
                return Instance;
            }
            Instance = SceneObject.FindObjectOfType<T>();
            if (!EngineObject.Alive(Instance))
            {
                // The return value is not used: the preloaded window must register itself through
                // OnCreate before this call ends, or Ins returns null this time.
                UIController.Ins?.Preload(typeof(T).Name);
            }
            return Instance;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isAppQuiting = false;
        // The first live window keeps the place; a second one of the same class is created but not
        // registered. An override of OnCreate must call the base, or nothing is registered.
        if (!EngineObject.Alive(Instance))
        {
            // The cast needs each class to name itself as T, as in class Shop : UIBehaviour<Shop>.
            Instance = (T)this;
        }
    }

    protected override void OnDestroy()
    {
        // Compares identity, so destroying an unregistered second window leaves the instance and
        // the flag as they are.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            _isAppQuiting = true;
        }
    }
}
