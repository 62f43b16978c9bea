using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// From the toy door to the kangaroo: the long walk whose lights come on as the player enters
/// (the lights' own remark is the one about a creature, so no caption volume repeats it),
/// a speed pad, a sticky puddle, the pit with the ledge past it and a fan blowing across it, the checkpoint, and the key card
/// for the end reader.
public static class ChapterOneLongWalk
{
    /// Builds the toy door and the walk; returns the toy counter sign for the chapter.
    public static GameObject Build(Transform at)
    {
        var sign = ToyDoor(at);
        var room = LongWalk;
        float y = Height - 0.4f;
        GameObject Lamp(float z, Color c) => LevelKit.CeilingLamp(at, new Vector3(0f, y, z), c, 12f, 14f).gameObject;
        var warm = new Color(0.95f, 0.85f, 0.7f);
        KitVolumes.Lights(at, new Vector3(0f, 2f, room.Z0 + 1.5f), new Vector3(2f * room.HalfWidth, 4f, 1.5f),
            [Lamp(102f, warm)], [Lamp(109f, warm)], [Lamp((PitZ0 + PitZ1) / 2f, new Color(1f, 0.3f, 0.2f)), Lamp(CheckpointZ, new Color(0.45f, 1f, 0.55f))]);
        KitVolumes.SpeedPad(at, SpeedPad, new Vector2(2f * room.HalfWidth - 0.6f, 1.5f));
        KitVolumes.SlowZone(at, SlowZone, new Vector2(2f * room.HalfWidth - 0.6f, 2f));
        KitEffects.ScrollingSurface(at, SlowZone + new Vector3(0f, 0.03f, 0f), new Vector2(2f * room.HalfWidth - 0.8f, 1.8f),
            KitSurfaces.Paint(new Color(0.2f, 0.26f, 0.08f)), new Vector2(0.05f, 0.02f));
        ChapterOneProps.Sign(at, "Pit Warning", "MIND THE GAP", new Vector3(room.X1 - 0.2f, 3f, PitZ0 - 1f), 0.25f, 90f);
        PitFan(at);
        PitSides(at);
        KitPickups.KeyCard(at, EndKeyCard, ChapterOneEnd.ReaderKey).gameObject.name = "End Key Card";
        return sign;
    }

    // The fan over the pit, shown starting by a cut-in just before the pit: its gusts hold the
    // player back on the way past. It stays calm long enough for the cut-in's remark to be read.
    private static void PitFan(Transform at)
    {
        var room = LongWalk;
        var fan = KitEffects.Fan(at, ChapterOnePlan.PitFan, -90f, new Vector3(PitZ1 - PitZ0, 4f, ChapterOnePlan.PitFan.X - room.X0));
        fan.timePlay = 6f;
        KitVolumes.FanReveal(at, new Vector3(0f, 2f, PitZ0 - 2f), new Vector3(2f * room.HalfWidth, 4f, 1.5f), fan,
            new Vector3(room.X0 + 0.8f, 4.5f, PitZ0 - 4f));
    }

    // Dust stirred up off both edges of the pit, marked as the walk's side pieces' effect.
    private static void PitSides(Transform at)
    {
        foreach (float x in new[] { PitX0 - 0.3f, LongWalk.X1 - 0.3f })
            KitEffects.Dust(at, new Vector3(x, 1.2f, (PitZ0 + PitZ1) / 2f)).gameObject.AddComponent<Sides>();
    }

    // Five toys open it; short of them, the button shows the video offer that opens it instead.
    private static GameObject ToyDoor(Transform at)
    {
        var leaves = ChapterOneDoors.Leaves(at, "Toy Door", ToyDoorZ);
        var price = ChapterOneProps.Sign(at, "Toy Price", $"{Catalogue.ToyKinds} TOYS OPEN THIS DOOR", ChapterOneDoors.OnSouthFace(ToyDoorZ, 0f) + new Vector3(0f, 3f, 0f), 0.18f);
        var button = KitButtons.Button(at, "Toy Door Button", ChapterOneDoors.OnSouthFace(ToyDoorZ, 3f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(leaves, MovePosition.MOVEX);
        button.objToys = price;
        ChapterOneDoors.VideoOffer(at, "Toy Door", button, ToyDoorZ, -3f).objToys = price;
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, ToyDoorZ - 3f), new Color(0.9f, 0.6f, 1f), 9f, 11f);
        return ChapterOneProps.Sign(at, "Toys", $"0/{Catalogue.ToyKinds}Toys", ChapterOneDoors.OnSouthFace(ToyDoorZ, 0f) + new Vector3(0f, 3.6f, 0f), 0.3f);
    }
}
