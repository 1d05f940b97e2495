/*
 * Holds one run's counters and builds the queue it has to beat. Init picks the path: an ordinary
 * level draws balls with InitEnemyParam, a boss level lists bosses with InitBossParam, and the
 * matching Calculate method then sets TotalHp by counting the split pieces too. For an endless run
 * Init builds no queue; InitEnemyParam reads EndlessWave and TotalDPS when it is called for a
 * wave. Progress divides the damage done by TotalHp.
 */
using Orvo.Security;
using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>The state of one run: counters, totals and the queue of balls still to come.</summary>
public class GameStatus
{
    /// <summary>Share of the positions each of the six sub-ranges of a queue gets.</summary>
    public static readonly float[] QuantityRates = [0.25f, 0.1f, 0.25f, 0.1f, 0.29f, 0.01f];

    /// <summary>Share of the hit points each of the six sub-ranges of a queue gets.</summary>
    public static readonly float[] HpRates = [0.07f, 0.2f, 0.1f, 0.25f, 0.08f, 0.3f];

    public float Time;
    public cInt DamageCount = 0;
    public cInt CollectGold = 0;
    public cInt DropGold = 0;
    public cInt ReviveCount = 1;
    public cInt EnemyCount = 0;
    public cInt TotalHp = 0;
    /// <summary>
    /// Hit points by queue position, before they are divided by ball size; stays empty on a boss
    /// level.
    /// </summary>
    public List<int> EnemyLifeList = [];
    public List<EnemyData> EnemyDataList = [];
    public cInt EndlessWave = 1;
    public cInt EndlessWaveProgressRewardIndex = 0;
    public cInt WaveDamageCount = 0;
    public cInt EnemyHealthCount = 0;
    public LevelData LevelData = null!;
    public Dictionary<int, TankData> TankDataList = [];
    public cInt TotalDPS = 0;
    public string EnemySkinName = "Default";
    public int FocusSkillCount;
    public int ClickCount;
    public int BossHealthCount;

    public int Score => DamageCount;

    /// <summary>
    /// An endless run measures the current wave's damage, other levels the whole run's. The cast
    /// keeps the division from being a whole-number one.
    /// </summary>
    public float Progress => (float)(LevelData.IsEndlessMode ? WaveDamageCount : DamageCount) / TotalHp;

    public void Init(LevelData level, Dictionary<int, TankData> tankDict)
    {
        LevelData = level;
        TankDataList = tankDict;
        CollectGold = 0;
        int dps = 0;
        foreach (var tank in tankDict.Values)
            dps += tank.Power * tank.FiringRate;
        TotalDPS = dps;
        // The first cannon enumerated gives its enemy skin to the whole queue; with no cannons the
        // earlier name stays.
        foreach (var tank in tankDict.Values)
        {
            EnemySkinName = tank.EnemySkinName;
            break;
        }
        if (level.IsEndlessMode)
            EndlessWave = 0;
        else if (level.IsBossLevel)
        {
            InitBossParam();
            CalculateBossHealth();
        }
        else
        {
            InitEnemyParam();
            CalculateEnemyHealth();
        }
    }

    /// <summary>The formula total of an ordinary level before the queue is cut and recounted.</summary>
    public static int LevelTotalHp(int level)
    {
        // The second power fades from 10 at level 1 towards 1, so it matters mainly early on.
        // Level 1 gives (15 + 10) * 1.5 = 37.5, cut to 37.
        float b = level;
        return (int)((15f * MathF.Pow(b, 1.67f) + MathF.Pow(10f, 1f / b)) * 1.5f);
    }

    /// <summary>The total of an endless wave for the cannons' summed damage rate.</summary>
    public static int EndlessTotalHp(int wave, int totalDps)
    {
        // Wave 1 gives 300 times the damage rate, wave 2 gives 303 times and wave 10 gives 435
        // times.
        float w2 = (float)wave * wave;
        return (int)((1.5 * w2 - 1.5 * wave + 300) * totalDps);
    }

    /// <summary>How many balls an ordinary level's queue holds, drawn around the level's mean.</summary>
    public static int LevelEnemyCount(int level)
    {
        int a = (int)MathF.Floor(MathF.Pow(level, 0.45f) + 7);
        return RandUtil.RandInt(a - 1, a + 2);
    }

    public void InitEnemyParam()
    {
        EnemyLifeList.Clear();
        EnemyDataList.Clear();
        bool endless = LevelData.IsEndlessMode;
        int level = LevelData.LevelIndex;
        int count = endless ? GeneralSetting.Ins.EndlessWaveEnmeyNmuber : LevelEnemyCount(level);
        EnemyCount = count;
        // The zeros create the positions InitEnmeyLife writes to by index and mark them as still
        // empty.
        for (int i = 0; i < count; i++)
            EnemyLifeList.Add(0);
        if (endless)
            TotalHp = EndlessTotalHp(EndlessWave, TotalDPS);
        else
        {
            TotalHp = LevelTotalHp(level);
            Log.Info("EnemyTotalHp:" + (int)TotalHp);
        }
        if (count > 0)
            InitEnmeyLife(EnemyLifeList, 0, count - 1, QuantityRates, HpRates, TotalHp);

        var sizes = EnemySetting.Ins.EnemyDic;
        int previous = 0;
        for (int i = 0; i < count; i++)
        {
            int h = EnemyLifeList[i];
            // More hit points allow larger sizes: 4 allows only size 1, 11 up to size 2, 29 up to
            // size 3.
            int m = h < 5 ? 1 : h < 12 ? 2 : h < 30 ? 3 : 4;
            int key = RandUtil.RandInt(1, m + 1);
            // Most draws avoid repeating the previous size. The limit of 100 tries ends the loop,
            // and m = 1 is skipped because it has no other size to offer.
            if (RandUtil.RandInt(1, 100) > 30)
                for (int tries = 0; tries < 100 && key == previous && m > 1; tries++)
                    key = RandUtil.RandInt(1, m + 1);
            var size = sizes[key];
            // Hp is divided by the size because each split generation adds about the same amount
            // again. With h = 12 and size 3, Hp is 4 and PiecesHp counts 4 + 2 * 2 + 4 * 1 = 12,
            // plus the burst pieces.
            var data = new EnemyData
            {
                SkinName = EnemySkinName,
                ID = key,
                Level = key,
                SplitTimes = key - 1,
                ParticleNum = size.ParticleNum,
                Speed = size.Speed,
                Hp = (int)((float)h / key),
            };
            // Tripled before CalculateEnemyHealth runs, so TotalHp includes the extra.
            if (level == 1)
                data.Hp *= 3;
            EnemyDataList.Add(data);
            previous = key;
        }
    }

