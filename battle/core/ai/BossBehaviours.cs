using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// The authored behaviour trees of the boss kinds, built anew for every boss object so that two bosses
/// of one kind (or the children of a split) each run their own. Positions are screen fractions from the
/// top-left corner; the field's middle third is kept clear of the cannons' row, and the top band, where the battle's
/// buttons stand, is kept clear of the bosses' bodies.
/// </summary>
public static class BossBehaviours
{
    /// <summary>A fresh tree for the boss kind, or none for the kinds that drift on their own.</summary>
    public static BehaviourTree? Build(int bossId) => bossId switch
    {
        2 => Scorpion(),
        4 => Storm(),
        5 => Sandworm(),
        _ => null,
    };

    /// <summary>The scorpion glides in, patrols the upper field with a bob and now and then rushes down at the cannons and back.</summary>
    static BehaviourTree Scorpion() => new()
    {
        Mode = BehaviourTreeMode.Linear,
        Loop = true,
        Behaviours =
        [
            new EnemySpawnPreMoveBehaviour { ID = "enter", SpwanTargetPos = new Vector2(0.2f, 0.29f), Duration = 1.5f },
            new EnemyPatrolBehaviour
            {
                ID = "patrol", From = new Vector2(0.2f, 0.29f), To = new Vector2(0.8f, 0.29f), Duration = 6, Count = 2, GoBack = true,
                FloatHeight = 0.25f, FloatDuration = 1.5f,
            },
            new EnemyRushBehaviour
            {
                ID = "sting", From = new Vector2(0.8f, 0.29f), To = new Vector2(0.35f, 0.5f), Duration = 1.2f,
                Curve = AnimationCurve.EaseInOut(0, 0, 1, 1),
            },
            new EnemyStayBehaviour { ID = "wait", Position = new Vector2(0.35f, 0.5f), Duration = 1 },
            new EnemyRushBehaviour { ID = "back", From = new Vector2(0.35f, 0.5f), To = new Vector2(0.2f, 0.29f), Duration = 1.5f },
        ],
    };

    /// <summary>
    /// The storm cloud, in tree mode: it blows in once, then idles, dashes across, stays and rains small
    /// balls, and starts over from its entry, which completes at once from the second round.
    /// </summary>
    static BehaviourTree Storm()
    {
        var enter = new EnemySpawnPreMoveBehaviour { ID = "enter", SpwanTargetPos = new Vector2(0.3f, 0.26f), Duration = 2 };
        var idle = new EnemyIdleBehaviour { ID = "hover", Position = new Vector2(0.3f, 0.26f), Duration = 1.5f };
        var dash = new EnemyRushBehaviour { ID = "dash", From = new Vector2(0.3f, 0.26f), To = new Vector2(0.7f, 0.34f), Duration = 2 };
        var stay = new EnemyStayBehaviour { ID = "brood", Position = new Vector2(0.7f, 0.34f), Duration = 1.5f };
        var rain = new EnemySpawnEnemyBehaviour
        {
            ID = "rain",
            HpMin = 4,
            HpMax = 12,
            LevelMin = 1,
            LevelMax = 1,
            SpawnNumber = 2,
            Duration = 3,
            DelayTime = 0.5f,
            MaxExistNumber = 6,
        };
        var home = new EnemyRushBehaviour { ID = "home", From = new Vector2(0.7f, 0.34f), To = new Vector2(0.3f, 0.26f), Duration = 2.5f };
        enter.Next = idle;
        idle.Next = dash;
        dash.Next = stay;
        stay.Next = rain;
        rain.Next = home;
        return new BehaviourTree { Mode = BehaviourTreeMode.Tree, Loop = true, Root = enter };
    }

    /// <summary>The sandworm surfaces, sways across the upper field and spits balls, over and over.</summary>
    static BehaviourTree Sandworm() => new()
    {
        Mode = BehaviourTreeMode.Linear,
        Loop = true,
        Behaviours =
        [
            new EnemySpawnPreMoveBehaviour { ID = "surface", SpwanTargetPos = new Vector2(0.25f, 0.3f), Duration = 2.5f },
            new EnemyPatrolBehaviour
            {
                ID = "sway", From = new Vector2(0.25f, 0.3f), To = new Vector2(0.75f, 0.34f), Duration = 8, Count = 1, GoBack = true,
                FloatHeight = 0.15f, FloatDuration = 2,
            },
            new EnemySpawnEnemyBehaviour
            {
                ID = "spit", HpMin = 10, HpMax = 30, LevelMin = 1, LevelMax = 2, SpawnNumber = 3, Duration = 4, DelayTime = 0.3f, MaxExistNumber = 8,
            },
            new EnemyIdleBehaviour { ID = "rest", Position = new Vector2(0.25f, 0.3f), Duration = 2 },
        ],
    };
}