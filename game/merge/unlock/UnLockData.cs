using GameConfig;

/// <summary>One feature's unlock row and whether it is open in this run.</summary>
public class UnLockData(UnlockInfo vo)
{
    public UnlockInfo Vo { get; } = vo;
    public bool IsUnlock { get; set; }
    public UnlockType UnlockType => (UnlockType)Vo.Type;
    public UnlcokCondition Condition => (UnlcokCondition)Vo.Condition;
    public int Value => Vo.Value;
}