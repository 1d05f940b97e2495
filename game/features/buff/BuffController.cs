/*
 * Adds, merges, queries and expires timed buffs held in BuffModel, keyed by table id. A new buff
 * either starts or lends its time to a running one of the same kind, and Update counts the time
 * down and removes what has run out. Rows marked IsOffLine follow the wall clock through endTime,
 * while the others lose frame time from timer. Adding, extending and removing each dispatch a
 * BuffEvent.
 */
using GameConfig;

/// <summary>Keeps the timed buffs of the main game; at most one of each kind runs.</summary>
public class BuffController : Controller<BuffController>
{
    /// <summary>The member perk on customer speed, applied whether or not a speed buff runs.</summary>
    const float MemberSpeedBonus = 0.5f;

    BuffModel buffModel = null!;
    /// <summary>
    /// Filled and emptied within one Update; a leftover entry would remove a buff of the same id
    /// added later.
    /// </summary>
    readonly List<BuffData> removeList = [];

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        buffModel = GetModel<BuffModel>();
    }

    public void AddBuff(int id)
    {
        var buff = new BuffData { id = id };
        if (buff.Vo.IsOffLine)
        {
            buff.startTime = (int)TimeManager.GetNowTimeSecond();
            buff.endTime = buff.startTime + buff.Vo.BuffTime;
        }
        buff.timer = buff.Vo.BuffTime;
        AddBuff(buff);
    }

    /// <summary>
    /// When the kind already runs, only the time is taken over: the running buff keeps its own id
    /// and value, so GetBuff with the new id may still find nothing.
    /// </summary>
    public void AddBuff(BuffData buff)
    {
        BuffData? running = null;
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == buff.BuffType)
            {
                running = b;
                break;
            }
        if (running == null && buffModel.buffs.TryGetValue(buff.id, out var same))
            running = same;
        if (running == null)
        {
            GameLog.Info("dont has buff__________");
            buffModel.buffs[buff.id] = buff;
            Dispatch(BuffEvent.OnAddBuff, buff);
            return;
        }
        if (running.Vo.IsOffLine)
        {
            // Only the end moves here; timer follows from it in the next Update. With start 1000,
            // end 4000, 1800 added and a cap of 3600, the end becomes 5800 and the start slides to
            // 2200. Update then cuts the end if more than the cap is still left.
            running.endTime += (int)buff.timer;
            if (running.endTime - running.startTime > running.Vo.BuffMaxTime)
                running.startTime = running.endTime - running.Vo.BuffMaxTime;
        }
        else
        {
            float old = running.timer;
            // The cap comes from the row of the buff being added: 500 left plus 300 under a cap of
            // 600 gives 600.
            running.timer = Math.Min(running.timer + buff.timer, buff.Vo.BuffMaxTime);
            GameLog.Info("现在的buff时间" + TimeUtil.ToTimeString(old) + "增加buff时间" + TimeUtil.ToTimeString(buff.timer));
            GameLog.Info("改变的buff时间" + TimeUtil.ToTimeString(running.timer));
        }
        Dispatch(BuffEvent.OnBuffUpdate, running);
    }

    public BuffData? GetBuff(int id) => buffModel.buffs.GetValueOrDefault(id);

    public bool HasBuff(int id) => buffModel.buffs.ContainsKey(id);

    public bool HasBuff(BuffType type)
    {
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == type)
                return true;
        return false;
    }

    /// <summary>The longest time left of the running buffs of <paramref name="type"/>; 0 when none runs.</summary>
    public float LongestTimer(BuffType type)
    {
        float t = 0;
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == type)
                t = Math.Max(t, b.timer);
        return t;
    }

    public List<BuffData> GetBuffsByType(BuffType type)
    {
        var list = new List<BuffData>();
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == type)
                list.Add(b);
        return list;
    }

    /// <summary>
    /// Sums the values of the running buffs of the kind and then adds the standing bonuses, so the
    /// result can be above 0 with no buff running: speed gives 0.5 alone, or 1.5 with one buff
    /// worth 1.
    /// </summary>
    public float GetValueByType(BuffType type)
    {
        float value = 0;
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == type)
                value += b.Vo.Vaule;
        if (type == BuffType.SpeedMultiplied)
            value += MemberSpeedBonus;
        if (type == BuffType.EarningsMultiplied && ShopController.Ins.CurrentInfo.EarningRate > 0)
            value += ShopController.Ins.CurrentInfo.EarningRate;
        return value;
    }

    /// <summary>
    /// Returns -1 when no buff of the kind runs, unlike LongestTimer, which returns 0.
    /// </summary>
    public float GetBuffTimeByType(BuffType type)
    {
        float best = -1;
        foreach (var b in buffModel.buffs.Values)
            if (b.BuffType == type && b.timer > best)
                best = b.timer;
        return best;
    }

    public void RemoveBuff(int id)
    {
        // An id that is not running dispatches nothing, so listeners hear of a removal once.
        if (buffModel.buffs.Remove(id, out var buff))
            Dispatch(BuffEvent.OnRemoveBuff, buff);
    }

    public override void Update(float deltaTime)
    {
        long now = TimeManager.GetNowTimeSecond();
        foreach (var b in buffModel.buffs.Values)
        {
            if (b.Vo.IsOffLine)
            {
                // A clock moved back would grow the time left past the row's cap; the buff then ends a cap from now.
                if (b.endTime - now > b.Vo.BuffMaxTime)
                {
                    b.endTime = (int)now + b.Vo.BuffMaxTime;
                    b.startTime = b.endTime - b.Vo.BuffMaxTime;
                }
                // Taken from the clock on each pass, so time spent with the game closed counts
                // too.
                b.timer = b.endTime - now;
            }
            else
                b.timer -= deltaTime;
            if (b.timer <= 0)
                removeList.Add(b);
        }
        // Removal waits for the loop above to end, because RemoveBuff dispatches and a listener
        // that adds a buff would break the enumeration.
        foreach (var b in removeList)
            RemoveBuff(b.id);
        removeList.Clear();
    }
}
