using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// From the toy door to the kangaroo: the long walk whose lights come on as the player enters
/// (the lights' own remark is the one about a creature, so no caption volume repeats it),
/// a speed pad, a sticky puddle, the pit with the ledge past it, the checkpoint, and the key card
/// for the end reader.
public static class ChapterOneLongWalk
{
    /// Builds the toy door and the walk; returns the toy counter sign for the chapter.
    public static GameObject Build(Transform at)
    {
        var sign = ToyDoor(at);
        var room = LongWalk;
        float y = Height - 0.4f;
        GameObject Lamp(float z, Color c) => LevelKit.CeilingLamp(at, new Vector3(0f, y, z), c, 3f, 12f).gameObject;
        var warm = new Color(0.95f, 0.85f, 0.7f);
        KitVolumes.Lights(at, new Vector3(0f, 2f, room.Z0 + 1.5f), new Vector3(2f * room.HalfWidth, 4f, 1.5f),
            [Lamp(102f, warm)], [Lamp(109f, warm)], [Lamp((PitZ0 + PitZ1) / 2f, new Color(1f, 0.3f, 0.2f)), Lamp(CheckpointZ, new Color(0.45f, 1f, 0.55f))]);
        KitVolumes.SpeedPad(at, SpeedPad, new Vector2(2f * room.HalfWidth - 0.6f, 1.5f));
        KitVolumes.SlowZone(at, SlowZone, new Vector2(2f * room.HalfWidth - 0.6f, 2f));
        KitEffects.ScrollingSurface(at, SlowZone + new Vector3(0f, 0.03f, 0f), new Vector2(2f * room.HalfWidth - 0.8f, 1.8f),
            KitSurfaces.Paint(new Color(0.2f, 0.26f, 0.08f)), new Vector2(0.05f, 0.02f));
        ChapterOneProps.Sign(at, "Pit Warning", "MIND THE GAP", new Vector3(room.X1 - 0.2f, 3f, PitZ0 - 1f), 0.25f, 90f);
        KitPickups.KeyCard(at, EndKeyCard, ChapterOneEnd.ReaderKey).gameObject.name = "End Key Card";
        return sign;
    }

    // Five toys open it; short of them, the button shows the video offer that opens it instead.
    private static GameObject ToyDoor(Transform at)
    {
        var leaves = ChapterOneDoors.Leaves(at, "Toy Door", ToyDoorZ);
        var price = ChapterOneProps.Sign(at, "Toy Price", $"{Catalogue.ToyKinds} TOYS OPEN THIS DOOR", ChapterOneDoors.OnSouthFace(ToyDoorZ, 0f) + new Vector3(0f, 3f, 0f), 0.18f);
        var video = KitButtons.Button(at, "Toy Door Video", ChapterOneDoors.OnSouthFace(ToyDoorZ, -3f), 0f, TypeButton.ButtonDoorAds, StatusItem.ANIM)
            .Opens(leaves, MovePosition.MOVEX);
        video.objToys = price;
        ChapterOneProps.Sign(video.transform, "Video Note", "VIDEO", new Vector3(0f, 1.6f, 0f), 0.5f);
        video.gameObject.SetActive(false);
        var button = KitButtons.Button(at, "Toy Door Button", ChapterOneDoors.OnSouthFace(ToyDoorZ, 3f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(leaves, MovePosition.MOVEX);
        button.objToys = price;
        button.adsObjToys = video.gameObject;
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, ToyDoorZ - 3f), new Color(0.9f, 0.6f, 1f), 1.8f, 9f);
        return ChapterOneProps.Sign(at, "Toys", $"0/{Catalogue.ToyKinds}Toys", ChapterOneDoors.OnSouthFace(ToyDoorZ, 0f) + new Vector3(0f, 3.6f, 0f), 0.3f);
    }
}
