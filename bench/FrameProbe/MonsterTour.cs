/*
 * Boots the game to its home panel, starts the second chapter, then wakes, stills and places the
 * monsters before any camera looks at them. Run then goes through a table of spots, giving each a
 * camera of its own. Slice has the host run the frames for that view, saves the picture and
 * returns the times, which become one line of the report.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// Chapter two started from the chapter list, its monsters held where they stand, and a camera
/// placed before each one close up and from about 20 m: a picture of each in `folder`, and the
/// frame times of each view.
public static class MonsterTour
{
    /// <summary>
    /// The eye stands at From raised by Height. Monster is a function, so the position is read when
    /// the spot's turn comes. For chaser-20m the eye is at z 49.5 and the chaser at 30, 19.5 m
    /// apart along z.
    /// </summary>
    private sealed record Spot(string Name, Func<Transform> Monster, Vector3 From, float Height);

    public static string Run(DesktopHost host, int warmUp, int frames, string folder)
    {
        host.Load(() =>
        {
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        });
        // Measure's counts only size its record of times. With no ExitWhen set, the host decides
        // how long each run lasts, so the state is checked again between runs.
        while (!(host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy))
            Probe.Measure(host, 0, warmUp);
        Prefs.LEVEL = Math.Max(Prefs.LEVEL, 1);
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        Probe.Measure(host, 0, warmUp);
        var map = MapController.ins!;
        var chaser = map.enemyController!;
        // Both are EnemyControllers, so this one is found as the first that is not the chaser,
        // inactive ones included; First throws if there is none.
        var skrell = map.GetComponentsInChildren<EnemyController>(includeInactive: true).First(e => e != chaser);
        skrell.gameObject.SetActive(true);
        // Awake and facing, but holding its attacks: the player waits in the bay while the camera looks.
        map.turtleController!.checkAttackPlayer = false;
        map.turtleController.gameObject.SetActive(true);
        map.grumokOld!.SetActive(true);
        foreach (var monster in new[] { chaser, skrell })
        {
            // Switched off before the chaser is placed, or these could move it away from its spot.
            monster.navAgent.enabled = false;
            monster.targetFollower.enabled = false;
            monster.enabled = false;
        }
        // On its own side of the shelving, in the open.
        chaser.transform.position = new Vector3(5f, 0f, 30f);
        chaser.transform.rotation = Engine.Rotation.Euler(0f, 180f, 0f);
        chaser.anim.SetBool(PreConsts.ANIM_RUN, true);
        // Each spot brings a new camera; a blend would put views from between two spots into the
        // frames.
        CameraRig.defaultBlendTime = 0f;
        var turtle = map.turtleController.transform;
        Spot[] spots =
        [
            new("chaser-close", () => chaser.transform, new Vector3(5.8f, 0f, 26f), 2.7f),
            new("chaser-20m", () => chaser.transform, new Vector3(4f, 0f, 49.5f), 1.7f),
            new("skrell-close", () => skrell.transform, ChapterTwoPlan.SkrellNiche + new Vector3(-2.6f, 0f, -2.2f), 2f),
            new("skrell-20m", () => skrell.transform, new Vector3(6.5f, 0f, 28.5f), 1.7f),
            new("turtle-close", () => turtle, ChapterTwoPlan.TurtleAt + new Vector3(3f, 0f, -11f), 3.5f),
            new("turtle-20m", () => turtle, ChapterTwoPlan.TurtleAt + new Vector3(-6f, 0f, -19f), 1.7f),
            new("figure-close", () => map.grumokOld!.transform, ChapterTwoPlan.Vent + new Vector3(0.8f, -0.8f, -4f), 0f),
            new("figure-20m", () => map.grumokOld!.transform, new Vector3(4f, 0f, 1f), 1.7f),
        ];
        var lines = new List<string>();
        foreach (var spot in spots)
        {
            var go = new GameObject($"Probe Camera {spot.Name}");
            go.transform.position = spot.From + new Vector3(0f, spot.Height, 0f);
            go.transform.LookAt(spot.Monster().position + new Vector3(0f, 1.6f, 0f));
            go.AddComponent<Camera>().fieldOfView = 60f;
            var log = new FrameLog();
            log.Add(Slice(host, warmUp, frames, Path.Combine(folder, spot.Name + ".png")));
            lines.Add(Probe.Line(spot.Name, log));
            GameObject.Destroy(go);
        }
        return $"{frames} frames a view after warm-up, 1280x720, no frame cap\n" + string.Join('\n', lines);
    }

    private static Run Slice(DesktopHost host, int warmUp, int frames, string picture)
    {
        int frame = 0;
        // Null keeps the host running and 0 ends the run. With a warm-up of 60 and 150 frames, the
        // picture is taken at frame 60 and the run ends at 210. Counting starts at 1, so a warm-up
        // of 0 would save no picture.
        host.ExitWhen = () =>
        {
            frame++;
            if (frame == warmUp) DesktopHost.SaveScreenshot(picture);
            return frame >= warmUp + frames ? 0 : null;
        };
        var run = Probe.Measure(host, warmUp, frames);
        // Left set, its count already at the limit, it would end a later run on the first frame.
        host.ExitWhen = null;
        return run;
    }
}
