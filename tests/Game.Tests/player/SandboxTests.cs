/*
 * Plays through the sandbox scene on a headless host, from its opening to the win panel. The
 * nested Sandbox class opens the scene, finds items by name, stands the player before them and
 * uses them through the same selection ray the game reads. StandBefore must come before any look
 * at the ray's selection, and Use does both in that order. The tests share no sandbox: each
 * creates its own and disposes of it, which disposes of the host.
 */
using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Content.Sandbox;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

/// The test rooms as the desktop opens them with --sandbox.
public class SandboxTests
{
    private const float Reach = 2.5f;

    private sealed class Sandbox : IDisposable
    {
        public HeadlessHost Host { get; } = new();

        public Sandbox()
        {
            SandboxScene.Open(Host.Runtime);
            // The screens' first frame, the press of play a frame later, then the player settles.
            Host.Step(2);
            Host.StepSeconds(0.2);
        }

        public PlayerMovement Player => GameController.ins.playerMovement!;
        public SelectionManager Ray => UIManager.ins.gamePlay.Selection;
        public Transform Chapter => GameController.ins.mapController!.transform;

        /// <summary>
        /// Inactive items are searched too. Single makes a missing or duplicated name fail here
        /// instead of letting a test use the wrong thing.
        /// </summary>
        public Items Find(string name) =>
            Chapter.gameObject.GetComponentsInChildren<Items>(includeInactive: true).Single(i => i.gameObject.name == name);

        /// Stands the player `Reach` in front of the thing (out from a wall button's face, else
        /// towards the middle of the hall) and turns the view onto it.
        public void StandBefore(Items item)
        {
            var target = item.transform.position;
            // A thing at x = 3 gives (-3, 0, 0), normalised to (-1, 0, 0), so the feet land at x =
            // 0.5. Items other than wall buttons must therefore sit off x = 0, where there is no
            // direction to normalise.
            var outward = item is ButtonDoor ? -item.transform.forward : new Vector3(-target.X, 0f, 0f);
            outward.Y = 0f;
            outward = Vector3.Normalize(outward);
            var feet = new Vector3(target.X, 0.05f, target.Z) + outward * Reach;
            Player.transform.position = feet;
            var eye = feet + new Vector3(0f, PlayerTemplate.EyeHeight, 0f);
            var to = target - eye;
            // Yaw is measured from +z towards +x, and pitch is positive downwards, hence the
            // negated height. A target 1 m below the eye and 2.5 m away gives a pitch of about
            // 21.8 degrees.
            float yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
            float pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
            Player.setCamControl.tempCamTarget = new Vector2(pitch, yaw);
            // The selection is worked out while frames run, so it has to be given frames after the
            // view is turned.
            Host.Step(2);
        }

        public void Use(string name)
        {
            var item = Find(name);
            StandBefore(item);
            // Checked before the press, so a bad aim is reported by name and not as a door that
            // failed to open later.
            Assert.True(Ray._selection == item.transform, $"the crosshair is not on {name}");
            Ray.Shooting();
            Host.StepSeconds(0.6);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheSandboxOpensStraightIntoTheRooms()
    {
        using var sandbox = new Sandbox();

        Assert.True(UIManager.ins.gamePlay.gameObject.activeSelf);
        Assert.True(GameController.ins.inGame);
        Assert.Equal(SandboxRooms.Spawn.Z, sandbox.Player.transform.position.Z, 0.01f);
        Assert.True(sandbox.Player.isGrounded);
        Assert.Equal("Sandbox", GameController.ins.mapController!.gameObject.name);
    }

    [Fact]
    public void EveryThingOnFootCanBeAimedAtFromInFrontOfIt()
    {
        using var sandbox = new Sandbox();
        var onFoot = sandbox.Chapter.gameObject.GetComponentsInChildren<Items>().Where(i => i.CompareTag(PreConsts.TAG_ITEMS)).ToList();
        // Names are gathered instead of asserting inside the loop, so one failure lists every item
        // that cannot be aimed at.
        var unreachable = new List<string>();
        foreach (var item in onFoot)
        {
            sandbox.StandBefore(item);
            if (sandbox.Ray._selection != item.transform) unreachable.Add($"{item.gameObject.name} (crosshair on {sandbox.Ray._selection?.name ?? "nothing"})");
        }

        // Guards against an empty or wrongly filtered list, with which the next check would pass
        // without testing anything.
        Assert.Contains(onFoot, i => i.gameObject.name == "Toy Door Button");
        Assert.Empty(unreachable);
    }

    [Fact]
    public void APlayerCollectsTheToysAndKeysAndOpensEveryDoorToTheElevatorDown()
    {
        using var sandbox = new Sandbox();
        // Toys and keys come first because the doors and the reader further on spend them.
        for (int kind = 0; kind < Catalogue.ToyKinds; kind++) sandbox.Use($"Toy {kind}");
        sandbox.Use("Key 0");
        sandbox.Use("Key 1");
        Assert.Equal(Catalogue.ToyKinds, Prefs.SAVE_TOYS);

        foreach (var (button, door) in new[] { ("Door 1 Button", "Door 1"), ("Door 2 Lock", "Door 2"), ("Toy Door Button", "Door 3"), ("Door 4 Lever", "Door 4") })
        {
            var leaf = sandbox.Chapter.Find(door)!.GetChild(0);
            // Position and rotation are both kept, so a leaf that slides and one that turns each
            // count as opened.
            var shut = (leaf.localPosition, leaf.localRotation);
            sandbox.Use(button);
            sandbox.Host.StepSeconds(3);
            Assert.True(shut != (leaf.localPosition, leaf.localRotation), $"{door} did not open");
        }
        // The toy door has taken the whole collection, one toy of each kind.
        Assert.Equal(0, Prefs.SAVE_TOYS);

        sandbox.Use("Bridge Reader");
        Assert.True(sandbox.Chapter.Find("Pit Plank")!.gameObject.activeSelf);

        sandbox.Use("Elevator Button");
        sandbox.Host.StepUntil(() => UIManager.ins.winUI.gameObject.activeSelf, 10, "the win panel");
    }
}