    /// <summary>Distributes a total over the positions first..last of the list, six sub-ranges at a time.</summary>
    public static void InitEnmeyLife(List<int> list, int start, int end, float[] quantityRates, float[] hpRates, int total)
    {
        if (start == end)
        {
            // A filled position keeps its value, and an empty one gets at least 1 even when its
            // share was cut to 0.
            if (list[start] <= 0)
                list[start] = total < 2 ? 1 : total;
            return;
        }
        int n = end - start;
        if (n < 6)
        {
            // With fewer than seven positions, the leading ones take the rates in order and the
            // last takes the remainder. A total of 10 over two positions gives shares 0 and 10,
            // stored as 1 and 10.
            int given = 0;
            for (int i = 0; i < n; i++)
            {
                int share = (int)(hpRates[i] * total);
                given += share;
                InitEnmeyLife(list, start + i, start + i, quantityRates, hpRates, share);
            }
            InitEnmeyLife(list, end, end, quantityRates, hpRates, total - given);
            return;
        }
        float sum = 0;
        int a = start;
        for (int j = 0; j < 6; j++)
        {
            sum += quantityRates[j];
            // The running sum sets the cut, and Max gives each sub-range at least one position.
            // Positions 0 to 7 are cut into 0-1, 2, 3-4, 5, 6 and 7.
            int last = Math.Max(a, start + (int)MathF.Floor(sum * n));
            InitEnmeyLife(list, a, last, quantityRates, hpRates, (int)(hpRates[j] * total));
            a = last + 1;
            if (a > end)
                break;
        }
    }

    /// <summary>Counts every piece a ball splits into, down to level 1, plus the burst pieces.</summary>
    public static int PiecesHp(int h, int level, int particles) =>
        level <= 1 ? h + particles : h + 2 * PiecesHp(h < 2 ? 1 : h / 2, level - 1, particles);

    /// <summary>
    /// Needed after InitEnemyParam, since rounding and the minimum of 1 move the queue away from
    /// the formula total.
    /// </summary>
    public void CalculateEnemyHealth()
    {
        int total = 0;
        foreach (var e in EnemyDataList)
            total += PiecesHp(e.Hp, e.Level, e.ParticleNum);
        TotalHp = total;
        Log.Info("TotalHP:" + total);
    }

    public void InitBossParam()
    {
        EnemyLifeList.Clear();
        EnemyDataList.Clear();
        int b = LevelTotalHp(LevelData.LevelIndex);
        Log.Info("BossHp : " + b);
        int bosses = LevelData.BossList.Count;
        foreach (var info in LevelData.BossList)
        {
            // The share carries over: each later boss takes its rate of the previous boss's hit points.
            b = (int)MathF.Ceiling(info.HealthRate * b / bosses);
            // Each copy gets the full b. With a total of 100 and two entries of rate 1, the first
            // has 50 and the second 25.
            for (int i = 0; i < info.BossNum; i++)
                EnemyDataList.Add(new BossData
                {
                    SkinName = EnemySkinName,
                    Hp = b,
                    Level = info.SplitTimes + 1,
                    ID = info.BossID,
                    PrefabID = info.BossID,
                    SplitTimes = info.SplitTimes,
                    SplitNum = info.SplitNum,
                    HealthAttenuation = info.HealthAttenuation,
                    Speed = info.VerticleSpeed,
                });
        }
    }

    /// <summary>
    /// Rounds up as BossHealth.GetBossSplitData does, so change both together. For 100 hit points,
    /// two splits into two and attenuation 0.5, the sum is 100 + 2 * (50 + 2 * 25) = 300.
    /// </summary>
    public static int BossPiecesHp(int h, int splitTimes, int splitNum, float attenuation) =>
        splitTimes <= 0 ? h : h + splitNum * BossPiecesHp((int)MathF.Ceiling(h * attenuation), splitTimes - 1, splitNum, attenuation);

    public void CalculateBossHealth()
    {
        int total = 0;
        foreach (var e in EnemyDataList)
            total += BossPiecesHp(e.Hp, e.SplitTimes, e.SplitNum, e.HealthAttenuation);
        TotalHp = total;
        Log.Info("TotalHP:" + total);
    }

    /// <summary>Moves the run on to the next saved level.</summary>
    public void ToNextLevel()
    {
        // Init does not clear the damage counters or Time, so they are reset here along with the
        // new number.
        LevelData.LevelIndex = ModelManager.Instance.GetModel<LevelModel>().AddLevel();
        DamageCount = 0;
        WaveDamageCount = 0;
        Time = 0;
    }
}
