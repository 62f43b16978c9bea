using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// What the building was before it emptied, and the night it did: a girl's birthday party in
/// the nursery, the workshop hanging the bunting for it, then something woke below and everyone
/// ran; the girl did not come out, and her poster is on more and more walls the further in the
/// player goes. Each room keeps one moment of that night the player remembers. None of it is
/// usable; it keeps out of the doorways, the walking lines, the drone's way and arm's length of
/// anything the player has to reach.
public static class ChapterOneDressing
{
    private const float HalfWall = LevelKit.WallThickness / 2f;
    private static readonly Room KangarooRoom = new("Kangaroo Room", KangarooOrigin.X, KangarooHalfWidth, KangarooOrigin.Z, KangarooExitZ);

    // One material per picture for the whole chapter: each room's merge still gives each room its own mesh.
    private static readonly Lazy<Material>[] drawings =
        [.. Enum.GetValues<ChildDrawing>().Select(d => new Lazy<Material>(() => Picture(WallPictures.Drawing(d, 40 + (int)d))))];
    private static readonly Lazy<Material> missing = new(() => Picture(WallPictures.MissingPoster(50)));
    private static readonly Vector3 PlanSpot = new(Lobby.X0 + HalfWall, 1.9f, 9.5f);
    private static readonly Lazy<Material> plan = new(() => Picture(WallPictures.FloorPlan(
        [.. Rooms.Append(KangarooRoom).Append(EndHall).Select(r => new Vector4(r.X0, r.Z0, r.X1, r.Z1))], new Vector2(PlanSpot.X, PlanSpot.Z), 51)));
    private static readonly Color[] Pastels = [new(0.95f, 0.55f, 0.65f), new(0.5f, 0.8f, 0.95f), new(0.98f, 0.85f, 0.35f), new(0.55f, 0.85f, 0.55f)];
    private static readonly Lazy<Material> BallPitTop = new(() => new Material("Ball Pit") { mainTexture = ToySurfaces.BallPit(52, Pastels) });
    private static readonly Material Silk = Paint(0.55f, 0.55f, 0.52f);
    // Stains a shade or two under the floor tiles, not black: black reads as a hole.
    private static readonly Material Grime = Paint(0.26f, 0.22f, 0.17f), Dried = Paint(0.3f, 0.1f, 0.07f);

    private static readonly Color MissingRed = new(0.55f, 0.06f, 0.05f), PrintBlack = new(0.08f, 0.08f, 0.08f);
    private static readonly Material PaperWhite = Paint(0.8f, 0.79f, 0.72f), Water = Paint(0.1f, 0.11f, 0.12f);
    // Candle flames and a torch's lens glow a little, without lighting anything round them.
    private static readonly Material Flame = KitSurfaces.Bulb(new Color(1f, 0.7f, 0.3f)), Lens = KitSurfaces.Bulb(new Color(0.5f, 0.45f, 0.3f));

    /// A room a step (each yield), for a build spread over frames: nothing is built until it is walked.
    public static IEnumerable<GameObject?> Build(Transform at)
    {
        Action<Transform>[] rooms =
            [DressLobby, DressCorridor, DressStorage, DressDroneHall, DressNursery, DressLampRoom, DressToyLobby, DressLongWalk, DressKangarooRoom, DressEndHall];
        foreach (var dress in rooms)
        {
            var room = LevelKit.Child(at, "Dressing", Vector3.Zero);
            dress(room.transform);
            // Hundreds of small parts become one mesh per material: a handful of draws per room,
            // each lit by that room's own lamps.
            room.AddComponent<StaticMerge>();
            yield return null;
        }
    }

