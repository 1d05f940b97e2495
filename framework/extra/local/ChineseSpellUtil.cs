/*
 * Turns Chinese text into pinyin by treating a character's two-byte code in code page 936 as a
 * number and finding the range it falls in, which works because the level-one characters of that
 * set are sorted by pinyin. ConvertToPinyin takes one character at a time, tries the fixed
 * syllables and then scans the table of first codes. GetFirstLetter encodes the whole text at
 * once, walks the bytes and asks LetterOf for each initial. Both get the encoding from Gbk, which
 * registers the code-page provider first. A character has one reading, whatever its context.
 */
using System.Text;

namespace Orvo.Local.Chinese;

/// <summary>Pinyin syllables and initials of Chinese text, by the character's place in the national character set (code page 936).</summary>
public static class ChineseSpellUtil
{
    /// <summary>
    /// For each pinyin syllable of the level-one characters, in the character set's order, the code (less 65536) of the
    /// first character read with it; <see cref="PinYinName"/> holds the syllables at the same places.
    /// </summary>
    public static readonly int[] PinYinCodeValue =
    [
        -20319, -20317, -20304, -20295, -20292, -20283, -20265, -20257, -20242, -20230, -20051, -20036,
        -20032, -20026, -20002, -19990, -19986, -19982, -19976, -19805, -19784, -19775, -19774, -19763,
        -19756, -19751, -19746, -19741, -19739, -19728, -19725, -19715, -19540, -19531, -19525, -19515,
        -19500, -19484, -19479, -19467, -19289, -19288, -19281, -19275, -19270, -19263, -19261, -19249,
        -19243, -19242, -19238, -19235, -19227, -19224, -19218, -19212, -19038, -19023, -19018, -19006,
        -19003, -18996, -18977, -18961, -18952, -18783, -18774, -18773, -18763, -18755, -18741, -18735,
        -18731, -18722, -18710, -18697, -18696, -18526, -18518, -18501, -18490, -18478, -18463, -18447,
        -18446, -18239, -18237, -18231, -18220, -18211, -18201, -18184, -18183, -18181, -18012, -17997,
        -17988, -17970, -17964, -17961, -17950, -17947, -17931, -17928, -17922, -17759, -17752, -17733,
        -17730, -17721, -17703, -17701, -17697, -17692, -17683, -17676, -17496, -17487, -17482, -17468,
        -17454, -17433, -17427, -17417, -17202, -17185, -16983, -16970, -16942, -16915, -16733, -16708,
        -16706, -16689, -16664, -16657, -16647, -16474, -16470, -16465, -16459, -16452, -16448, -16433,
        -16429, -16427, -16423, -16419, -16412, -16407, -16403, -16401, -16393, -16220, -16216, -16212,
        -16205, -16202, -16187, -16180, -16170, -16169, -16158, -16155, -15959, -15958, -15944, -15933,
        -15920, -15915, -15903, -15889, -15878, -15707, -15701, -15681, -15667, -15661, -15659, -15652,
        -15640, -15631, -15625, -15454, -15448, -15436, -15435, -15419, -15416, -15408, -15394, -15385,
        -15377, -15375, -15369, -15363, -15362, -15183, -15180, -15165, -15158, -15153, -15150, -15149,
        -15144, -15143, -15141, -15140, -15139, -15128, -15121, -15119, -15117, -15110, -15109, -14941,
        -14937, -14933, -14930, -14929, -14928, -14926, -14922, -14921, -14914, -14908, -14902, -14894,
        -14889, -14882, -14873, -14871, -14857, -14678, -14674, -14670, -14668, -14663, -14654, -14646,
        -14645, -14630, -14594, -14429, -14407, -14399, -14384, -14379, -14368, -14355, -14353, -14345,
        -14170, -14159, -14151, -14149, -14145, -14140, -14137, -14135, -14125, -14123, -14122, -14112,
        -14109, -14099, -14097, -14094, -14092, -14090, -14087, -14083, -13917, -13914, -13910, -13907,
        -13906, -13905, -13896, -13894, -13878, -13870, -13859, -13847, -13831, -13658, -13611, -13601,
        -13406, -13404, -13400, -13398, -13394, -13391, -13387, -13383, -13367, -13359, -13355, -13343,
        -13340, -13329, -13326, -13318, -13147, -13138, -13120, -13107, -13096, -13095, -13091, -13076,
        -13068, -13063, -13060, -12888, -12875, -12871, -12860, -12858, -12852, -12849, -12838, -12831,
        -12829, -12812, -12802, -12607, -12597, -12594, -12585, -12556, -12359, -12346, -12320, -12300,
        -12120, -12099, -12089, -12074, -12067, -12058, -12039, -11867, -11861, -11847, -11831, -11798,
        -11781, -11604, -11589, -11536, -11358, -11340, -11339, -11324, -11304, -11097, -11077, -11067,
        -11055, -11052, -11045, -11041, -11038, -11024, -11020, -11019, -11018, -11014, -10838, -10832,
        -10815, -10800, -10790, -10780, -10764, -10587, -10544, -10533, -10519, -10331, -10329, -10328,
        -10322, -10314, -10309, -10307, -10296, -10281, -10274, -10270, -10262, -10260, -10256, -10254,
    ];

