using SnackShop.Engine;

/// <summary>Registers the cannon chooser and the development window by resource path, and lists them for the gallery.</summary>
public static class PropScreens
{
    public static readonly (WindowType Type, string Path, Func<SceneObject> Build)[] All =
    [
        (WindowType.Choose, ChooseView.TemplatePath, ChooseViewLayout.BuildTemplate),
        (WindowType.Develop, DevelopView.TemplatePath, DevelopViewLayout.BuildTemplate),
    ];

    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var (_, path, build) in All)
            Resources.RegisterDefault(path, build);
    }
}