    // Warm wood and burgundy: the front desk nobody staffs, a waiting bench, the plan of the building.
    // The clerk ran mid-call: the chair knocked over, the receiver left hanging down the counter's
    // front, the day's papers dropped all the way to the middle of the room.
    private static void DressLobby(Transform at)
    {
        var r = Lobby;
        var wood = KitSurfaces.Wood();
        var steel = Paint(0.3f, 0.32f, 0.3f);
        var dark = Paint(0.06f, 0.06f, 0.07f);
        KitDecor.Counter(at, South(r, -3.2f).Off(1.45f), 180f, 3.2f, Paint(0.38f, 0.12f, 0.12f), wood, dark);
        ChapterOneProps.Sign(at, "Reception Sign", "RECEPTION", South(r, -3.2f, 2.7f).Off(0.02f), 0.3f, 180f);
        KitDecor.Bench(at, East(r, 5.2f).Off(0.25f), 90f, 2f, wood, steel);
        MissingPoster(at, East(r, 5.2f, 1.7f));
        KitDecor.Shelf(at, North(r, -6f).Off(0.27f), 0f, 3f, 2.2f, 4, steel, Goods(), 1);
        KitDecor.DeadPlant(at, new Vector3(r.X1 - 0.6f, 0f, r.Z1 - 0.6f), Paint(0.5f, 0.25f, 0.15f), Paint(0.3f, 0.22f, 0.1f));
        KitDecor.Poster(at, "Floor Plan", PlanSpot + new Vector3(0.01f, 0f, 0f), -90f, new Vector2(1.2f, 1.2f), plan.Value);
        ChapterOneProps.Sign(at, "Floor Plan Title", "YOU ARE HERE", PlanSpot + new Vector3(0.02f, 0.76f, 0f), 0.15f, -90f);
        KitDecor.Stain(at, new Vector3(-3f, 0f, 9f), 0.7f, Grime, 1);
        KitDecor.Stain(at, new Vector3(4.5f, 0f, 13.5f), 0.5f, Grime, 2);
        var counterFront = South(r, -2.2f).Off(1.45f + 0.4f);
        KitKeepsakes.HangingReceiver(at, counterFront with { Y = 1.13f, Z = counterFront.Z - 0.25f }, counterFront with { Y = 1.13f }, 0.45f, Paint(0.72f, 0.66f, 0.55f));
        KitKeepsakes.FallenChair(at, new Vector3(-1f, 0f, 0.9f), 100f, Paint(0.3f, 0.1f, 0.1f), steel);
        KitKeepsakes.Papers(at, new Vector3(-1.6f, 0f, 2.4f), new Vector3(1.8f, 0f, 7.5f), 9, PaperWhite, 31);
        Webs(at, r, (true, true), (false, false), (false, true));
    }

    // Cold and narrow, lit by one blinking bulb: the children's drawings start here, and a notice board.
    // Someone carried a child through here in the dark: a small red shoe came off under the drawings,
    // and the torch that lit the way lies where it was dropped, its lens still faintly lit.
    private static void DressCorridor(Transform at)
    {
        var r = Corridor;
        ChildDrawing[] row = [ChildDrawing.House, ChildDrawing.Family, ChildDrawing.House, ChildDrawing.Family, ChildDrawing.Creature];
        for (int i = 0; i < row.Length; i++)
            Drawing(at, West(r, 17.8f + 1.1f * i, 1.4f + 0.15f * (i % 2)), row[i], i % 2 == 0 ? 4f : -5f);
        var board = East(r, 19.5f, 1.7f);
        KitDecor.Poster(at, "Notice Board", board.Off(0.01f), board.Yaw, new Vector2(1.8f, 1.1f), Paint(0.45f, 0.32f, 0.2f));
        var note = Paint(0.85f, 0.83f, 0.72f);
        for (int i = 0; i < 3; i++)
            KitDecor.Poster(at, "Pinned Note", board.Off(0.02f) + new Vector3(0f, 0.25f - 0.2f * i, 0.5f + 0.12f * i), board.Yaw, new Vector2(0.3f, 0.22f), note, 6f - 5f * i);
        MissingPoster(at, East(r, 19.2f, 1.65f), 0.03f);
        var pipe = Paint(0.12f, 0.13f, 0.14f);
        KitDecor.Rod(at, "Pipe", new Vector3(r.X1 - 0.4f, Height - 0.35f, r.Z0 + 0.2f), new Vector3(r.X1 - 0.4f, Height - 0.35f, r.Z1 - 0.2f), 0.18f, pipe);
        KitDecor.Rod(at, "Pipe", new Vector3(r.X1 - 0.75f, Height - 0.3f, r.Z0 + 0.2f), new Vector3(r.X1 - 0.75f, Height - 0.3f, r.Z1 - 0.2f), 0.1f, pipe);
        KitDecor.Cable(at, [new(r.X0 + 0.2f, Height - 0.1f, 25f), new(-1f, Height - 0.9f, 25.4f), new(0.8f, Height - 0.8f, 25.7f), new(r.X1 - 0.2f, Height - 0.1f, 26f)], 0.04f, pipe);
        KitDecor.Stain(at, new Vector3(1.2f, 0f, 18.5f), 0.5f, Grime, 3);
        KitKeepsakes.Shoe(at, new Vector3(r.X0 + 1.1f, 0f, 21.6f), 30f, Paint(0.9f, 0.12f, 0.14f), Paint(0.9f, 0.88f, 0.8f));
        KitKeepsakes.Torch(at, new Vector3(r.X1 - 0.9f, 0f, 26.3f), 200f, Paint(0.1f, 0.1f, 0.11f), Lens);
        Webs(at, r, (false, true), (true, false));
    }