    /// <summary>The syllables of <see cref="PinYinCodeValue"/>, first letter upper case; lü and nü are written Lv and Nv.</summary>
    public static readonly string[] PinYinName =
    [
        "A", "Ai", "An", "Ang", "Ao", "Ba", "Bai", "Ban", "Bang", "Bao", "Bei", "Ben",
        "Beng", "Bi", "Bian", "Biao", "Bie", "Bin", "Bing", "Bo", "Bu", "Ca", "Cai", "Can",
        "Cang", "Cao", "Ce", "Ceng", "Cha", "Chai", "Chan", "Chang", "Chao", "Che", "Chen", "Cheng",
        "Chi", "Chong", "Chou", "Chu", "Chuai", "Chuan", "Chuang", "Chui", "Chun", "Chuo", "Ci", "Cong",
        "Cou", "Cu", "Cuan", "Cui", "Cun", "Cuo", "Da", "Dai", "Dan", "Dang", "Dao", "De",
        "Deng", "Di", "Dian", "Diao", "Die", "Ding", "Diu", "Dong", "Dou", "Du", "Duan", "Dui",
        "Dun", "Duo", "E", "En", "Er", "Fa", "Fan", "Fang", "Fei", "Fen", "Feng", "Fou",
        "Fu", "Ga", "Gai", "Gan", "Gang", "Gao", "Ge", "Gei", "Gen", "Geng", "Gong", "Gou",
        "Gu", "Gua", "Guai", "Guan", "Guang", "Gui", "Gun", "Guo", "Ha", "Hai", "Han", "Hang",
        "Hao", "He", "Hei", "Hen", "Heng", "Hong", "Hou", "Hu", "Hua", "Huai", "Huan", "Huang",
        "Hui", "Hun", "Huo", "Ji", "Jia", "Jian", "Jiang", "Jiao", "Jie", "Jin", "Jing", "Jiong",
        "Jiu", "Ju", "Juan", "Jue", "Jun", "Ka", "Kai", "Kan", "Kang", "Kao", "Ke", "Ken",
        "Keng", "Kong", "Kou", "Ku", "Kua", "Kuai", "Kuan", "Kuang", "Kui", "Kun", "Kuo", "La",
        "Lai", "Lan", "Lang", "Lao", "Le", "Lei", "Leng", "Li", "Lia", "Lian", "Liang", "Liao",
        "Lie", "Lin", "Ling", "Liu", "Long", "Lou", "Lu", "Lv", "Luan", "Lue", "Lun", "Luo",
        "Ma", "Mai", "Man", "Mang", "Mao", "Me", "Mei", "Men", "Meng", "Mi", "Mian", "Miao",
        "Mie", "Min", "Ming", "Miu", "Mo", "Mou", "Mu", "Na", "Nai", "Nan", "Nang", "Nao",
        "Ne", "Nei", "Nen", "Neng", "Ni", "Nian", "Niang", "Niao", "Nie", "Nin", "Ning", "Niu",
        "Nong", "Nu", "Nv", "Nuan", "Nue", "Nuo", "O", "Ou", "Pa", "Pai", "Pan", "Pang",
        "Pao", "Pei", "Pen", "Peng", "Pi", "Pian", "Piao", "Pie", "Pin", "Ping", "Po", "Pou",
        "Pu", "Qi", "Qia", "Qian", "Qiang", "Qiao", "Qie", "Qin", "Qing", "Qiong", "Qiu", "Qu",
        "Quan", "Que", "Qun", "Ran", "Rang", "Rao", "Re", "Ren", "Reng", "Ri", "Rong", "Rou",
        "Ru", "Ruan", "Rui", "Run", "Ruo", "Sa", "Sai", "San", "Sang", "Sao", "Se", "Sen",
        "Seng", "Sha", "Shai", "Shan", "Shang", "Shao", "She", "Shen", "Sheng", "Shi", "Shou", "Shu",
        "Shua", "Shuai", "Shuan", "Shuang", "Shui", "Shun", "Shuo", "Si", "Song", "Sou", "Su", "Suan",
        "Sui", "Sun", "Suo", "Ta", "Tai", "Tan", "Tang", "Tao", "Te", "Teng", "Ti", "Tian",
        "Tiao", "Tie", "Ting", "Tong", "Tou", "Tu", "Tuan", "Tui", "Tun", "Tuo", "Wa", "Wai",
        "Wan", "Wang", "Wei", "Wen", "Weng", "Wo", "Wu", "Xi", "Xia", "Xian", "Xiang", "Xiao",
        "Xie", "Xin", "Xing", "Xiong", "Xiu", "Xu", "Xuan", "Xue", "Xun", "Ya", "Yan", "Yang",
        "Yao", "Ye", "Yi", "Yin", "Ying", "Yo", "Yong", "You", "Yu", "Yuan", "Yue", "Yun",
        "Za", "Zai", "Zan", "Zang", "Zao", "Ze", "Zei", "Zen", "Zeng", "Zha", "Zhai", "Zhan",
        "Zhang", "Zhao", "Zhe", "Zhen", "Zheng", "Zhi", "Zhong", "Zhou", "Zhu", "Zhua", "Zhuai", "Zhuan",
        "Zhuang", "Zhui", "Zhun", "Zhuo", "Zi", "Zong", "Zou", "Zu", "Zuan", "Zui", "Zun", "Zuo",
    ];

