using Hushfall.Engine;

namespace Hushfall.Game.Tests.ui;

public class ChapterPicturesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-pictures").FullName;

    public ChapterPicturesTests()
    {
        ChapterPictures.Clear();
        ChapterPictures.Folder = folder;
    }

    public void Dispose()
    {
        ChapterPictures.Clear();
        ChapterPictures.Folder = null;
        Directory.Delete(folder, recursive: true);
    }

    private static Texture2D Picture(byte shade)
    {
        var t = new Texture2D("picture", ChapterPictures.Width, ChapterPictures.Height);
        Array.Fill(t.Pixels, shade);
        return t;
    }

    [Fact]
    public void AKeptPictureIsThereOnTheNextRunAndAnUnreadableOneIsDrawnAgain()
    {
        ChapterPictures.Keep(0, Picture(77));
        ChapterPictures.Clear();
        var read = ChapterPictures.Get(0);
        Assert.NotNull(read);
        Assert.All(read!.Pixels, b => Assert.Equal(77, b));
        Assert.Null(ChapterPictures.Get(1));

        string file = Path.Combine(folder, "chapter-pictures", "chapter-1.rgba");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        ChapterPictures.Clear();
        Assert.Null(ChapterPictures.Get(0));
    }

    [Fact]
    public void AChapterAsksForItsPictureOnceAfterItStartsAndKeepsWhatIsDrawn()
    {
        using var host = new HeadlessHost();
        new GameObject("Player Camera").AddComponent<Camera>();
        var portrait = new GameObject("Chapter").AddComponent<ChapterPortrait>();
        portrait.chapter = 2;
        var snapshots = host.Runtime.GetSystem<ViewSnapshots>();
        host.StepSeconds(ChapterPortrait.Delay - 0.5f);
        Assert.Equal(0, snapshots.Pending);
        host.StepSeconds(1f);
        Assert.Equal(1, snapshots.Pending);
        host.StepSeconds(5f);
        Assert.Equal(1, snapshots.Pending);
        // What the drawing back end does with it.
        Assert.True(snapshots.TryNext(out var request));
        Array.Fill(request.Into.Pixels, (byte)9);
        request.Done!();
        Assert.Same(request.Into, ChapterPictures.Get(2));
    }
}