    // Grey steel and cardboard: shelves that were emptied in a hurry, a lamp that came down. The
    // roof has leaked for years; the bucket set under it long ago has run over into a black puddle.
    private static void DressStorage(Transform at)
    {
        var r = Storage;
        var steel = Paint(0.34f, 0.36f, 0.38f);
        var goods = Goods();
        KitDecor.Shelf(at, South(r, -5.5f).Off(0.27f), 180f, 3.6f, 2.6f, 5, steel, goods, 2);
        KitDecor.Shelf(at, West(r, 30.9f).Off(0.27f), -90f, 2.6f, 2.6f, 5, steel, goods, 3);
        KitDecor.Shelf(at, East(r, 34.8f).Off(0.27f), 90f, 2.2f, 2.6f, 5, steel, goods, 4);
        var cardboard = goods[..2];
        KitDecor.BoxStack(at, new Vector3(3.5f, 0f, r.Z0 + 0.6f), 2, cardboard, 5);
        KitDecor.BoxStack(at, new Vector3(-3.6f, 0f, r.Z1 - 0.6f), 3, cardboard, 6);
        KitDecor.BrokenLamp(at, new Vector3(-2.5f, Height, 38.5f), 1.6f, steel, Paint(0.1f, 0.1f, 0.1f));
        ChapterOneProps.Sign(at, "Storage Notice", "KEEP AISLES CLEAR", North(r, -5f, 3.2f).Off(0.02f), 0.3f);
        KitDecor.Stain(at, new Vector3(1.5f, 0f, 33f), 0.8f, Grime, 4);
        KitKeepsakes.OverflowingBucket(at, new Vector3(1.9f, 0f, 33.6f), 0.9f, Paint(0.4f, 0.42f, 0.44f), Water, 7);
        Webs(at, r, (true, true), (false, false), (false, true));
    }

