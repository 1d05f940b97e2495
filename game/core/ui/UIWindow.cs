using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A screen of the game: shown, stacked and closed by the window manager.</summary>
public abstract class UIWindow : View
{
    /// <summary>The close button, when the window has one.</summary>
    public Button? close;

    /// <summary>The shared dimming mask shows behind this window while it is current.</summary>
    public bool mask;

    /// <summary>The money and diamond bar shows above this window while it is current.</summary>
    public bool isShowTopBar = true;

    public WindowType Type { get; set; }

    public int sortingOrder { get; set; }

    public virtual bool IsGameWindow => false;

    /// <summary>Wires the close button and binds the window's event handlers.</summary>
    public virtual void Init()
    {
        if (close != null)
        {
            close.OnClick.AddListener(Close);
            var identity = close.SceneObject.GetOrAddComponent<ViewIdentity>();
            identity.Identity = new Identity(nameof(WindowType), Type.ToString(), "closeBtn");
        }
        RegisterEvent();
    }

    public virtual void OnShow() { }

    public virtual void OnClose() { }

    public virtual void RefreshView() { }

    public virtual void Close() => UIManager.Instance?.CloseView(this);

    public void Show() => UIManager.Instance?.ShowView(this, null);

    /// <summary>Puts the window's canvas at its order and its nested canvases and particle effects above it.</summary>
    public void SortLayer()
    {
        var canvas = SceneObject.GetOrAddComponent<Canvas>();
        var root = UIManager.Instance?.UIRoot;
        canvas.OverrideSorting = true;
        if (root != null)
        {
            canvas.SortingLayerName = root.SortingLayerName;
            canvas.AdditionalShaderChannels = root.AdditionalShaderChannels;
        }
        canvas.SortingOrder = sortingOrder;
        nested.Clear();
        SceneObject.GetComponentsInChildren(nested, includeInactive: true);
        foreach (var inner in nested)
        {
            if (inner == canvas)
                continue;
            var order = inner.SceneObject.GetComponent<CanvasOrderComponent>();
            if (order == null)
            {
                order = inner.SceneObject.AddComponent<CanvasOrderComponent>();
                order.localOrder = inner.SortingOrder;
                inner.OverrideSorting = true;
                inner.SortingLayerName = canvas.SortingLayerName;
            }
            order.SetOrder(sortingOrder);
        }
        nested.Clear();
        // Particle effects inside the window take its layer and draw above its new order.
        SceneObject.GetComponentsInChildren(effects, includeInactive: true);
        foreach (var effect in effects)
        {
            effect.sortingLayer = canvas.SortingLayerName;
            effect.SortOrder();
        }
        effects.Clear();
    }

    static readonly List<Canvas> nested = [];
    static readonly List<EffectController> effects = [];
}