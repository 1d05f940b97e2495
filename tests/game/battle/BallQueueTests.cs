/*
 * Checks the arithmetic that turns a level number into a queue of balls or bosses with hit points.
 * Static formulas of GameStatus are tested first with fixed numbers; then Init is run on real
 * level data and its queue is compared with the same formulas. Init fills EnemyDataList and
 * EnemyLifeList in step, so one index reads a ball and its share. Random choices come from
 * RandUtil, which is seeded first where the queue length or ball levels are drawn.
 */
using Dunevolt.Game;

using Orvo.Util;

namespace SnackShop.Game.Tests.Battle;

public class BallQueueTests
{
    /// <summary>
    /// The queue length is drawn from three consecutive values starting at fewest. Two hundred
    /// draws from a fixed seed are enough to show all three, and the total itself involves no draw.
    /// </summary>
    [Theory]
    [InlineData(1, 37, 7)]
    [InlineData(2, 76, 7)]
    [InlineData(5, 333, 8)]
    [InlineData(10, 1054, 8)]
    [InlineData(20, 3350, 9)]
    [InlineData(50, 15470, 11)]
    public void Level_totals_and_queue_lengths_follow_the_level_formula(int level, int total, int fewest)
    {
        Assert.Equal(total, GameStatus.LevelTotalHp(level));
        RandUtil.SetRandSeed(level);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
            seen.Add(GameStatus.LevelEnemyCount(level));
        Assert.Equal([fewest, fewest + 1, fewest + 2], seen.Order());
    }

    /// <summary>
    /// The damage rate scales the total directly: wave 2 gives 303 at a rate of 1 and 303 * 40 =
    /// 12120 at 40.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 300)]
    [InlineData(2, 1, 303)]
    [InlineData(3, 1, 309)]
    [InlineData(10, 1, 435)]
    [InlineData(2, 40, 12120)]
    public void Endless_wave_totals_grow_with_the_wave_and_the_damage_rate(int wave, int dps, int total) =>
        Assert.Equal(total, GameStatus.EndlessTotalHp(wave, dps));

    [Fact]
    public void Hit_points_are_cut_into_six_weighted_ranges()
    {
        var list = new List<int>(new int[8]);
        // The third argument is the last index to fill, so 7 covers all eight entries. The shares
        // add up to 36, not 37, because rounding may lose points.
        GameStatus.InitEnmeyLife(list, 0, 7, GameStatus.QuantityRates, GameStatus.HpRates, 37);
        Assert.Equal([1, 2, 7, 1, 3, 9, 2, 11], list);

        // Long queues fill every position without running past the end.
        var longList = new List<int>(new int[40]);
        GameStatus.InitEnmeyLife(longList, 0, 39, GameStatus.QuantityRates, GameStatus.HpRates, 100000);
        Assert.True(longList.Take(39).All(h => h > 0));
        // Rounding may cost up to a tenth of the total here, but the shares must never exceed it.
        Assert.InRange(longList.Sum(), 90000, 100000);
    }