    // Blue-grey and industrial: a waiting bench and lockers, cables looping under the high ceiling.
    // Where children learnt to fly drones: a small one still hangs caught in the cables overhead,
    // one of its rotors fallen to the floor below it.
    private static void DressDroneHall(Transform at)
    {
        var r = ChapterOnePlan.DroneHall;
        var steel = Paint(0.3f, 0.36f, 0.42f);
        var dark = Paint(0.08f, 0.09f, 0.1f);
        KitDecor.Shelf(at, South(r, 5.5f).Off(0.27f), 180f, 3f, 2.2f, 4, dark, Goods(), 7);
        KitDecor.Bench(at, West(r, 44.5f).Off(0.25f), -90f, 2.5f, steel, dark);
        KitDecor.Lockers(at, West(r, 51.5f).Off(0.27f), -90f, 5, steel, dark);
        KitDecor.VendingMachine(at, South(r, -7.2f).Off(0.42f), 180f, Paint(0.45f, 0.1f, 0.1f), KitSurfaces.Bulb(new Color(0.2f, 0.32f, 0.4f)), dark);
        MissingPoster(at, South(r, -5.2f, 1.7f));
        Drawing(at, South(r, -3.8f, 1.5f), ChildDrawing.Family, -4f);
        KitDecor.Cable(at, [new(r.X0 + 0.2f, Height - 0.2f, 43.5f), new(-6f, Height - 1.1f, 44f), new(-2f, Height - 1.2f, 44.5f), new(1.5f, Height - 0.2f, 45f)], 0.05f, dark);
        KitDecor.Cable(at, [new(r.X0 + 0.2f, Height - 0.3f, 47f), new(r.X0 + 0.25f, 0.03f, 47.6f), new(-8.5f, 0.03f, 47.6f)], 0.05f, dark);
        KitDecor.Stain(at, new Vector3(-3f, 0f, 50f), 0.9f, Grime, 5);
        CaughtDrone(at, new Vector3(-4f, Height - 1.2f, 44.25f), dark, Paint(0.85f, 0.55f, 0.15f));
        // The south-west corner, off every way the player and the drone take: stock left behind
        // and a work lamp that came down.
        var cardboard = Goods()[..2];
        KitDecor.BoxStack(at, new Vector3(-7.6f, 0f, 45.6f), 3, cardboard, 21);
        KitDecor.BoxStack(at, new Vector3(-6.1f, 0f, 46.4f), 2, cardboard, 22);
        KitDecor.FallenLamp(at, new Vector3(-5.2f, 0f, 48.6f), 35f, steel, Paint(0.5f, 0.45f, 0.3f));
        KitDecor.BrokenLamp(at, new Vector3(-6.5f, Height, 47f), 1.5f, Paint(0.5f, 0.45f, 0.3f), dark);
        Webs(at, r, (false, false), (true, false));
    }

    // Pastels and crayon: a ball pit, a rocking horse, blocks knocked over, drawings at a child's height.
    // Her birthday: the little table in the corner with the cake, five candles never blown out,
    // paper hats, and the chair knocked over when everyone got up at once.
    private static void DressNursery(Transform at)
    {
        var r = ChapterOnePlan.Nursery;
        Material[] pastel = [.. Pastels.Select(KitSurfaces.Paint)];
        KitDecor.BallPit(at, new Vector3(-3.4f, 0f, 73.8f), new Vector2(2.2f, 2f), Paint(0.35f, 0.55f, 0.85f), BallPitTop.Value, pastel, 8);
        KitDecor.RockingHorse(at, new Vector3(7.3f, 0f, 69.2f), 0f, Paint(0.9f, 0.88f, 0.8f), Paint(0.6f, 0.2f, 0.15f), Paint(0.75f, 0.2f, 0.2f));
        KitDecor.ToyBlocks(at, new Vector3(-7.8f, 0f, 67.5f), pastel, 9);
        KitDecor.Shelf(at, East(r, 67.4f).Off(0.27f), 90f, 2f, 1.2f, 2, KitSurfaces.Wood(), pastel, 10);
        Drawing(at, South(r, 4f, 1.4f), ChildDrawing.House, 5f);
        Drawing(at, South(r, 5.4f, 1.5f), ChildDrawing.Family, -3f);
        Drawing(at, South(r, 6.8f, 1.35f), ChildDrawing.House, -6f);
        Drawing(at, West(r, 66.6f, 1.5f), ChildDrawing.Family, 3f);
        Drawing(at, West(r, 68.2f, 1.4f), ChildDrawing.House, -4f);
        Drawing(at, East(r, 66.8f, 1.9f), ChildDrawing.Family, -2f);
        Drawing(at, North(r, -1.5f, 1.6f), ChildDrawing.Creature, 2f, 0.9f);
        Drawing(at, North(r, -3f, 1.3f), ChildDrawing.Creature, -7f);
        Color[] letters = [new(0.7f, 0.25f, 0.25f), new(0.25f, 0.45f, 0.75f), new(0.75f, 0.65f, 0.15f), new(0.3f, 0.6f, 0.3f), new(0.7f, 0.4f, 0.65f)];
        const string Alphabet = "ABCDEFG";
        for (int i = 0; i < Alphabet.Length; i++)
            ChapterOneProps.Sign(at, "Frieze Letter", Alphabet[i].ToString(), West(r, 64f + 1.6f * i, 3.4f).Off(0.02f), 0.5f, -90f, letters[i % letters.Length]);
        KitKeepsakes.UnfinishedParty(at, new Vector3(-4.2f, 0f, r.Z1 - 1.4f), KitSurfaces.Wood(), Paint(0.9f, 0.85f, 0.75f), pastel[0], Flame, pastel);
        NightLight(at, West(r, 71.5f, 0.6f));
        Webs(at, r, (true, true), (false, false));
    }