    /// <summary>Level-two characters whose syllables the level-one table cannot give.</summary>
    static readonly Dictionary<int, string> FixedSyllables = new()
    {
        [0xDBDA] = "Zhen",
        [0xDCE7] = "Qian",
        [0xDFAE] = "Ge",
        [0xE9E5] = "Tian",
        [0xEAA9] = "Jia",
        [0xEAB8] = "Ga",
        [0xEAB9] = "La",
        [0xEAC4] = "Mao",
        [0xEBA3] = "Mao",
        [0xEDD7] = "Chen",
        [0xF1F3] = "Die",
    };

    /// <summary>
    /// The text with each Chinese character (U+4E00 to U+9FA5) replaced by its pinyin syllable; other characters unchanged.
    /// A character below the table's first code is dropped; the level-two characters not fixed above read "Zuo", the
    /// table's last syllable.
    /// </summary>
    public static string ConvertToPinyin(string str)
    {
        // Fetched once before the loop, since the property registers the provider and looks the
        // encoding up on every read.
        var gbk = Gbk;
        var result = new StringBuilder(str.Length * 3);
        // A character of the accepted range takes two bytes in code page 936. The buffer sits
        // outside the loop because stack space is given back only when the method returns, so an
        // allocation per character would grow with the text.
        Span<byte> bytes = stackalloc byte[4];
        foreach (var c in str)
        {
            // Only this range is encoded and looked up. Nothing is put between syllables or around
            // other characters: 中国A gives ZhongGuoA.
            if (c < '\u4e00' || c > '\u9fa5')
            {
                result.Append(c);
                continue;
            }
            gbk.GetBytes([c], bytes);
            // The first byte is the high one: 中 is 0xD6 0xD0, so its code is 0xD6D0 = 54992.
            int code = (bytes[0] << 8) | bytes[1];
            // Tried before the table because the scan would give these characters its last
            // syllable: 0xDBDA is 56282, less 65536 is -9254, which is above the last entry,
            // -10254, and would read Zuo instead of Zhen.
            if (FixedSyllables.TryGetValue(code, out var fixedSyllable))
            {
                result.Append(fixedSyllable);
                continue;
            }
            // The table ascends, so a scan from the end stops at the last syllable whose first
            // code is not above the character's. 中, at 54992 - 65536 = -10544, equals the entry of
            // Zhong; 国, at 47610 - 65536 = -17926, lies between -17928 (Guo) and -17922 (Ha) and
            // reads Guo. A code below -20319 matches no entry, and the loop ends with nothing
            // appended. A new entry has to keep the ascending order and go into both arrays at the
            // same place.
            for (int k = PinYinCodeValue.Length - 1; k >= 0; k--)
            {
                if (code - 65536 >= PinYinCodeValue[k])
                {
                    result.Append(PinYinName[k]);
                    break;
                }
            }
        }
        return result.ToString();
    }

