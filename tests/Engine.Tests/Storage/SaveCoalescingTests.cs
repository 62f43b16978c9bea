/*
 * Checks when KeyValueStore writes its file, passing the time in through Tick so that no test has
 * to wait on a real clock. Tests change the store held in the field, then read the file through a
 * second store, because asking the first would not prove that anything had reached the disk.
 * Dispose removes the folder after each test.
 */
using Hushfall.Engine.Storage;

namespace Hushfall.Engine.Tests.Storage;

public sealed class SaveCoalescingTests : IDisposable
{
    private const double Frame = 1 / 60.0;

    private readonly TempFolder folder = new();
    private readonly KeyValueStore store;

    public SaveCoalescingTests() => store = KeyValueStore.InFolder(folder.Path);

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("prefs.txt");

    /// <summary>
    /// Null means no file yet and -1 a file without the key, so the two failures look different.
    /// </summary>
    private int? OnDisk(string key) => File.Exists(PrefsPath) ? new KeyValueStore(PrefsPath).GetInt(key, -1) : null;

    [Fact]
    public void AValueSetEveryFrameIsWrittenOncePerDelay()
    {
        int frame = 0;
        void RunUntil(double seconds)
        {
            for (; frame * Frame < seconds; frame++)
            {
                store.SetInt("frame", frame);
                store.Tick(frame * Frame);
            }
        }

        RunUntil(0.49);
        Assert.Null(OnDisk("frame"));

        // Adds just frame 30, at 0.5 s, so the file must hold 30.
        RunUntil(0.51);
        int firstWrite = frame - 1;
        Assert.Equal(firstWrite, OnDisk("frame"));

        // The next change is first seen on the frame after that write, so the next write is half a second later.
        RunUntil(1.0);
        Assert.Equal(firstWrite, OnDisk("frame"));

        // Frame 31 (0.517 s) began the new wait, which ends at frame 61 (1.017 s).
        RunUntil(1.03);
        Assert.Equal(frame - 1, OnDisk("frame"));
    }

    [Fact]
    public void SaveWritesAtOnceWithoutWaitingForTick()
    {
        store.SetInt("LEVEL", 3);
        store.Tick(0);

        store.Save();

        Assert.Equal(3, OnDisk("LEVEL"));
    }

    [Fact]
    public void AStoreWithNoChangesNeverTouchesTheDisk()
    {
        store.SetInt("LEVEL", 3);
        store.Save();
        // With the file gone, a needless write would show by bringing it back.
        File.Delete(PrefsPath);

        store.SetInt("LEVEL", 3);
        store.DeleteKey("absent");
        store.Tick(0);
        store.Tick(10);
        store.Save();

        Assert.False(File.Exists(PrefsPath));
    }
}