    // The lamp room doubles as the workshop: a bench of lamps waiting to be mended, one that fell.
    // They were putting the party up: the balloons went up, the bunting was half hung along the
    // south wall when they left it, one end still on the floor.
    private static void DressLampRoom(Transform at)
    {
        var r = ChapterOnePlan.LampRoom;
        var steel = Paint(0.14f, 0.14f, 0.13f);
        var shade = Paint(0.5f, 0.45f, 0.3f);
        var bench = West(r, 81.5f).Off(0.27f);
        KitDecor.Shelf(at, bench, -90f, 2.6f, 0.95f, 1, steel, Goods(), 11);
        for (int i = 0; i < 3; i++)
        {
            var shadeOnBench = LevelKit.Shape(at, "Spare Shade", Primitives.Cone, bench + new Vector3(0.05f * i, 1.15f, -0.8f + 0.8f * i), new Vector3(0.45f, 0.3f, 0.45f), shade);
            shadeOnBench.transform.localRotation = Engine.Rotation.Euler(i == 1 ? 90f : 0f, 0f, 0f);
        }
        KitDecor.Cable(at, [bench + new Vector3(-0.1f, 0.97f, 1.2f), bench + new Vector3(-0.22f, 0.03f, 1.4f), new(r.X0 + 0.3f, 0.03f, r.Z0 + 0.4f)], 0.04f, steel);
        KitDecor.BrokenLamp(at, new Vector3(-3f, Height, r.Z0 + 1.5f), 1.4f, shade, steel);
        Drawing(at, South(r, -4.5f, 1.5f), ChildDrawing.House, 3f);
        var cardboard = Goods()[..2];
        var boxes = new Vector3(4.3f, 0f, r.Z0 + 0.6f);
        KitDecor.BoxStack(at, boxes, 3, cardboard, 14);
        ChapterOneProps.Sign(at, "Bulb Boxes", "BULBS", South(r, boxes.X, 2.5f).Off(0.02f), 0.22f, 180f);
        KitDecor.FallenLamp(at, new Vector3(2.9f, 0f, r.Z0 + 1.6f), -70f, steel, shade);
        Material[] flags = [Paint(0.9f, 0.3f, 0.3f), Paint(0.95f, 0.85f, 0.3f), Paint(0.3f, 0.6f, 0.95f), Paint(0.95f, 0.55f, 0.7f)];
        KitKeepsakes.Bunting(at, South(r, r.X0 + 0.4f, Height - 0.6f).Off(0.1f), South(r, -2.6f, 0.05f).Off(0.5f), 0f, 9, flags, Paint(0.8f, 0.78f, 0.7f));
        Webs(at, r, (false, true), (true, false));
    }

