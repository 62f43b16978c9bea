using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The end hall past the kangaroo: a checkpoint at its door, and the key-card reader on the north
/// wall that opens the jellyfish's eyes, cuts between its two cameras and ends the chapter.
public static class ChapterOneEnd
{
    public const int ReaderKey = 4;

    public static ButtonDoor Build(Transform at)
    {
        var jellyfish = ChapterOneProps.Jellyfish(at, Jellyfish);
        var reader = KitReaders.ChapterEndReader(at, EndReader, 0f, TypeButton.KeyCardEndGameMap1, ReaderKey,
            new Vector3(EndReader.X, 3.5f, EndReader.Z - 6f), new Vector3(Jellyfish.X - 3f, 2.5f, Jellyfish.Z - 2f), Jellyfish, jellyfish);
        ChapterOneProps.Sign(at, "Exit Sign", "EXIT", new Vector3(EndReader.X, 4.2f, EndReader.Z), 0.5f);
        LevelKit.CeilingLamp(at, new Vector3(EndHall.CentreX, Height - 0.4f, 165f), new Color(0.45f, 1f, 0.55f), 14f, 17f);
        LevelKit.CeilingLamp(at, new Vector3(Jellyfish.X, Height - 0.4f, Jellyfish.Z), new Color(0.7f, 0.5f, 1f), 10f, 11f);
        return reader;
    }
}
