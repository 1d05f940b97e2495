namespace Orvo.UI.Guide;

/// <summary>The guide kit's scene singleton; it keeps nothing of its own.</summary>
public class GuideManager : MonoSingleton<GuideManager>
{
    public void Init()
    {
    }
}