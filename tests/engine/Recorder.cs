using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

/// <summary>A behaviour that writes each lifecycle callback it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected override void OnCreate() => Journal.Add($"{Label}.create");

    protected override void OnEnable() => Journal.Add($"{Label}.enable");

    protected override void OnFirstFrame() => Journal.Add($"{Label}.first");

    protected override void OnFixedStep() => Journal.Add($"{Label}.fixed");

    protected override void OnUpdate() => Journal.Add($"{Label}.update");

    protected override void OnLateUpdate() => Journal.Add($"{Label}.late");

    protected override void OnEndOfFrame() => Journal.Add($"{Label}.end");

    protected override void OnDisable() => Journal.Add($"{Label}.disable");

    protected override void OnDestroy() => Journal.Add($"{Label}.destroy");
}

/// <summary>Overrides no tick callback, so it must never be ticked.</summary>
public sealed class Quiet : Behaviour
{
}