    /// <summary>The first code of each initial's range among the level-one characters, in order, with the last code of the range.</summary>
    static readonly (char Letter, int First, int Last)[] Ranges =
    [
        ('A', 45217, 45252), ('B', 45253, 45760), ('C', 45761, 46317), ('D', 46318, 46825), ('E', 46826, 47009),
        ('F', 47010, 47296), ('G', 47297, 47613), ('H', 47614, 48118), ('J', 48119, 49061), ('K', 49062, 49323),
        ('L', 49324, 49895), ('M', 49896, 50370), ('N', 50371, 50613), ('O', 50614, 50621), ('P', 50622, 50905),
        ('Q', 50906, 51386), ('R', 51387, 51445), ('S', 51446, 52217), ('T', 52218, 52697), ('W', 52698, 52979),
        // The level-one X characters run to 53688 (their last one is 0xD1B8).
        ('X', 52980, 53688), ('Y', 53689, 54480), ('Z', 54481, 55289),
    ];

    /// <summary>
    /// Modern .NET offers code page 936 only once the code-pages provider is registered; without
    /// that step GetEncoding would throw. Registering the same provider again has no effect, so
    /// each read may repeat it.
    /// </summary>
    static Encoding Gbk
    {
        get
        {
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            return Encoding.GetEncoding(936);
        }
    }

    /// <summary>The text with each Chinese character replaced by the upper-case initial of its pinyin; other characters unchanged.</summary>
    public static string GetFirstLetter(string str)
    {
        // Encoding the whole text first means the loop has to find the character boundaries
        // itself: it takes a byte below 0x80 as a whole character and any other byte as the start
        // of a pair.
        var bytes = Gbk.GetBytes(str);
        // Each byte or pair adds one character, so the byte count is capacity enough.
        var result = new StringBuilder(bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] < 0x80)
            {
                result.Append((char)bytes[i]);
                continue;
            }
            // High byte first, as in ConvertToPinyin, but LetterOf compares the code without
            // subtracting 65536. When no second byte follows, the low byte counts as 0 and the
            // read stays inside the array.
            var code = i + 1 < bytes.Length ? (bytes[i] << 8) | bytes[i + 1] : bytes[i] << 8;
            // Steps over the second byte, which can itself be below 0x80: 0x8140 ends in 0x40,
            // which the loop would otherwise append as '@'.
            i++;
            result.Append(LetterOf(code));
        }
        return result.ToString();
    }

    /// <summary>
    /// Finds the range that holds the code, both ends included: 国 at 47610 lies in 47297 to 47613
    /// and gives G. The ranges follow one another without gap or overlap, so at most one matches,
    /// and '?' comes back only for codes below 45217 or above 55289. FixedSyllables is not
    /// consulted here: 0xDBDA (56282) gives '?', while ConvertToPinyin reads it as Zhen.
    /// </summary>
    static char LetterOf(int code)
    {
        foreach (var (letter, first, last) in Ranges)
            if (code >= first && code <= last) return letter;
        return '?';
    }
}