    // The lost and found: a chest of toys nobody came back for, and the missing child again. Her
    // family came back, though: candles, flowers and her bear on the floor under her poster.
    private static void DressToyLobby(Transform at)
    {
        var r = ToyLobby;
        Material[] paint = [Paint(0.9f, 0.3f, 0.3f), Paint(0.3f, 0.6f, 0.95f), Paint(0.95f, 0.8f, 0.6f)];
        KitDecor.ToyChest(at, West(r, 89.4f).Off(0.35f), -90f, KitSurfaces.Wood(), paint);
        ChapterOneProps.Sign(at, "Lost And Found", "LOST & FOUND", West(r, 89.4f, 1.6f).Off(0.02f), 0.2f, -90f);
        MissingPoster(at, West(r, 91.8f, 1.7f));
        KitKeepsakes.Shrine(at, West(r, 91.8f).Off(0.35f), -90f, Paint(0.9f, 0.88f, 0.8f), Flame, Paint(0.2f, 0.35f, 0.15f),
            [Paint(0.85f, 0.85f, 0.8f), Paint(0.8f, 0.3f, 0.4f), Paint(0.9f, 0.8f, 0.3f)], Paint(0.55f, 0.4f, 0.25f));
        MissingPoster(at, East(r, 90.6f, 1.75f));
        MissingPoster(at, East(r, 92.1f, 1.6f));
        Webs(at, r, (true, false), (false, true));
    }

    // Dark until its lamps come on: only a glow along the skirting and the green exit sign at the
    // far end show the way. Benches for waiting, posters, and marks of something dragged north;
    // her pink backpack, left on the first bench with its lunch box fallen out, is where it started.
    private static void DressLongWalk(Transform at)
    {
        var r = LongWalk;
        var glow = KitSurfaces.Bulb(new Color(0.22f, 0.09f, 0.04f));
        foreach (var side in new[] { West(r, 0f), East(r, 0f) })
            LevelKit.Block(at, "Skirting Glow", side.Off(0.02f) with { Y = 0.25f, Z = (r.Z0 + r.Z1) / 2f }, new Vector3(0.04f, 0.05f, r.Z1 - r.Z0 - 0.6f), glow, solid: false);
        var exit = North(r, 0f, DoorHeight + 0.5f);
        LevelKit.Block(at, "Exit Sign", exit.Off(0.04f), new Vector3(1f, 0.35f, 0.08f), KitSurfaces.Bulb(new Color(0.15f, 0.7f, 0.3f)), solid: false);
        ChapterOneProps.Sign(at, "Exit Sign Words", "EXIT", exit.Off(0.09f), 0.26f, 0f, new Color(0.02f, 0.12f, 0.05f));
        var exitLight = LevelKit.Child(at, "Exit Sign Glow", exit.Off(0.6f)).AddComponent<Light>();
        exitLight.color = new Color(0.3f, 1f, 0.45f);
        exitLight.intensity = 1.5f;
        exitLight.range = 7f;

        var wood = KitSurfaces.Wood();
        var steel = Paint(0.2f, 0.2f, 0.22f);
        KitDecor.Bench(at, West(r, 104f).Off(0.25f), -90f, 2.6f, wood, steel);
        KitDecor.Bench(at, East(r, 104f).Off(0.25f), 90f, 2.6f, wood, steel);
        KitKeepsakes.Backpack(at, East(r, 104.4f, 0.48f).Off(0.3f), 90f, Paint(0.9f, 0.45f, 0.6f), Paint(0.3f, 0.15f, 0.25f), Paint(0.3f, 0.6f, 0.85f));
        KitDecor.Bench(at, East(r, 121.3f).Off(0.25f), 90f, 2.2f, wood, steel);
        MissingPoster(at, West(r, 99f, 1.7f));
        MissingPoster(at, West(r, 105.5f, 1.8f));
        MissingPoster(at, West(r, 121f, 1.7f));
        MissingPoster(at, East(r, 110f, 1.7f));
        for (int i = 0; i < 5; i++) KitDecor.Stain(at, new Vector3(1.2f + 0.15f * (i % 2), 0f, 121.5f + 1.2f * i), 0.35f, Dried, 20 + i);
        Webs(at, r, (false, false), (true, false), (false, true), (true, true));
    }

