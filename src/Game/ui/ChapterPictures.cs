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

/// Draws the picture of every chapter that has none, one a frame at most: the chapter's template
/// built still (nothing in it wakes, collides or sounds), seen from where its player starts, the
/// way the view runs furthest, a little down so the floor shows.
/// Only where something draws snapshots; elsewhere the cards keep their colour.
public class ChapterPortraits : Behaviour
{
    public float eyeHeight = 1.6f;
    public float fieldOfView = 60f;
    public float farClip = 100f;
    public float lookDown = 6f;
    private const int Headings = 8;

    private int next;
    private StillLife? posing;

    protected override void Update()
    {
        if (posing != null) return;
        var snapshots = Runtime.Current.GetSystem<ViewSnapshots>();
        var chapters = GameManager.ins.map;
        while (snapshots.Answered && next < chapters.Length)
        {
            int chapter = next++;
            if (ChapterPictures.Get(chapter) != null) continue;
            Pose(chapter, chapters[chapter].mapTemplate, snapshots);
            return;
        }
        enabled = false;
    }

    protected override void OnDestroy() => posing?.Dispose();

    /// Of the headings round the player's own (which wins a tie), the one the view runs furthest.
    private Quaternion Openest(StillLife still, Vector3 eye, Quaternion own)
    {
        var best = own;
        float furthest = -1f;
        for (int i = 0; i < Headings; i++)
        {
            var heading = own * Quaternion.Euler(0f, i * 360f / Headings, 0f);
            float open = still.OpenDistance(eye, Vector3.Transform(Vector3.UnitZ, heading), farClip);
            if (open <= furthest) continue;
            (best, furthest) = (heading, open);
        }
        return best;
    }

    private void Pose(int chapter, Template template, ViewSnapshots snapshots)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var still = new StillLife(template);
        Log.Write($"chapter {chapter + 1}'s picture: its template built still in {clock.Elapsed.TotalMilliseconds:0} ms");
        var spawn = still.Root.GetComponent<MapController>()?.spawnPlayer;
        if (spawn == null)
        {
            Log.Warn($"chapter {chapter + 1} has no player spawn to draw its picture from");
            still.Dispose();
            return;
        }
        var eye = spawn.position + Vector3.UnitY * eyeHeight;
        still.LookFrom(eye);
        posing = still;
        var picture = new Texture2D($"Chapter {chapter + 1}", ChapterPictures.Width, ChapterPictures.Height) { Repeat = false };
        var view = new CameraView(eye, Openest(still, eye, spawn.rotation) * Quaternion.Euler(lookDown, 0f, 0f), fieldOfView, 0.05f, farClip);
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
