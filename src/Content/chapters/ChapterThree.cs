using System.Numerics;
using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// Chapter three, the roof and its aviary from dawn into a storm: hide from the green bird and
/// climb on it while it rests; put the three eggs back for the hand key; fly the drone to the
/// number buttons to free the chick and catch it; open the aviary's gate from the hangar, past
/// the keeper; hand the chick to its mother on the deck; ride the
/// runway with the grumok behind and watch the ending. The fire bridge is the other way out.
public static class ChapterThree
{
    /// Respawn groups: the landing, the garden once the bird is ridden out of its lane, the ride.
    public const int CheckpointStart = 0, CheckpointRiding = 1, CheckpointRide = MovePathBirds.RideCheckpoint;

    /// Built a part a step, so the home panel can build it ahead of Play.
    public static Template Create(string name = "Chapter 3") => Template.InSteps(name, () => Build(name));

    private static IEnumerable<GameObject?> Build(string name)
    {
        var root = new GameObject(name);
        var map = root.AddComponent<MapController>();
        ChapterRules.Three(map);
        var at = root.transform;

        var weather = ChapterThreeShell.Build(at);
        yield return null;
        var garden = ChapterThreeGarden.Build(at, map);
        yield return null;
        var ride = ChapterThreeRide.Build(at, weather);
        yield return null;
        ChapterThreeHangar.Build(at, map);
        yield return null;
        ChapterThreeClosing.Build(at, ride.End, weather);
        ChapterThreeSoundBeds.Build(at);
        yield return null;
        // The closing music is made only for this chapter; a minute of it takes a worker a moment.
        AudioTemplate.Prepare(SoundLibrary.ClosingMusic);
        map.birdGreen = garden.Bird;
        map.birdPinkRun = ride.Pink;
        map.grumokChaise = ride.Chaser;
        map.pathPlayer = ride.PlayerPath;

        map.spawnPlayer = Point(at, "Spawn Player", Spawn);
        // The card looks down the fire bridge at the skyline from the back of the landing: from
        // the start itself the openest way runs out past a wall's edge, half the picture wall.
        map.pictureView = Point(at, "Picture View", new Vector3(BridgeDoorX, 1.7f, Landing.Z0 - 0.5f));
        map.pictureView.rotation = Quaternion.Euler(2f, 180f, 0f);
        map.posDrone = Point(at, "Spawn Drone", new Vector3(6f, 0.05f, -2f));
        map.pointSpawnDrone = [Point(at, "Drone Point Garden", new Vector3(36f, 6f, 12f))];
        map.spawnAgains =
        [
            Group(at, CheckpointStart, Spawn, Spawn + new Vector3(1.5f, 0f, -2f)),
            Group(at, CheckpointRiding, new Vector3(22f, 0.05f, -13f), new Vector3(26f, 0.05f, -13f)),
            Group(at, CheckpointRide, PlayerRide[0], PlayerRide[0] + new Vector3(-2f, 0f, 0f)),
        ];
        Volume<SpawnAgainPlayer>(at, $"Checkpoint {CheckpointRiding}", new Vector3((LaneX0 + LaneX1) / 2f, 3f, CheckpointRideZ), new Vector3(LaneX1 - LaneX0, 6f, 1.5f))
            .vtSpawn = CheckpointRiding;
        map.endPlayer = Point(at, "End Player", FinalRide[^1]);
        map.parentMap = Point(at, "Spawned", Vector3.Zero);
        map.itemCondition = [new ItemCondition { itemObjects = garden.Eggs }, new ItemCondition()];
        map.toysMax = Catalogue.ToyKinds;
        // Under the landing's roof, the lowest, over the whole roof.
        root.AddComponent<NavigationBake>().area = Bounds.FromMinMax(new Vector3(-1f, -1f, Lookout.Z0 - 1f), new Vector3(Hangar.X1 + 1f, Landing.Height - 0.5f, Hangar.Z1 + 1f));
        yield return TemplateCheck.Verified(root);
    }

    private static SpawnAgain Group(Transform at, int index, params Vector3[] points) =>
        new() { pointSpawn = points.Select((p, i) => Point(at, $"Respawn {index}.{i}", p)).ToArray() };
}
