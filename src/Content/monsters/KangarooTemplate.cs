using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// The kangaroo as a chapter places it, asleep: its capsule, its mirrored walk, the touch sphere
/// that catches the player, and its own view (off) that the catch and a revive use.
public static class KangarooTemplate
{
    public const float Radius = 0.9f;
    /// Reaches past the capsule, so the player touches it before the capsules block each other.
    public const float TouchRadius = 2.2f;

    private static readonly Vector3 ViewAt = new(0f, 3.6f, 7f);
    private static readonly Vector3 ViewLooksAt = new(0f, 2.4f, 0f);

    /// Builds the kangaroo under `parent` at `at` (it moves itself to the top level when enabled).
    public static KangarooMovement Build(Transform parent, Vector3 at)
    {
        var root = new GameObject("Kangaroo") { tag = PreConsts.TAG_ENEMY };
        root.transform.SetParent(parent, false);
        root.transform.localPosition = at;
        var controller = root.AddComponent<CharacterController>();
        controller.radius = Radius;
        controller.height = KangarooModel.Height;
        controller.center = new Vector3(0f, KangarooModel.Height / 2f, 0f);
        controller.stepOffset = 0.6f;

        var body = KangarooModel.Build(root, out var animator);
        var shadow = root.AddComponent<BlobShadow>();
        (shadow.radius, shadow.height) = (Radius * 1.3f, KangarooModel.Height);
        var view = PlayerTemplate.Child(root, "Kangaroo View", ViewAt);
        view.transform.localRotation = Engine.Rotation.LookRotation(Vector3.Normalize(ViewLooksAt - ViewAt));
        view.AddComponent<Camera>().fieldOfView = 65f;
        view.AddComponent<SetCamKangaroo>();
        view.SetActive(false);

        var movement = root.AddComponent<KangarooMovement>();
        movement.controller = controller;
        movement.anim = animator;
        movement.body = body;
        movement.cam = view;
        // It turns on the spot between hops, quicker than a person.
        movement.smoothTime = 0.06f;

        var touch = PlayerTemplate.Child(root, "Touch", Vector3.Zero);
        touch.layer = LayerMask.IgnoreRaycast;
        var sphere = touch.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = TouchRadius;
        sphere.center = controller.center;
        var catchVolume = touch.AddComponent<BoxCollierPlayerKangaroo>();
        catchVolume.kangarooMovement = movement;
        catchVolume.cam = view;
        // A revive re-arms the sphere the catch switched off.
        touch.AddComponent<SavePosItem>().nameItem = Item.BOXKANGAROO2MAP2;
        return movement;
    }
}
