using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The chapter cards' pictures: each chapter seen from where its player starts, drawn from its
/// template the first time the chapter list is up and kept in the data folder for the next runs.
public static class ChapterPictures
{
    public const int Width = 476, Height = 400;
    private const string Magic = "HFCP";

    private static readonly Dictionary<int, Texture2D> pictures = new();

    /// Where pictures are kept; null keeps them in memory only.
    public static string? Folder { get; set; }

    public static Texture2D? Get(int chapter)
    {
        if (pictures.TryGetValue(chapter, out var picture)) return picture;
        picture = Read(chapter);
        if (picture != null) pictures[chapter] = picture;
        return picture;
    }

    /// The picture of `chapter` drawn or read already, without looking in the folder.
    public static Texture2D? Drawn(int chapter) => pictures.GetValueOrDefault(chapter);

    /// Keeps a freshly drawn picture of `chapter`.
    public static void Keep(int chapter, Texture2D picture)
    {
        pictures[chapter] = picture;
        if (PathOf(chapter) is not { } path) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".tmp";
            using (var file = new BinaryWriter(File.Create(temporary)))
            {
                file.Write(Magic.ToCharArray());
                file.Write(picture.width);
                file.Write(picture.height);
                file.Write(picture.Pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Warn($"could not keep the picture of chapter {chapter + 1}: {e.Message}");
        }
    }

    /// Forgets the pictures in memory (a new game scene, a test).
    public static void Clear() => pictures.Clear();

    private static string? PathOf(int chapter) => Folder == null ? null : Path.Combine(Folder, "chapter-pictures", $"chapter-{chapter + 1}.rgba");

    private static Texture2D? Read(int chapter)
    {
        if (PathOf(chapter) is not { } path || !File.Exists(path)) return null;
        try
        {
            using var file = new BinaryReader(File.OpenRead(path));
            if (new string(file.ReadChars(Magic.Length)) != Magic || file.ReadInt32() != Width || file.ReadInt32() != Height)
                throw new InvalidDataException("not a chapter picture of this size");
            var pixels = file.ReadBytes(Width * Height * 4);
            if (pixels.Length != Width * Height * 4) throw new InvalidDataException("the picture is cut short");
            return new Texture2D($"Chapter {chapter + 1}", Width, Height, pixels) { Repeat = false };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException)
        {
            Log.Warn($"the kept picture of chapter {chapter + 1} is unreadable and is drawn again: {e.Message}");
            return null;
        }
    }
}

/// Draws the picture of every chapter that has none, one at a time: the chapter's template built
/// still (nothing in it wakes, collides or sounds) a few steps a frame where the host builds
/// ahead, seen from the chapter's picture view, or else from where its player starts, the way the
/// view is openest, a little down so the floor shows. Only where something draws snapshots;
/// elsewhere the cards keep their colour.
public class ChapterPortraits : Behaviour
{
    public float eyeHeight = 1.6f;
    public float fieldOfView = 60f;
    public float farClip = 100f;
    public float lookDown = 6f;
    private const int Headings = 16;
    // Rays across the picture's width that judge a heading: one down the middle would pick a
    // view past a wall's edge, with the wall filling half the picture.
    private const int RaysAcross = 7;

    private int next;
    private StillLife? posing;
    private IEnumerator<StillLife?>? building;
    private int buildingChapter;
    private readonly System.Diagnostics.Stopwatch buildTime = new();
    private int buildFrames;

    protected override void Update()
    {
        if (posing != null) return;
        var snapshots = Runtime.Current.GetSystem<ViewSnapshots>();
        if (building != null)
        {
            ContinueBuilding(snapshots);
            return;
        }
        var chapters = GameManager.ins.map;
        while (snapshots.Answered && next < chapters.Length)
        {
            int chapter = next++;
            if (ChapterPictures.Get(chapter) != null) continue;
            building = StillLife.InSteps(chapters[chapter].mapTemplate).GetEnumerator();
            buildingChapter = chapter;
            buildTime.Reset();
            buildFrames = 0;
            ContinueBuilding(snapshots);
            return;
        }
        enabled = false;
    }

