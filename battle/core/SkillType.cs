/*
 * Keys the skills in a character's skill dictionary; None is -1, so the actual skills count from
 * zero.
 */
namespace Dunevolt.Game;

/// <summary>The skill a cannon carries.</summary>
public enum SkillType
{
    None = -1,
    ParticleCannon = 0,
    ElectrostaticField = 1,
    BlastShoot = 2,
    Mine = 3,
    Freeze = 4,
    Bomb = 5,
    SlowDown = 6,
    ResetColdDown = 7,
    ToxicSmog = 8,
    PushBack = 9,
    PowerUp = 10,
    SubWeapon = 11,
}
