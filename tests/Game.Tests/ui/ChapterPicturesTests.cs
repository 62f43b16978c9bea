/*
 * Covers the chapter pictures from drawing to display. ChapterPictures keeps them in memory and in
 * a folder, ChapterPortraits on the home panel asks ViewSnapshots to draw the missing ones, and
 * ChapterCardPicture puts them on a card. The tests play the drawing back end themselves: they
 * take a request with TryNext, may fill its texture, and call Done. The picture store is static,
 * so the constructor points it at a temporary folder and Dispose resets it before deleting that
 * folder.
 */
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
        // Clear empties the memory but not the folder, so the Get that follows has to read the
        // file, as a new run would.
        ChapterPictures.Clear();
        var read = ChapterPictures.Get(0);
        Assert.NotNull(read);
        Assert.All(read!.Pixels, b => Assert.Equal(77, b));
        Assert.Null(ChapterPictures.Get(1));

        // File names count chapters from one, so index 0 is stored as chapter-1.
        string file = Path.Combine(folder, "chapter-pictures", "chapter-1.rgba");
        // Cut to its first 100 bytes, the file no longer holds a whole picture and must count as
        // missing instead of failing the read.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        ChapterPictures.Clear();
        Assert.Null(ChapterPictures.Get(0));
    }

    /// A chapter of a floor and, `wallAhead` metres in front of where its player starts (facing
    /// +z), a wall; it counts whatever of it wakes.
    private static Map Chapter(string name, float wallAhead = 2f, bool spawn = true) => new()
    {
        mapTemplate = new Template(name, () =>
        {
            var root = new GameObject(name);
            var map = root.AddComponent<MapController>();
            // Without a spawn the map's spawnPlayer stays unset, which gives the home panel a
            // chapter with no place to look from.
            if (spawn)
            {
                var start = new GameObject("Spawn");
                start.transform.SetParent(root.transform, false);
                start.transform.position = new System.Numerics.Vector3(0f, 0f, 0f);
                map.spawnPlayer = start.transform;
            }
            var wall = new GameObject("Wall");
            wall.transform.SetParent(root.transform, false);
            wall.transform.position = new System.Numerics.Vector3(0f, 1.5f, wallAhead);
            wall.transform.localScale = new System.Numerics.Vector3(20f, 3f, 0.2f);
            wall.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
            root.AddComponent<Woken>();
            return root;
        }),
    };

    private sealed class Woken : Behaviour
    {
        /// <summary>
        /// Static because the templates build their own instances out of the test's reach; Home
        /// sets it back to zero so that counts do not carry over between tests.
        /// </summary>
        public static int Count;
        protected override void Awake() => Count++;
    }

    /// <summary>
    /// The chapters and the Answered flag are set before ChapterPortraits is added, so it finds
    /// both in place from its first frame. The caller owns the returned host and must dispose of
    /// it.
    /// </summary>
    private static (HeadlessHost Host, ViewSnapshots Snapshots) Home(bool answered, params Map[] chapters)
    {
        var host = new HeadlessHost();
        Woken.Count = 0;
        var manager = new GameObject("Game Manager").AddComponent<GameManager>();
        manager.map = chapters;
        var snapshots = host.Runtime.GetSystem<ViewSnapshots>();
        snapshots.Answered = answered;
        new GameObject("Home").AddComponent<ChapterPortraits>();
        return (host, snapshots);
    }

    [Fact]
    public void TheHomePanelDrawsEachChapterWithoutAPictureOnceFromItsStillTemplate()
    {
        // Chapter two gets a picture beforehand, so requests are expected for indices 0 and 2
        // alone.
        ChapterPictures.Keep(1, Picture(5));
        var (host, snapshots) = Home(answered: true, Chapter("One", wallAhead: 2f), Chapter("Two"), Chapter("Three", wallAhead: -2f));
        using var _ = host;
        int sceneRenderers = host.Runtime.GetSystem<RenderWorld>().Renderers.Count;
        host.Step(3);

        // One at a time: the next waits until the back end has drawn this one.
        Assert.Equal(1, snapshots.Pending);
        Assert.True(snapshots.TryNext(out var first));
        Assert.NotNull(first.World);
        // The request carries a render world of its own that holds just this chapter's wall. The
        // scene's renderer count below must not change, or the chapter would appear behind the
        // home panel.
        Assert.Equal("Wall", Assert.Single(first.World!.Renderers).gameObject.name);
        // None of the chapter's behaviours may wake, since the chapter is built to be looked at,
        // not played.
        Assert.Equal(0, Woken.Count);
        Assert.Equal(sceneRenderers, host.Runtime.GetSystem<RenderWorld>().Renderers.Count);
        // The wall 2 m ahead of the start: the picture looks anywhere but at it, a little down.
        var forward = first.View.forward;
        Assert.True(forward.Z < 0.1f, $"looks along {forward}");
        Assert.True(forward.Y < 0f);
        // While the first request is taken but not finished, more frames must not queue another.
        host.Step(3);
        Assert.Equal(0, snapshots.Pending);

        Array.Fill(first.Into.Pixels, (byte)9);
        var wall = first.World.Renderers[0];
        // Done tells the requester that the texture is filled. The picture is then available under
        // its index, the still chapter is destroyed, and the next request can follow.
        first.Done!();
        host.Step();
        Assert.Same(first.Into, ChapterPictures.Drawn(0));
        Assert.True(wall.IsDestroyed);

        // Chapter two has its kept picture; chapter three, with its wall behind, looks ahead.
        Assert.True(snapshots.TryNext(out var third));
        // The wall lies at z -2 here, behind the start, so the player's own facing is open and is
        // kept.
        Assert.True(third.View.forward.Z > 0.9f);
        third.Done!();
        host.Step(3);
        Assert.Equal(0, snapshots.Pending);
        Assert.Same(third.Into, ChapterPictures.Drawn(2));
        Assert.Equal(0, Woken.Count);

        // The next run reads them from the folder.
        ChapterPictures.Clear();
        Assert.Equal(first.Into.Pixels, ChapterPictures.Get(0)!.Pixels);
    }

    private static GameObject Wall(GameObject root, float x, float z, float width, float depth)
    {
        var wall = new GameObject("Wall");
        wall.transform.SetParent(root.transform, false);
        wall.transform.position = new System.Numerics.Vector3(x, 1.5f, z);
        wall.transform.localScale = new System.Numerics.Vector3(width, 3f, depth);
        wall.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
        return wall;
    }

    /// A hall 4 m wide along z, its player in the middle facing +z, and 2 m ahead a wall across
    /// the left half of the hall: straight ahead the view runs past its edge, behind it runs clear.
    /// In two steps, the hall then the half wall.
    private static Map Hall() => new()
    {
        mapTemplate = Template.InSteps("Hall", HallSteps),
    };

    private static IEnumerable<GameObject?> HallSteps()
    {
        // The side walls' inner faces are at x -2 and 2, and the end walls stand 30 m away in both
        // directions.
        var root = new GameObject("Hall");
        var map = root.AddComponent<MapController>();
        var start = new GameObject("Spawn");
        start.transform.SetParent(root.transform, false);
        map.spawnPlayer = start.transform;
        Wall(root, -2.1f, 0f, 0.2f, 60f);
        Wall(root, 2.1f, 0f, 0.2f, 60f);
        Wall(root, 0f, 30f, 4f, 0.2f);
        Wall(root, 0f, -30f, 4f, 0.2f);
        yield return null;
        // The half wall spans x -2 to -0.3, so a single ray straight ahead from x 0 would pass it
        // by 0.3 m and wrongly find the view open. Testing across the width of the view is what
        // turns the picture round.
        Wall(root, -1.15f, 2f, 1.7f, 0.2f);
        yield return root;
    }

    [Fact]
    public void WhereTheHostBuildsAheadTheStillChapterIsBuiltAStepAFrameAndItsPictureLooksTheWayThatIsOpenAcross()
    {
        var (host, snapshots) = Home(answered: true, Hall());
        using var _ = host;
        host.Runtime.prepareSliceMilliseconds = 0f; // one step a frame

        host.Step();
        Assert.Equal(0, snapshots.Pending);
        // One child is the spawn point, so the rest are the four hall walls; the half wall belongs
        // to the next step and must not be there yet.
        Assert.Equal(4, host.Runtime.RootObjects.Single(r => r.name == "Hall").transform.Children.Count - 1);
        host.Step(2);

        Assert.True(snapshots.TryNext(out var request));
        // Five renderers show that the picture was not asked for until the half wall was built.
        Assert.Equal(5, request.World!.Renderers.Count);
        Assert.True(request.View.forward.Z < -0.9f, $"looks along {request.View.forward}");
    }

    /// <summary>
    /// Two separate cases: with no back end to answer, no request is made even after several
    /// frames, and a chapter without a start is skipped without holding up the one after it.
    /// </summary>
    [Fact]
    public void NothingIsBuiltWhereNoOneDrawsAndAChapterWithoutAStartIsPassedOver()
    {
        var (headless, unanswered) = Home(answered: false, Chapter("One"));
        using (headless)
        {
            headless.Step(5);
            Assert.Equal(0, unanswered.Pending);
        }

        var (host, snapshots) = Home(answered: true, Chapter("Nowhere", spawn: false), Chapter("Two"));
        using var _ = host;
        host.Step(2);
        Assert.True(snapshots.TryNext(out var request));
        Assert.Equal("Wall", request.World!.Renderers[0].gameObject.name);
        request.Done!();
        Assert.Null(ChapterPictures.Drawn(0));
        // The picture is filed under the chapter's own index, 1, even though it was the first one
        // drawn.
        Assert.Same(request.Into, ChapterPictures.Drawn(1));
    }

    [Fact]
    public void ACardShowsItsPictureWhenItArrivesWhileTheCardIsUp()
    {
        using var host = new HeadlessHost();
        var card = new GameObject("Card");
        var image = card.AddComponent<Engine.UI.Image>();
        var shown = card.AddComponent<ChapterCardPicture>();
        (shown.chapter, shown.image) = (1, image);
        // The first frame runs with no picture to be had, so the card has to keep looking after it
        // is shown instead of checking once.
        host.Step();
        Assert.Null(image.sprite);
        var picture = Picture(3);
        ChapterPictures.Keep(1, picture);
        host.Step();
        Assert.Same(picture, image.sprite!.texture);
    }
}