    // Nothing on its floor, so the kangaroo and the player both keep their ways: claw marks on the
    // west wall, the creature drawn again and again along the east wall, webs overhead, and
    // between the claw marks, in a child's red crayon, the warning she left for whoever came next.
    private static void DressKangarooRoom(Transform at)
    {
        var r = KangarooRoom;
        for (int i = 0; i < 3; i++)
            Drawing(at, East(r, 136f + 6f * i, 1.5f + 0.2f * (i % 2)), ChildDrawing.Creature, -6f + 5f * i);
        var gouge = Paint(0.05f, 0.04f, 0.04f);
        foreach (float z in new[] { 140f, 146.5f })
            for (int i = 0; i < 4; i++)
            {
                var top = West(r, z + 0.16f * i, 2.6f - 0.05f * (i % 2)).Off(0.01f);
                KitDecor.Rod(at, "Claw Mark", top, top + new Vector3(0f, -1.1f, 0.5f), 0.05f, gouge);
            }
        MissingPoster(at, East(r, 153f, 1.7f));
        var crayonRed = new Color(0.7f, 0.08f, 0.06f);
        ChapterOneProps.Sign(at, "Crayon Warning", "SHHH", West(r, 143.4f, 1.55f).Off(0.02f), 0.42f, -90f, crayonRed);
        ChapterOneProps.Sign(at, "Crayon Warning", "DON'T WAKE HIM", West(r, 143.6f, 1.05f).Off(0.02f), 0.26f, -90f, crayonRed);
        KitDecor.Stain(at, new Vector3(-4.5f, 0f, 138.5f), 1f, Dried, 30);
        Webs(at, r, (false, false), (true, false), (false, true), (true, true));
    }

    // The end hall's dry corner: shelves, a bench under the house a child drew, a dead plant. In
    // front of the bench someone small made a den and hid: a blanket, a pillow, a torch still on.
    private static void DressEndHall(Transform at)
    {
        var r = EndHall;
        var steel = Paint(0.32f, 0.34f, 0.34f);
        var goods = Goods();
        KitDecor.Shelf(at, West(r, 163f).Off(0.27f), -90f, 4f, 2.4f, 5, steel, goods, 12);
        KitDecor.Bench(at, North(r, -0.5f).Off(0.25f), 0f, 2.5f, KitSurfaces.Wood(), steel);
        KitDecor.BoxStack(at, new Vector3(r.X0 + 0.6f, 0f, r.Z1 - 1.4f), 2, goods[..2], 13);
        Drawing(at, North(r, -0.5f, 1.7f), ChildDrawing.House, -3f, 0.8f);
        KitKeepsakes.Den(at, North(r, -0.6f).Off(1.1f), 0f, Paint(0.85f, 0.5f, 0.6f), Paint(0.88f, 0.86f, 0.8f), Paint(0.1f, 0.1f, 0.11f), Lens);
        KitDecor.DeadPlant(at, new Vector3(r.X1 - 0.6f, 0f, r.Z0 + 0.6f), Paint(0.5f, 0.25f, 0.15f), Paint(0.3f, 0.22f, 0.1f));
        Webs(at, r, (false, true), (true, true));
    }

    /// A spot on the face of one of a room's walls, with the yaw a sign reads by there and the
    /// way into the room.
    private readonly record struct WallSpot(Vector3 Face, float Yaw, Vector3 Into)
    {
        public Vector3 Off(float distance) => Face + Into * distance;
    }

    private static WallSpot West(Room r, float z, float y = 0f) => new(new Vector3(r.X0 + HalfWall, y, z), -90f, Vector3.UnitX);
    private static WallSpot East(Room r, float z, float y = 0f) => new(new Vector3(r.X1 - HalfWall, y, z), 90f, -Vector3.UnitX);
    private static WallSpot North(Room r, float x, float y = 0f) => new(new Vector3(x, y, r.Z1 - HalfWall), 0f, -Vector3.UnitZ);
    private static WallSpot South(Room r, float x, float y = 0f) => new(new Vector3(x, y, r.Z0 + HalfWall), 180f, Vector3.UnitZ);

