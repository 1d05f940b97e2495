using Orvo.Analysis;

using GameConfig;

using SnackShop.Engine;

/// <summary>The payment chosen for the offline reward.</summary>
public enum OffLineRewardType
{
    Normal = 0,
    Diamond = 1,
    FreeVideo = 2,
}