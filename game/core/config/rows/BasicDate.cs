/*
 * Gathers the tuning numbers of the game in one row: starting funds, ad and box timing, offline
 * income, charm, customer speed and the costs of skipping or reviving. Each value sits in a field
 * that this assembly or a subclass can set, and a getter hands it out unchanged. The row holds
 * numbers alone, so it needs no translating subclass. BasicDateCfg keeps the rows in a list and
 * exposes that same list through GetList.
 */
namespace GameConfig;

/// <summary>The global game constants; only the row with id 1 is read.</summary>
public class BasicDate : IConfig
{
    /// <summary>
    /// A field left unset stays 0 and its getter passes that 0 on, so a new constant needs a value
    /// in the row before code divides by it or waits on it.
    /// </summary>
    protected internal int m_id;
    protected internal int m_InitialGold;
    protected internal int m_InitialDiamonds;
    protected internal int m_DefaultField;
    protected internal int m_DefaultShelf;
    protected internal int m_InterstitialAdInterval;
    protected internal int m_BoxOpenTime;
    protected internal int m_GetBoxSpacng;
    protected internal float m_SaleElemt;
    protected internal float m_increase1;
    protected internal float m_increase2;
    protected internal float m_Crit;
    protected internal int m_CritDiamondPrice;
    protected internal float m_OfflineRevenue;
    protected internal float m_charmMax;
    /// <summary>
    /// A long, so it can hold a value above 2,147,483,647, where an int would overflow; the getter
    /// keeps the same width.
    /// </summary>
    protected internal long m_EarningMax;
    protected internal int m_SkipPrice;
    protected internal int m_SkipLimit;
    protected internal float m_EffectiveCharm;
    protected internal float m_DefaultCustomerSpeed;
    protected internal float m_CustomerFast;
    protected internal float m_StoreVideoSpacing;
    protected internal float m_LevelUpSpacing;
    protected internal int m_CharmPrice;
    protected internal float m_OfflineMax;
    protected internal int m_MemberReward;
    protected internal float m_GameCustomerTime;
    protected internal float m_LinkGameDuration;
    protected internal int m_LinkGameRewardTimes;
    protected internal int m_GameReviveDiamondCost;

    public virtual int id => m_id;
    public virtual int InitialGold => m_InitialGold;
    public virtual int InitialDiamonds => m_InitialDiamonds;
    public virtual int DefaultField => m_DefaultField;
    public virtual int DefaultShelf => m_DefaultShelf;
    public virtual int InterstitialAdInterval => m_InterstitialAdInterval;
    public virtual int BoxOpenTime => m_BoxOpenTime;
    public virtual int GetBoxSpacng => m_GetBoxSpacng;
    public virtual float SaleElemt => m_SaleElemt;
    public virtual float increase1 => m_increase1;
    public virtual float increase2 => m_increase2;
    public virtual float Crit => m_Crit;
    public virtual int CritDiamondPrice => m_CritDiamondPrice;
    public virtual float OfflineRevenue => m_OfflineRevenue;
    public virtual float charmMax => m_charmMax;
    public virtual long EarningMax => m_EarningMax;
    public virtual int SkipPrice => m_SkipPrice;
    public virtual int SkipLimit => m_SkipLimit;
    public virtual float EffectiveCharm => m_EffectiveCharm;
    public virtual float DefaultCustomerSpeed => m_DefaultCustomerSpeed;
    public virtual float CustomerFast => m_CustomerFast;
    public virtual float StoreVideoSpacing => m_StoreVideoSpacing;
    public virtual float LevelUpSpacing => m_LevelUpSpacing;
    public virtual int CharmPrice => m_CharmPrice;
    public virtual float OfflineMax => m_OfflineMax;
    public virtual int MemberReward => m_MemberReward;
    public virtual float GameCustomerTime => m_GameCustomerTime;
    public virtual float LinkGameDuration => m_LinkGameDuration;
    public virtual int LinkGameRewardTimes => m_LinkGameRewardTimes;
    public virtual int GameReviveDiamondCost => m_GameReviveDiamondCost;
}

/// <summary>The BasicDate table.</summary>
public sealed class BasicDateCfg : Config<BasicDate>
{
    /// <summary>
    /// Starts as an empty list rather than null, so looping over it before a row is added does
    /// nothing.
    /// </summary>
    public List<BasicDate> configs = [];

    /// <summary>
    /// Returns the list itself, not a copy: a row added through the untyped IList appears in
    /// configs, and an object of another type makes Add throw.
    /// </summary>
    public override System.Collections.IList GetList() => configs;
}
