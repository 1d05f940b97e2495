namespace SnackShop.Engine.Animation;

/// <summary>What a looping value animation does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start.</summary>
    Restart,

    /// <summary>Run backwards, then forwards again.</summary>
    Yoyo,

    /// <summary>Go on from where it ended by the same change.</summary>
    Incremental,
}