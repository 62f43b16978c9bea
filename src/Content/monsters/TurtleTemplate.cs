/*
 * Assembles the turtle, switched off, and wires its parts to each other. Build makes the SetTurtle
 * handlers first because the animations call them, then the body, the tongue's hit box, the shot
 * and burst templates and the TurtleController. Handlers and controller are given the same
 * animator, templates and mouth. Once the root is activated, WakesWhenSeen holds the animator
 * asleep until the turtle is in view, and the intro then starts the fight through the handlers.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// The turtle as its arena places it, asleep: its body, its facing and attack rhythm, the hit box
/// its tongue lashes, the projectile it throws and the bursts where one lands.
public static class TurtleTemplate
{
    /// How far a landed projectile hurts.
    public const float ShotRadius = 1.6f;
    /// <summary>
    /// The box covers the reach from 4 units ahead of the origin: 11 - 4 = 7 long. Its centre is
    /// set at 4 + 7 / 2 = 7.5, so it spans 4 to 11 and follows TongueReach if that changes.
    /// </summary>
    private static readonly Vector3 TongueBox = new(1.8f, 2.2f, TurtleModel.TongueReach - 4f);

    public static TurtleController Build(Transform parent, Vector3 at, float yaw, ListCanon[] cannons, GameObject[] launchers)
    {
        var root = LevelKit.Child(parent, "Turtle", at);
        root.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        // The animation events capture this object while the body is built, so it must exist by
        // then; its fields are filled in further down, before the root can be activated.
        var handlers = root.AddComponent<SetTurtle>();
        var body = TurtleModel.Build(root, handlers);
        var shadow = root.AddComponent<BlobShadow>();
        (shadow.radius, shadow.height) = (3.6f, TurtleModel.Height);

        var tongue = LevelKit.Child(root.transform, "Tongue Reach", new Vector3(0f, 1.6f, 4f + TongueBox.Z / 2f));
        tongue.layer = LayerMask.IgnoreRaycast;
        var box = tongue.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = TongueBox;
        box.enabled = false;
        tongue.AddComponent<TongueTurtle>();

        var shot = new Template("Turtle Shot", Shot);
        var burst = new Template("Turtle Shot Burst", () => Burst("Turtle Shot Burst", new Color(0.75f, 1f, 0.3f, 0.9f), 60, 7f, 0.4f));
        var splash = new Template("Turtle Shot Splash", () => Burst("Turtle Shot Splash", new Color(0.5f, 0.55f, 0.45f, 0.5f), 40, 2.5f, 0.8f));
        var turtle = root.AddComponent<TurtleController>();
        turtle.animator = body.Animator;
        turtle.listCanon = cannons;
        turtle.bulletTemplate = shot;
        // The mouth is a pivot under the head, so the spawn point follows the neck and head as the
        // throw poses them.
        turtle.posBulletSpawn = body.Mouth;
        turtle.vfx = burst;
        turtle.vfx1 = splash;
        turtle.camTurtle = LevelKit.CutInCamera(root.transform, "Turtle View", new Vector3(6f, 6f, 14f), new Vector3(0f, 3f, 0f));

        handlers.turtleController = turtle;
        handlers.animator = body.Animator;
        handlers.bulletTemplate = shot;
        handlers.posBulletSpawn = body.Mouth;
        handlers.tongueTurtle = box;
        handlers.vfx = burst;
        handlers.vfx1 = splash;
        handlers.canon = launchers;
        // Placed under `parent` rather than the turtle, so the mark neither turns with it nor is
        // hidden by its inactive root.
        handlers.landingMark = LandingMark(parent);
        var sight = root.AddComponent<WakesWhenSeen>();
        sight.animator = body.Animator;
        sight.seenBool = TurtleModel.Seen;
        // Half the height is 3.25; the sight check also tries a point `bodyRadius` higher, 6.25 by
        // default, just below the 6.5 top.
        sight.centre = new Vector3(0f, TurtleModel.Height / 2f, 0f);
        root.SetActive(false);
        return turtle;
    }

    // A hot red disc the size of what a landed glob hurts, and a red light over it that colours the
    // floor round a player who is looking elsewhere; off until a throw is wound up.
    private static GameObject LandingMark(Transform parent)
    {
        var mark = LevelKit.Child(parent, "Turtle Shot Landing", Vector3.Zero);
        var disc = LevelKit.Child(mark.transform, "Landing Disc", new Vector3(0f, 0.08f, 0f));
        // Scale is a width and ShotRadius a radius, hence the doubling: 1.6 gives a disc 3.2
        // across, matching the shot's sphere.
        disc.transform.localScale = new Vector3(2f * ShotRadius, 0.01f, 2f * ShotRadius);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cylinder;
        renderer.sharedMaterial = KitSurfaces.Bulb(new Color(0.9f, 0.15f, 0.05f));
        var light = LevelKit.Child(mark.transform, "Landing Light", new Vector3(0f, 1.2f, 0f)).AddComponent<Light>();
        light.color = new Color(1f, 0.2f, 0.1f);
        light.intensity = 4f;
        light.range = 4f;
        mark.SetActive(false);
        return mark;
    }

    // A glob of glowing spit: its look is its first child, its sphere hurts once it has landed.
    private static GameObject Shot()
    {
        var go = new GameObject("Turtle Shot");
        var look = LevelKit.Child(go.transform, "Turtle Shot Glob", Vector3.Zero);
        // Only the look is scaled. The root, which carries the collider, keeps scale 1, so
        // ShotRadius stays in plain units.
        look.transform.localScale = new Vector3(0.9f);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Sphere;
        renderer.sharedMaterial = KitSurfaces.Bulb(new Color(0.7f, 1f, 0.25f));
        var light = look.AddComponent<Light>();
        light.color = new Color(0.7f, 1f, 0.3f);
        light.intensity = 3f;
        light.range = 6f;
        go.layer = LayerMask.IgnoreRaycast;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = ShotRadius;
        sphere.enabled = false;
        go.AddComponent<TongueTurtle>();
        return go;
    }

    /// <summary>
    /// With a rate of zero, the particles come from the single burst of `count`. Gravity takes 9 *
    /// 1.2 = 10.8 off the upward speed over a lifetime, so sprays of speed 7 and 2.5 both end
    /// falling.
    /// </summary>
    private static GameObject Burst(string name, Color colour, int count, float speed, float size)
    {
        var go = new GameObject(name);
        var spray = go.AddComponent<ParticleEmitter>();
        spray.startColor = colour;
        spray.burstCount = count;
        spray.ratePerSecond = 0f;
        spray.startSpeed = speed;
        spray.startSize = size;
        spray.spread = 80f;
        spray.gravity = -9f;
        spray.startLifetime = 1.2f;
        return go;
    }
}