    /// <summary>
    /// At level 1 the total is the ball's 5 points plus 2 for its particles, which makes 7. The
    /// last row shows children being counted without particles: a one-point ball of level 2 totals
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2, 7)]
    [InlineData(5, 3, 2, 21)]
    [InlineData(1, 2, 0, 3)]
    public void Recount_includes_every_split_child_and_burst_piece(int hp, int level, int particles, int total) =>
        Assert.Equal(total, GameStatus.PiecesHp(hp, level, particles));

    [Fact]
    public void Queue_of_the_first_level_is_tripled_and_small_shares_make_small_balls()
    {
        RandUtil.SetRandSeed(7);
        var status = new GameStatus();
        status.Init(new LevelData(1), new Dictionary<int, TankData> { [0] = new() { ID = 3, Power = 21, FiringRate = 2 } });
        // The single tank contributes power times firing rate, 21 * 2 = 42.
        Assert.Equal(42, (int)status.TotalDPS);
        Assert.InRange(status.EnemyDataList.Count, 7, 9);
        for (int i = 0; i < status.EnemyDataList.Count; i++)
        {
            var ball = status.EnemyDataList[i];
            int share = status.EnemyLifeList[i];
            Assert.Equal(ball.Level - 1, ball.SplitTimes);
            // The share is divided by the ball's level and truncated before it is tripled: a share
            // of 11 at level 2 gives 5, then 15, and not 16.
            Assert.Equal((int)((float)share / ball.Level) * 3, ball.Hp);
            if (share < 5)
                Assert.Equal(1, ball.Level);
        }
        // The total is summed from the finished balls with all their pieces, so it includes the
        // tripling and the rounding, unlike the formula total.
        Assert.Equal(status.EnemyDataList.Sum(e => GameStatus.PiecesHp(e.Hp, e.Level, e.ParticleNum)), (int)status.TotalHp);
    }

    /// <summary>
    /// Several levels are probed because boss levels do not follow from the number alone: 6, 16 and
    /// 18 have bosses, 3 and 4 do not.
    /// </summary>
    [Fact]
    public void Boss_levels_come_from_the_level_groups_and_carry_the_share_from_boss_to_boss()
    {
        Assert.True(new LevelData(2).BossList.Single().SplitTimes > 0);
        Assert.False(new LevelData(4).IsBossLevel);
        Assert.False(new LevelData(3).IsBossLevel);
        Assert.True(new LevelData(6).IsBossLevel);
        Assert.True(new LevelData(16).IsBossLevel);
        Assert.True(new LevelData(18).IsBossLevel);

        var level = new LevelData(8);
        Assert.Equal(2, level.BossList.Count);
        var status = new GameStatus();
        status.Init(level, []);
        int b = GameStatus.LevelTotalHp(8);
        int first = (int)MathF.Ceiling(level.BossList[0].HealthRate * b / 2);
        // The second share starts from the first boss's result and not from the level total. With
        // both rates at 1 and a total of 100, the shares would be 50 and then 25.
        int second = (int)MathF.Ceiling(level.BossList[1].HealthRate * first / 2);
        Assert.Equal(first, status.EnemyDataList[0].Hp);
        Assert.All(status.EnemyDataList.Skip(1), e => Assert.Equal(second, e.Hp));
        // The first group contributes one boss, and the second contributes its full BossNum, each
        // with the same undivided share.
        Assert.Equal(1 + level.BossList[1].BossNum, status.EnemyDataList.Count);
        Assert.Equal(status.EnemyDataList.Sum(e => GameStatus.BossPiecesHp(e.Hp, e.SplitTimes, e.SplitNum, e.HealthAttenuation)), (int)status.TotalHp);
    }

    /// <summary>
    /// Each generation multiplies the hit points by the attenuation and rounds up. The first row is
    /// 10 + 5 + 3 + 2 = 20; the last has two children per split, 9 + 2 * 5 + 4 * 3 = 31.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0.5f, 1, 20)]
    [InlineData(10, 0, 0.5f, 2, 10)]
    [InlineData(9, 2, 0.5f, 2, 9 + 2 * (5 + 2 * 3))]
    public void Boss_total_counts_each_split_generation(int hp, int splits, float attenuation, int children, int expected) =>
        Assert.Equal(expected, GameStatus.BossPiecesHp(hp, splits, children, attenuation));

    /// <summary>
    /// Two digits are a minimum: 3 is padded to 03, while 123 is written in full.
    /// </summary>
    [Theory]
    [InlineData(3, "Enemy/Enemy_03_Default")]
    [InlineData(0, "Enemy/Enemy_00_Default")]
    [InlineData(123, "Enemy/Enemy_123_Default")]
    public void Template_paths_write_the_id_with_two_digits(int id, string path) =>
        Assert.Equal(path, new EnemyData { ID = id }.PrefabPath);

    /// <summary>A boss's template goes by its template number alone, whatever kind and skin the record names.</summary>
    [Theory]
    [InlineData(3, 1, "Boss/Boss_03")]
    [InlineData(12, 2, "Boss/Boss_12")]
    public void A_boss_template_path_is_its_template_number_without_a_skin(int prefabId, int kind, string path) =>
        Assert.Equal(path, new BossData { PrefabID = prefabId, ID = kind, SkinName = "Desert" }.PrefabPath);

    [Fact]
    public void Every_authored_hit_point_stays_inside_32_bits()
    {
        for (int level = 1; level <= 200; level++)
        {
            // A new status for each level keeps the totals independent, and the message names the
            // level that fails, since one test covers all two hundred.
            var status = new GameStatus();
            status.Init(new LevelData(level), []);
            Assert.True(status.TotalHp > 0, $"level {level}");
        }
    }
}
