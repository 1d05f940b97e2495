namespace SnackShop.Play.Tests.Merge;

/// <summary>The save of quitting is the last write: an autosave's write on the worker never lands after it.</summary>
[Collection(ShopRun.Collection)]
public class SaveOrderTests
{
    sealed class CountingPreferences : SnackShop.Engine.MemoryPreferences
    {
        int saves;
        public int Saves => Volatile.Read(ref saves);

        public override bool Save()
        {
            Interlocked.Increment(ref saves);
            return true;
        }
    }

    [Fact]
    public void No_autosave_write_lands_after_the_save_of_quitting()
    {
        var prefs = new CountingPreferences();
        using var run = new ShopRun(prefs);
        for (int round = 0; round < 20; round++)
        {
            GameManager.Instance!.SaveDataAsync();
            GameManager.Instance.SaveData();
            int afterQuit = prefs.Saves;
            Thread.Sleep(20);
            Assert.Equal(afterQuit, prefs.Saves);
        }
    }
}