using System.Numerics;
using Hushfall.Content.Audio;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Player;

/// The walking player: an upright capsule with its origin at the feet, the view pivot at eye
/// height carrying the camera, and the ground probe just above the soles. Sizes match the kit's
/// rooms (doors 4.5 m high, ceilings 5 to 6 m) for a walking speed of 15 m/s.
public static class PlayerTemplate
{
    public const float Height = 3.4f;
    public const float Radius = 0.7f;
    public const float EyeHeight = 3f;
    public const float RideSpeed = 10f;

    public static Template Create() => new("Player", Build);

    private static GameObject Build()
    {
        // Named in lower case: the corridor switches recognise the player by this name.
        var root = new GameObject("player") { tag = PreConsts.TAG_PLAYER, layer = GameLayers.Player };
        var controller = root.AddComponent<CharacterController>();
        controller.radius = Radius;
        controller.height = Height;
        controller.center = new Vector3(0f, Height / 2f, 0f);
        // Knee-high steps and ordinary ramps; the kit's crates are walls.
        controller.stepOffset = 0.6f;
        controller.slopeLimit = 45f;

        var view = Child(root, "View", new Vector3(0f, EyeHeight, 0f));
        PlayingView(view, GameOptions.DefaultFieldOfView);
        var feet = Child(root, "Ground Check", new Vector3(0f, 0.2f, 0f));

        var look = root.AddComponent<SetCamControl>();
        look.body = root.transform;
        look.camTarget = view.transform;

        var steps = root.AddComponent<Footsteps>();
        steps.controller = controller;
        steps.surfaces = FootstepLibrary.Surfaces();

        var move = root.AddComponent<PlayerMovement>();
        move.controller = controller;
        move.setCamControl = look;
        move.pathFollower = root.AddComponent<PathFollower>();
        // Rides carry the player at a brisk run.
        move.pathFollower.speed = RideSpeed;
        move.camTarget = view;
        move.groundCheck = feet.transform;
        move.groundLayer = GameLayers.Ground;
        move.distance = 0.4f;

        var bob = root.AddComponent<HeadBob>();
        bob.walker = move;
        bob.view = view.transform;
        return TemplateCheck.Verified(root);
    }

    /// A camera for play, far enough for the kit's longest rooms, widened by the field-of-view option.
    internal static void PlayingView(GameObject view, float fieldOfView)
    {
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.farClipPlane = 120f;
        var option = view.AddComponent<FieldOfViewOption>();
        option.view = camera;
        option.designedFieldOfView = fieldOfView;
    }

    internal static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        return go;
    }
}
