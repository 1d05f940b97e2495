namespace SnackShop.Engine;

/// <summary>Marks a static parameterless method run once per start, before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunBeforeFirstSceneAttribute : Attribute
{
    /// <summary>Lower runs first.</summary>
    public int Order { get; set; }
}

/// <summary>Marks a static parameterless method run once per start, after the first scene has loaded.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class RunAfterFirstSceneAttribute : Attribute
{
    /// <summary>Lower runs first.</summary>
    public int Order { get; set; }
}