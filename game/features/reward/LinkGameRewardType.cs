using Orvo.Analysis;

using GameConfig;

using SnackShop.Engine;

/// <summary>The payment chosen for a link game's prize; the same values as the offline reward's.</summary>
public enum LinkGameRewardType
{
    Normal = 0,
    Diamond = 1,
    FreeVideo = 2,
}