using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The lamp colour puzzle: four switches on the east wall, each cycling three colours; when all
/// show the colours the hidden card asks for, the north door parts. The item-reward popup's
/// mission 3 shows the answer card for a video; a player who looks about finds it for free in
/// the party balloons left across the room, one in line with each switch.
public static class ChapterOneLampRoom
{
    private const int PuzzleMission = 3;
    private const float LeafTravel = 2.2f;
    private static readonly Color[] Colours = [new(0.9f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.95f), new(0.95f, 0.85f, 0.2f)];
    private static readonly int[] Answer = [2, 0, 1, 2];

    public static void Build(Transform at, MapController map)
    {
        var room = ChapterOnePlan.LampRoom;
        var row = KitPuzzles.LampSwitchRow(at, LampSwitches, 90f, Colours, Answer, 0, new Color(0.3f, 0.9f, 0.35f));
        var leaves = ChapterOneDoors.Leaves(at, "Lamp Door", room.Z1);
        // Leaf 1 is on the +x side, so it is the one that slides +x.
        map.miniGames = [new MiniGame { items = row.Switches, rotations = Hushfall.Game.Rotation.MOVEX, moveObj1 = leaves[1], moveObj2 = leaves[0], rotation = LeafTravel }];
        map.imgChangeColorPre = row.Hints;
        Balloons(at, row.Switches);
        KitVolumes.ItemOffer(at, new Vector3(0f, 2f, room.Z0 + 4f), new Vector3(2f * room.HalfWidth, 4f, 1.5f), PuzzleMission, 0);
        KitPuzzles.LedStrip(at, new Vector3(room.X0 + 0.3f, 4.8f, room.Z0 + 1f), new Vector3(room.X0 + 0.3f, 4.8f, room.Z1 - 1f), 8, new Color(0.3f, 1f, 0.8f));
        KitPuzzles.BlinkingLamp(at, "Lamp Room Bulb", new Vector3(0f, Height - 0.5f, 83f), new Color(1f, 0.85f, 0.6f), new Color(0.1f, 0.08f, 0.05f), 6f, 9f);
        ChapterOneProps.Toy(at, Toys[4], 4);
        // Over the middle of the room, so the switches and the hint card read from the door.
        LevelKit.CeilingLamp(at, new Vector3(1.5f, Height - 0.4f, 83f), new Color(0.95f, 0.9f, 0.8f), 12f, 13f);
    }

    // Up under the ceiling on the west side, each at its switch's z, strings hanging down.
    private static void Balloons(Transform at, Items[] switches)
    {
        var room = ChapterOnePlan.LampRoom;
        var ribbon = KitSurfaces.Paint(new Color(0.85f, 0.85f, 0.8f));
        for (int i = 0; i < switches.Length; i++)
        {
            var top = new Vector3(room.X0 + 1.8f, Height - 1.1f, switches[i].transform.position.Z);
            LevelKit.Shape(at, $"Balloon {i}", Primitives.Sphere, top, new Vector3(0.55f, 0.68f, 0.55f), KitSurfaces.Paint(Colours[Answer[i]]));
            KitDecor.Rod(at, $"Balloon String {i}", top - new Vector3(0f, 0.34f, 0f), top - new Vector3(0f, 1.6f, 0f), 0.02f, ribbon);
        }
    }
}
