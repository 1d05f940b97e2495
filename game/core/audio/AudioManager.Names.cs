public sealed partial class AudioManager
{
    /// <summary>
    /// Put straight in front of a file name, so the closing slash is needed.
    /// </summary>
    public const string ClipFolder = "AudioClips/clips/";
    public const string BgmFolder = "AudioClips/bgms/";

    /// <summary>Music tracks.</summary>
    public enum BGM
    {
        /// <summary>
        /// PlayBGM looks these values up in AudioConfig's bgmNames; a track without an entry there
        /// is logged and not played.
        /// </summary>
        Normal = 0,
        Charm = 1,
        Heart = 2,
        Frght = 3,
    }

    /// <summary>Sound effects: the shop's from 0, the battle's from 1001.</summary>
    public enum Clip
    {
        暴击 = 0,
        下架 = 1,
        上架 = 2,
        箱子出现 = 3,
        开箱子 = 4,
        开门 = 5,
        垃圾桶 = 6,
        时光机 = 7,
        合成 = 8,
        抽奖 = 9,
        引导结束 = 10,
        玩家升级 = 11,
        获得Buff = 12,
        /// <summary>
        /// PlayClip returns at once for this value, so it makes no sound and logs nothing.
        /// </summary>
        获得物品 = 13,
        获得钻石 = 14,
        获得金币 = 15,
        /// <summary>
        /// The numbering skips 16. Values are explicit, so inserting a member doesn't shift the
        /// others.
        /// </summary>
        垃圾桶打开 = 17,
        按钮 = 18,
        切页 = 19,
        点击客人 = 20,
        小游戏失败 = 21,
        小游戏胜利 = 22,
        大热卖提示 = 23,
        小游戏开始 = 24,
        拍照分享 = 25,
        漫画音效 = 26,
        /// <summary>
        /// Starts a separate number range, so shop sounds can be added without meeting the
        /// battle's.
        /// </summary>
        战斗开始 = 1001,
        战斗胜利 = 1002,
        战斗失败 = 1003,
        Boss战斗 = 1004,
        射击 = 1005,
        导弹发射 = 1006,
        目标爆炸 = 1007,
        拾取 = 1008,
        坦克被命中 = 1009,
        装备道具 = 1010,
        发射激光 = 1011,
        电流音效 = 1012,
        增加BUFF = 1013,
        施放无人机 = 1014,
        轰炸 = 1015,
        地雷生成 = 1016,
        地雷爆炸 = 1017,
        冰冻音效 = 1018,
        减速音效 = 1019,
        刷新技能 = 1020,
        毒雾 = 1021,
        冲击波 = 1022,
        技能升级 = 1023,
        敌人死亡 = 1024,
        敌人死亡2 = 1025,
        坦克升级 = 1026,
        技能冷却完成 = 1027,
    }
}
