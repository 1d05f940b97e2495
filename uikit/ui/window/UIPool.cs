/*
 * Keeps shown windows in ShowList, bottom first, and hidden or preloaded ones in HideList, with
 * instances coming from one object pool. Show spawns or reuses an instance and puts it last in
 * ShowList; Back takes the last one off, despawns it and brings back the window below. Each change
 * is announced through UIController and followed by a new pass over the sorting orders. OnCreate
 * has to run first, because Show, Preload and Back return without effect while Pool is null.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>One layer's stack of framework windows: showing spawns a window on top, going back returns the top one to the pool.</summary>
public class UIPool : Behaviour
{
    public int SortOrderOffset = 20;
    public bool AllowOverlay;
    private Canvas? _thisCanvas;

    public UIBehaviour? Current { get; private set; }
    public Orvo.Pool.Pool? Pool { get; private set; }
    public List<UIBehaviour> ShowList { get; } = [];
    public List<UIBehaviour> HideList { get; } = [];

    public int ShowCount => ShowList.Count;

    public Canvas ThisCanvas => _thisCanvas ??= SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    protected override void OnCreate()
    {
        Pool = new Orvo.Pool.Pool(Transform, -1, false, 5);
        // Children already under the layer are cleared at creation. Counting down keeps the
        // remaining indices valid as each child goes.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyNow(Transform.GetChild(i).SceneObject);
        }
    }

    public SceneObject? Load(string path) => Resources.Load<SceneObject>(path);

    public void Preload(string path) => Preload(Load(path));

    public void Preload(SceneObject? template)
    {
        if (template is null || Pool is null)
        {
            return;
        }
        var instance = Pool.Spawn(template);
        var window = instance.GetComponent<UIBehaviour>() ?? instance.AddComponent<UIBehaviour>();
        ResetPose(instance.Transform);
        // Spawning and despawning at once leaves an instance ready for a later Show, which then
        // needs no new one if the pool hands this one back.
        Pool.Despawn(instance);
        HideList.Add(window);
        UIController.Ins?.RaisePreload(window);
    }

    public void Show(string path) => Show(Load(path));

    public void Show(SceneObject? template)
    {
        if (template is null || Pool is null)
        {
            return;
        }
        var instance = Pool.Spawn(template, Transform);
        instance.SetActive(true);
        var window = instance.GetComponent<UIBehaviour>() ?? instance.AddComponent<UIBehaviour>();
        // A reused instance can still be listed as hidden from a Preload or Back, so it leaves
        // that list before it joins the shown one.
        HideList.Remove(window);
        ShowList.Add(window);
        window.Enable();
        window.Prefab = template;
        instance.Name = template.Name;
        ResetPose(instance.Transform);
        window.Pool = this;
        window.OnUISpawn();
        UIController.Ins?.RaiseShow(window);
        Current = window;
        if (ShowList.Count > 1)
        {
            var below = ShowList[^2];
            window.Previous = below;
            // A covered window is switched off but stays in ShowList, so ShowCount still includes
            // it and Back can find it again. With AllowOverlay it simply stays active underneath.
            if (!AllowOverlay)
            {
                below.SceneObject.SetActive(false);
                below.Disable();
                below.OnUIDespawn();
                UIController.Ins?.RaiseHide(below);
            }
        }
        CaculateSortOrder();
    }

    public void Back()
    {
        if (ShowList.Count == 0 || Pool is null)
        {
            return;
        }
        var top = ShowList[^1];
        top.Disable();
        Pool.Despawn(top.SceneObject);
        ShowList.RemoveAt(ShowList.Count - 1);
        HideList.Add(top);
        top.OnUIDespawn();
        UIController.Ins?.RaiseHide(top);
        Current = ShowList.Count > 0 ? ShowList[^1] : null;
        // Only without overlay was the window below switched off by Show, so only then does it
        // need waking and a second show event.
        if (!AllowOverlay && Current is not null)
        {
            Current.SceneObject.SetActive(true);
            Current.Enable();
            Current.OnUISpawn();
            UIController.Ins?.RaiseShow(Current);
        }
        CaculateSortOrder();
    }

    /// <summary>Goes back until <paramref name="ui"/> is on top; false when it was not on the stack (which is then empty).</summary>
    public bool BackTo(UIBehaviour ui)
    {
        // Each Back takes one entry off, so the loop ends at the wanted window or at an empty
        // stack. Nothing closes when the window is already on top.
        while (ShowList.Count > 0 && ShowList[^1] != ui)
        {
            Back();
        }
        return ShowList.Count > 0 && ShowList[^1] == ui;
    }

    public void Unload(UIBehaviour? ui)
    {
        if (ui is null)
        {
            return;
        }
        // The top window leaves through Back so that the one beneath is restored; a lower one only
        // leaves a gap in the order to close.
        if (ShowList.Count > 0 && ShowList[^1] == ui)
        {
            Back();
        }
        else if (ShowList.Remove(ui))
        {
            CaculateSortOrder();
        }
        // Back has just added the window to HideList, so this removal must come after it.
        HideList.Remove(ui);
        SceneObject.Destroy(ui.SceneObject);
    }

    /// <summary>Visible windows take the stack canvas's order plus one offset step each, bottom first.</summary>
    public void CaculateSortOrder()
    {
        var k = 0;
        foreach (var window in ShowList)
        {
            // A skipped window does not advance k, so the active ones stay evenly spaced. With
            // canvas order 100, offset 20 and an inactive bottom window, the next two get 100 and
            // 120.
            if (!window.SceneObject.ActiveSelf || window.Canvas is null)
            {
                continue;
            }
            window.Canvas.OverrideSorting = true;
            window.Canvas.SortingLayerName = ThisCanvas.SortingLayerName;
            window.Canvas.SortingOrder = ThisCanvas.SortingOrder + SortOrderOffset * k;
            window.Sort(true);
            k++;
        }
    }

    private static void ResetPose(Transform t)
    {
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = System.Numerics.Vector3.One;
    }
}
