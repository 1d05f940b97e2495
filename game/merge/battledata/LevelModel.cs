/// <summary>The battle level to play next, the best score and the endless tickets.</summary>
public class LevelModel : Model
{
    public LevelModel() { }

    protected LevelModel(SerializationInfo info) : base(info) { }

    [Serialize("GameLevel")] public int level = 1;
    [Serialize("MaxScore")] public int MaxScore;
    [Serialize("EndlessCount")] public int EndlessCount = 3;

    public int GetLevel() => level;

    public int AddLevel() => ++level;

    public int SubCount() => --EndlessCount;

    public void SetLevel(int value) => level = value;

    public void SetMaxScore(int score)
    {
        if (score > MaxScore)
            MaxScore = score;
    }
}