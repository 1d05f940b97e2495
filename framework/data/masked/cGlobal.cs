using Orvo.Util;

namespace Orvo.Security;

/// <summary>Holds the run key that masks every <see cref="cInt"/>, <see cref="cFloat"/>, <see cref="cDouble"/> and <see cref="cBool"/>.</summary>
public class cGlobal
{
    private const int KeyBound = 0x3FFFFFFF;

    public static readonly int Key = RandUtil.RandInt(-KeyBound, KeyBound);

    public static readonly string KeyStr = RandUtil.RandGuid();

    public static Action<int, int> OnRecode = static (_, _) => { };

    /// <summary>The key is drawn once a run and never changes.</summary>
    public static void Recode()
    {
    }
}