    // The nursery's night light, still plugged in low on the wall: the toy corner sits in its warm
    // glow while the rest of the room goes dark.
    private static void NightLight(Transform at, WallSpot spot)
    {
        var glow = new Color(1f, 0.72f, 0.42f);
        var shade = LevelKit.Shape(at, "Night Light", Primitives.Sphere, spot.Off(0.03f), new Vector3(0.22f, 0.22f, 0.22f), KitSurfaces.Bulb(glow * 0.8f));
        shade.transform.localRotation = Engine.Rotation.Euler(0f, spot.Yaw, 0f);
        var light = LevelKit.Child(at, "Night Light Glow", spot.Off(0.8f) + new Vector3(0f, 0.4f, 0f)).AddComponent<Light>();
        (light.color, light.intensity, light.range, light.isStatic) = (glow, 5f, 7f, true);
    }

    // A toy drone tangled in the cables at `at`, hanging nose down, and one rotor on the floor below.
    private static void CaughtDrone(Transform at, Vector3 hanging, Material body, Material rotors)
    {
        var drone = LevelKit.Child(at, "Caught Drone", hanging).transform;
        drone.localRotation = Engine.Rotation.Euler(35f, 20f, -15f);
        drone.localScale = new Vector3(1.8f);
        LevelKit.Shape(drone, "Drone Body", Primitives.Cube, Vector3.Zero, new Vector3(0.22f, 0.06f, 0.22f), body);
        for (int i = 0; i < 4; i++)
        {
            var tip = new Vector3(i < 2 ? -0.2f : 0.2f, 0f, i % 2 == 0 ? -0.2f : 0.2f);
            KitDecor.Rod(drone, "Drone Arm", Vector3.Zero, tip, 0.02f, body);
            if (i != 3) LevelKit.Shape(drone, "Drone Rotor", Primitives.Cylinder, tip + new Vector3(0f, 0.03f, 0f), new Vector3(0.16f, 0.004f, 0.16f), rotors);
        }
        LevelKit.Shape(at, "Fallen Rotor", Primitives.Cylinder, hanging with { Y = 0.005f, X = hanging.X + 0.4f }, new Vector3(0.29f, 0.005f, 0.29f), rotors);
    }

    // A photo of a child under MISSING, and the question under it.
    private static void MissingPoster(Transform at, WallSpot spot, float proud = 0.01f)
    {
        const float Tall = 0.85f;
        KitDecor.Poster(at, "Missing Poster", spot.Off(proud), spot.Yaw, new Vector2(0.6f, Tall), missing.Value);
        ChapterOneProps.Sign(at, "Missing Poster Title", "MISSING", spot.Off(proud + 0.01f) + new Vector3(0f, Tall * 0.36f, 0f), 0.12f, spot.Yaw, MissingRed);
        ChapterOneProps.Sign(at, "Missing Poster Words", "HAVE YOU SEEN HER?", spot.Off(proud + 0.01f) - new Vector3(0f, Tall * 0.22f, 0f), 0.045f, spot.Yaw, PrintBlack);
    }

    private static void Drawing(Transform at, WallSpot spot, ChildDrawing subject, float tilt, float size = 0.55f) =>
        KitDecor.Poster(at, $"Drawing {subject}", spot.Off(0.01f), spot.Yaw, new Vector2(size, size), drawings[(int)subject].Value, tilt);

    // Webs in the ceiling corners named by (east, north).
    private static void Webs(Transform at, Room r, params (bool East, bool North)[] corners)
    {
        foreach (var (east, north) in corners)
        {
            var corner = new Vector3(east ? r.X1 - HalfWall : r.X0 + HalfWall, Height, north ? r.Z1 - HalfWall : r.Z0 + HalfWall);
            KitDecor.Cobweb(at, corner, new Vector2(east ? -1f : 1f, north ? -1f : 1f), 0.9f, Silk);
        }
    }

    // Two cardboard tones, then two binder colours.
    private static Material[] Goods() =>
        [Paint(0.55f, 0.42f, 0.28f), Paint(0.64f, 0.52f, 0.36f), Paint(0.2f, 0.28f, 0.5f), Paint(0.55f, 0.15f, 0.12f)];

    private static Material Paint(float r, float g, float b) => KitSurfaces.Paint(new Color(r, g, b));
    private static Material Picture(Texture2D texture) => new("Picture") { mainTexture = texture };
}
