/*
 * Places child i at value times i whenever value differs from the one last applied, starting after
 * the first frame.
 */
using System.Numerics;

using SnackShop.Engine;

/// <summary>Spaces its children evenly along x.</summary>
public class GridTool : Behaviour
{
    public float value;
    private float lastValue;
    private bool _started;

    protected override void OnFirstFrame() => _started = true;

    protected override void OnUpdate()
    {
        // Children added later stay where they are until value changes again.
        if (!_started || value == lastValue)
        {
            return;
        }
        lastValue = value;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).LocalPosition = new Vector3(value * i, 0f, 0f);
        }
    }
}
