/*
 * Measures time from a stored start that a scene-load handler moves; the handler is attached on
 * the first read.
 */
using SnackShop.Engine;

namespace Orvo.UI;

/// <summary>Seconds since the current scene was loaded.</summary>
internal static class SceneClock
{
    private static float s_loadedAt;
    private static bool s_hooked;

    public static float SecondsSinceLoad
    {
        get
        {
            Hook();
            return GameTime.Time - s_loadedAt;
        }
    }

    private static void Hook()
    {
        if (s_hooked)
        {
            return;
        }
        s_hooked = true;
        SceneManager.SceneLoaded += (_, mode) =>
        {
            // An additive load keeps the present scene, so the clock runs on.
            if (mode == LoadSceneMode.Single)
            {
                s_loadedAt = GameTime.Time;
            }
        };
        // Clearing the flag lets the next read attach the handler again.
        Runtime.OnReset(static () =>
        {
            s_loadedAt = 0f;
            s_hooked = false;
        });
    }
}
