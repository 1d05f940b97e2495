namespace SnackShop.Engine;

/// <summary>Everything the engine needs from the machine it runs on. The desktop and the headless host fill it.</summary>
public interface IHost
{
    IClock Clock { get; }

    IRandomSource Random { get; }

    IInput Input { get; }

    IDrawSink Draw { get; }

    ITextMetrics TextMetrics { get; }

    IAudioOutput Audio { get; }

    IPreferences Preferences { get; }

    IFileStore Files { get; }

    IPhoneServices Phone { get; }

    /// <summary>Which kind of machine this is.</summary>
    RuntimePlatform Platform { get; }

    /// <summary>Opens a web or store address outside the game; false when the host cannot.</summary>
    bool OpenUrl(string url);
}