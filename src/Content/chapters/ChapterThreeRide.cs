/*
 * Lays out the chase from the garden's east door to the closing volume on the dome walk. Build
 * makes the pink bird, the grumok chaser and the player's path first, because the perch trigger,
 * the end volume and the returned RideParts all refer to those same instances. Stepping through
 * it, RideStart wires the perch to both paths and to a timed cutscene, RunwayLights dresses the
 * route, and Scare sets a one-shot trigger on the way to the end. Positions come mostly from
 * ChapterThreePlan, so moving a room or path there moves the pieces here too.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// What the ride hands to the chapter.
public sealed record RideParts(BirdPinkRunController Pink, GrumokChaiseMap3 Chaser, Transform PlayerPath, BoxEndGameMap3 End);

/// The deck behind the key door, where the pink bird waits and the octopus watches from its water
/// tower; the ride down the runway with the grumok after the player; the dome walk with its scare
/// and the end volume.
public static class ChapterThreeRide
{
    /// <summary>
    /// Call it once per level root: it adds new objects under `at` each time. The weather is only
    /// passed on to the ride's cutscene, whose steps use it later, so it must still be alive when
    /// the scene plays.
    /// </summary>
    public static RideParts Build(Transform at, ChapterWeather weather)
    {
        // The reader hangs on the garden side of the wall at z 4, clear of the 5 m doorway that
        // spans z -2.5 to 2.5. Its key id is the garden's own constant, so the key and the reader
        // stay matched.
        KitButtons.KeyCardReader(at, "Deck Door Reader", new Vector3(Garden.X1 - WallFace, ButtonHeight, GardenDoorZ + 4f), 90f, TypeButton.ButtonKeyDoor, StatusItem.ANIM, ChapterThreeGarden.HandKeyId)
            .Opens(KitDoors.Leaves(at, "Deck Door", new Vector3(Garden.X1, 0f, GardenDoorZ), 90f, GardenDoorWidth, 8f, 2), MovePosition.MOVEX);
        ChapterOneProps.Sign(at, "Deck Sign", "THE NEST DECK", new Vector3(Garden.X1 - WallFace, 8.6f, GardenDoorZ), 0.4f, 90f);

        var pink = BirdTemplates.Pink(at, PinkBird);
        // Turned west, towards the perch 3 m away at the same z.
        pink.transform.localRotation = Engine.Rotation.Euler(0f, -90f, 0f);
        var chaser = GrumokTemplates.Chaser(at, ChaserStart);
        var playerPath = Path(at, "Player Ride Path", PlayerRide);
        RideStart(at, pink, chaser.gameObject, playerPath, weather);
        RunwayLights(at);
        Scare(at);
        // The box spans x 37 to 39 round the walk's centre line, and the final path's first point,
        // x 37.5, lies inside it, so the player is taken over without a jump.
        var end = Volume<BoxEndGameMap3>(at, "End Of The Chase", EndVolume, new Vector3(2f, 6f, 8f));
        end.grumokChaiseMap3 = chaser;
        end.posMoveEndGrumok = Point(at, "Grumok Gives Up", new Vector3(70f, 0f, -60f));
        end.pathPlayer = Path(at, "Final Path", FinalRide);
        return new RideParts(pink, chaser, playerPath, end);
    }

    /// A waypoint path: an empty whose children are the points.
    public static Transform Path(Transform at, string name, Vector3[] points)
    {
        // The parent sits at zero so that each child keeps the coordinates given in the plan;
        // moving the parent would shift the whole route. Children are added in array order, which
        // is the order of travel.
        var path = Point(at, name, Vector3.Zero);
        for (int i = 0; i < points.Length; i++) Point(path, $"{name} {i}", points[i]);
        return path;
    }

    // The perch the player hands the chick over at; the 41 s the mother takes, cut between the
    // reunion, the octopus rising in its tower and the storm breaking over the runway, each shot
    // drifting while it holds.
    private static void RideStart(Transform at, BirdPinkRunController pink, GameObject chaser, Transform playerPath, ChapterWeather weather)
    {
        var perch = Child(at, "Ride Perch", RidePerch);
        perch.tag = PreConsts.TAG_ITEMS;
        perch.transform.localScale = new Vector3(0.5f, 3.2f, 0.5f);
        KitPickups.Renderer(perch, Primitives.Cylinder, KitSurfaces.Bulb(new Color(0.95f, 0.5f, 0.75f)));
        var box = perch.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var ride = perch.AddComponent<MovePathBirds>();
        ride.statusItem = StatusItem.RELEASE;
        ride.typeItem = TypeItem.PATHBIRDS;
        ride.boxCollider = box;
        ride.birdPinkRun = pink;
        ride.setAciveObj = chaser;
        ride.pathObj = Path(at, "Pink Ride Path", PinkRide);
        ride.pathPlayer = playerPath;

        // Starts hidden and is handed to the ride below together with the scene, so the chick is
        // not seen at home before the handover.
        var nestedChick = Child(at, "Chick Home", PinkBird + new Vector3(-1.2f, 0f, -1.2f));
        BirdModel.Build(nestedChick.transform, BirdTemplates.ChickSize, BirdModel.Chick, out _);
        nestedChick.SetActive(false);
        var tower = Child(at, "Water Tower", TowerOctopus).transform;
        Block(tower, "Tower Tank", new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 5f), KitSurfaces.Metal());
        // The tank's top is at 3 m, so a base at 2.8 m sinks the octopus slightly into it and
        // leaves no gap.
        var octopus = OctopusModel.Build(tower, new Vector3(0f, 2.8f, 0f), 1.3f, out var octopusAnim);
        octopus.name = "Tower Octopus";
        var views = new[]
        {
            // In profile from the south: the mother facing the perch at the same depth, the chick
            // at her breast.
            CutInCamera(at, "Reunion View", PinkBird + new Vector3(0f, 2.5f, -8f), PinkBird + new Vector3(-0.6f, 1.8f, 0f)),
            CutInCamera(at, "Tower View", TowerOctopus + new Vector3(-8f, 5f, 6f), TowerOctopus + new Vector3(0f, 5f, 0f)),
            // South of the water tower, so its octopus is behind the camera and not filling the frame.
            CutInCamera(at, "Runway View", new Vector3(66f, 7f, -14f), new Vector3(70f, 2f, -60f)),
        };
        // Each shot's drift lasts until the next cut: 9 s from 0, 11 s from 9, 10 s from 20 and 6
        // s from 30, ending at 36, where index -1 selects none of the views. When moving a cut,
        // change the drift before it as well. The last step is at 39 s, so SceneSeconds has to
        // stay above that. The octopus's call is skipped if there is no audio manager.
        var scene = KitScenes.Timeline(at, "Ride Scene", MovePathBirds.SceneSeconds,
            (0f, () => KitScenes.CutDrifting(views, 0, new Vector3(0f, 0.3f, 1.5f), 9f)),
            (1.5f, () => pink.anim.SetBool(PreConsts.ANIM_RUN, false)),
            (9f, () => KitScenes.CutDrifting(views, 1, new Vector3(0f, 1.5f, -2f), 11f)),
            (9.5f, () => octopusAnim.SetBool(PreConsts.ANIM_Anim2Jellyfish, true)),
            (13f, () => octopusAnim.SetBool(PreConsts.ANIM_Anim3Jellyfish, true)),
            (14f, () => AudioManager.ins?.PlayOther("JellyfishTalk2")),
            (20f, () => KitScenes.CutDrifting(views, 2, new Vector3(0f, -1.5f, -8f), 10f)),
            (20.5f, () => weather.Turn(ChapterThreeShell.Storm, 8f)),
            (23f, weather.Strike),
            (30f, () => KitScenes.CutDrifting(views, 0, new Vector3(0f, 0.3f, -1.2f), 6f)),
            (36f, () => KitScenes.Cut(views, -1)),
            (39f, weather.Strike));
        ride.setActiveConditionTrue = [nestedChick, scene];
    }

    private static void RunwayLights(Transform at)
    {
        var warm = new Color(1f, 0.55f, 0.3f);
        // Gives five rows, z -16 to -72, stopping short of the runway's south wall at -80.
        for (float z = -16f; z > Runway.Z0 + 4f; z -= 14f)
        {
            KitEffects.BlinkingStrip(at, new Vector3(Runway.X0 + 2f, 0f, z), new Vector2(0.4f, 6f), new Color(1f, 0.25f, 0.15f));
            KitEffects.BlinkingStrip(at, new Vector3(Runway.X1 - 2f, 0f, z), new Vector2(0.4f, 6f), new Color(1f, 0.25f, 0.15f));
            CeilingLamp(at, new Vector3(70f, 8f, z), warm, 12f, 18f);
        }
        // The storm's rain blown off the runway's walls.
        foreach (float x in new[] { Runway.X0 + 1f, Runway.X1 - 1f })
            for (float z = -20f; z > Runway.Z0; z -= 20f)
            {
                // Three emitters along each side wall, at z -20, -40 and -60. At 11 m/s for 1.2 s
                // a drop travels 13.2 m, about enough to reach the floor from 13 m up; change
                // height, speed and lifetime together.
                var rain = Child(at, "Rain", new Vector3(x, Runway.Height - 1f, z));
                rain.transform.localRotation = Engine.Rotation.Euler(80f, 0f, 0f);
                var drops = rain.AddComponent<ParticleEmitter>();
                drops.startColor = new Color(0.7f, 0.8f, 1f, 0.35f);
                drops.startSpeed = 11f;
                drops.startLifetime = 1.2f;
                drops.ratePerSecond = 35f;
                drops.spread = 20f;
                drops.startSize = 0.06f;
                rain.AddComponent<Sides>();
            }
        KitEffects.TurningSign(at, new Vector3(Deck.X1 - 3f, 6f, Deck.Z1 - 2f), new Vector2(3f, 1.5f), new Color(0.85f, 0.3f, 0.5f));
        CeilingLamp(at, new Vector3(70f, 8f, 4f), new Color(1f, 0.75f, 0.55f), 14f, 18f);
        CeilingLamp(at, new Vector3(40f, 8f, -70f), new Color(0.7f, 0.75f, 1f), 12f, 20f);
        // Centred at floor level, so only the upper half of each sphere shows.
        foreach (var x in new[] { 28f, 44f, 56f })
            Shape(at, "Dome", Primitives.Sphere, new Vector3(x, 0f, -62f), new Vector3(6f, 5f, 3f), KitSurfaces.Paint(new Color(0.5f, 0.55f, 0.6f)));
    }

    // On the way to the end an octopus lunges out of the dark, and a grumok runs across behind it.
    private static void Scare(Transform at)
    {
        var scare = Child(at, "Octopus Scare", Vector3.Zero);
        // The root stays off until the player crosses the line; switching it on is what starts the
        // clip. The two figures are switched off separately, so waking the root does not reveal
        // them early.
        scare.SetActive(false);
        // Starts 4 m under the floor and lunges up to a point 2.5 m past the trigger's centre, in
        // front of a player heading west.
        var lunge = OctopusModel.Build(scare.transform, new Vector3(47f, -4f, RunwayExitZ + 4f), 0.9f, out var lungeAnim);
        lungeAnim.SetBool(PreConsts.ANIM_Anim3Jellyfish, true);
        lunge.SetActive(false);
        var (runner, runnerAnim) = GrumokTemplates.Figure(scare.transform, "Running Grumok", new Vector3(42f, 0f, -62f), 180f);
        runnerAnim.SetBool(PreConsts.ANIM_RUN, true);
        runner.SetActive(false);
        var handlers = scare.AddComponent<SetOctopusMap3>();
        // Despite the field names, the octopus takes the jumpscare slot and the grumok the other
        // one.
        handlers.grumokJumpscare = lunge;
        handlers.grumokNotJumpscare = runner;
        handlers.posMoveGrumokJumpscare = Point(scare.transform, "Lunges To", new Vector3(49.5f, 0.5f, RunwayExitZ));
        handlers.posMoveGrumokNotJumpscare = Point(scare.transform, "Runs To", new Vector3(42f, 0f, -78f));
        var c = new AnimatorController("Octopus Scare");
        // Plays once. The runner is shown at 1.2 s and sent off at 1.3 s, so it is already active
        // when its move begins.
        c.AddState("Play", 3f, loop: false)
            .AddEvent(0f, _ => handlers.ActiveGrumokJumpscare())
            .AddEvent(0.05f, _ => Scares.Stinger("ScareSkrell"))
            .AddEvent(1.2f, _ => handlers.SetActiveTrueGrumokNotJumpScare())
            .AddEvent(1.3f, _ => handlers.MoveGrumokNotJumpscare());
        c.SetDefault("Play");
        scare.AddComponent<Animator>().controller = c;
        var trigger = Volume<PlayerEnterBinding>(at, "Scare Line", ScareVolume, new Vector3(2f, 6f, 8f));
        // The volume switches itself off after the first entry, so the scare cannot be triggered
        // again by walking back.
        trigger.onEnter = () =>
        {
            scare.SetActive(true);
            trigger.gameObject.SetActive(false);
        };
    }
}