    protected override void OnDestroy()
    {
        building?.Dispose();
        posing?.Dispose();
    }

    // Steps of the still life until the frame's slice is spent (all of them where nothing is built ahead).
    private void ContinueBuilding(ViewSnapshots snapshots)
    {
        float slice = Runtime.Current.prepareSliceMilliseconds ?? float.PositiveInfinity;
        var frame = System.Diagnostics.Stopwatch.StartNew();
        buildFrames++;
        buildTime.Start();
        try
        {
            while (building!.MoveNext())
            {
                if (building.Current is { } still)
                {
                    building.Dispose();
                    building = null;
                    buildTime.Stop();
                    Log.Write($"chapter {buildingChapter + 1}'s picture: its template built still in {buildTime.Elapsed.TotalMilliseconds:0} ms over {buildFrames} frames");
                    Pose(buildingChapter, still, snapshots);
                    return;
                }
                if (frame.Elapsed.TotalMilliseconds >= slice) return;
            }
            building = null;
        }
        catch
        {
            building?.Dispose();
            building = null;
            throw;
        }
        finally { buildTime.Stop(); }
    }

    /// Of the headings round the player's own (which wins a tie), the one whose view runs
    /// furthest on average across the picture's width.
    private Quaternion Openest(StillLife still, Vector3 eye, Quaternion own)
    {
        float halfWidth = MathF.Atan(MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * ChapterPictures.Width / ChapterPictures.Height) * Mathf.Rad2Deg;
        var best = own;
        float furthest = -1f;
        for (int i = 0; i < Headings; i++)
        {
            var heading = own * Quaternion.Euler(0f, i * 360f / Headings, 0f);
            float open = 0f;
            for (int r = 0; r < RaysAcross; r++)
            {
                float across = halfWidth * (2f * r / (RaysAcross - 1) - 1f);
                open += still.OpenDistance(eye, Vector3.Transform(Vector3.UnitZ, heading * Quaternion.Euler(0f, across, 0f)), farClip);
            }
            if (open <= furthest) continue;
            (best, furthest) = (heading, open);
        }
        return best;
    }

    private void Pose(int chapter, StillLife still, ViewSnapshots snapshots)
    {
        var map = still.Root.GetComponent<MapController>();
        var spawn = map?.spawnPlayer;
        if (spawn == null)
        {
            Log.Warn($"chapter {chapter + 1} has no player spawn to draw its picture from");
            still.Dispose();
            return;
        }
        var chosen = map!.pictureView;
        var eye = chosen?.position ?? spawn.position + Vector3.UnitY * eyeHeight;
        var facing = chosen?.rotation ?? Openest(still, eye, spawn.rotation) * Quaternion.Euler(lookDown, 0f, 0f);
        still.LookFrom(eye);
        posing = still;
        var picture = new Texture2D($"Chapter {chapter + 1}", ChapterPictures.Width, ChapterPictures.Height) { Repeat = false };
        var view = new CameraView(eye, facing, fieldOfView, 0.05f, farClip);
        snapshots.Take(view, picture, () =>
        {
            ChapterPictures.Keep(chapter, picture);
            still.Dispose();
            posing = null;
        }, still.World);
    }
}

/// Shows its chapter's picture on the card's image once there is one, also when it arrives while
/// the card is up.
public class ChapterCardPicture : Behaviour
{
    public int chapter;
    public Engine.UI.Image image = null!;
    private Texture2D? shown;

    protected override void OnEnable() => Show(ChapterPictures.Get(chapter));

    protected override void Update()
    {
        if (shown == null) Show(ChapterPictures.Drawn(chapter));
    }

    private void Show(Texture2D? picture)
    {
        if (picture == null || picture == shown) return;
        shown = picture;
        image.sprite = new Sprite(picture);
        image.color = Color.white;
    }
}
