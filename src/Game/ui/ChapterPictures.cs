using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The chapter cards' pictures: each chapter seen from where its player starts, drawn from the
/// live chapter the first time it is played and kept in the data folder for the next runs. A
/// chapter never played has none (its card keeps its colour, and its lock).
public static class ChapterPictures
{
    public const int Width = 238, Height = 200;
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

/// Takes its chapter's picture a moment after the chapter's light is baked (the player still
/// standing at the start), unless one is kept already.
public class ChapterPortrait : Behaviour
{
    /// Real seconds after the chapter starts (and its light is baked).
    public const float Delay = 2f;

    public int chapter;
    private float waited;

    protected override void Update()
    {
        if (ChapterPictures.Get(chapter) != null)
        {
            enabled = false;
            return;
        }
        // Taken in the chapter's own light, once it is baked.
        if (GetComponent<BakedLighting>() is { Done: false }) return;
        waited += Time.unscaledDeltaTime;
        var rig = Runtime.Current.GetSystem<CameraRig>();
        if (waited < Delay || !rig.HasView) return;
        enabled = false;
        var picture = new Texture2D($"Chapter {chapter + 1}", ChapterPictures.Width, ChapterPictures.Height) { Repeat = false };
        int index = chapter;
        Runtime.Current.GetSystem<ViewSnapshots>().Take(rig.View, picture, () => ChapterPictures.Keep(index, picture));
    }
}

/// Shows its chapter's picture on the card's image whenever the card shows, once there is one.
public class ChapterCardPicture : Behaviour
{
    public int chapter;
    public Engine.UI.Image image = null!;
    private Texture2D? shown;

    protected override void OnEnable()
    {
        var picture = ChapterPictures.Get(chapter);
        if (picture == null || picture == shown) return;
        shown = picture;
        image.sprite = new Sprite(picture);
        image.color = Color.white;
    }
}
