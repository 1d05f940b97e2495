namespace SnackShop.Engine;

/// <summary>The encoding of sound bytes handed to the host.</summary>
public enum AudioType
{
    WAV,
    OGGVORBIS,
    MPEG,
}