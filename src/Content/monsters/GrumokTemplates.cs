using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// The grumok as the last chapter places it: the final chaser, off until the chase starts, and
/// the bare figure the closing scene and the scare move about.
public static class GrumokTemplates
{
    public const float ChaserSpeed = 9f;
    private static readonly Vector3 CatchViewAt = new(0f, 3.2f, 5f);

    /// The chaser standing at `at`, off; it is put back at `at` whenever it is switched on.
    public static GrumokChaiseMap3 Chaser(Transform parent, Vector3 at)
    {
        var root = PlayerTemplate.Child(parent.gameObject, "Grumok Chaser", at);
        root.SetActive(false);
        root.tag = PreConsts.TAG_Grumok;
        var limbs = FigureModels.Grumok(root.transform, out var animator);
        ModelParts.CastsShadow(root, 0.9f, FigureModels.GrumokHeight);
        animator.SetBool(PreConsts.ANIM_RUN, true);
        var agent = root.AddComponent<NavAgent>();
        agent.maxSpeed = ChaserSpeed;
        agent.angularSpeed = 360f;
        var chaser = root.AddComponent<GrumokChaiseMap3>();
        chaser.navAgent = agent;
        chaser.targetFollower = root.AddComponent<TargetFollower>();
        chaser.cam = BirdTemplates.View(root, "Grumok View", CatchViewAt, limbs.Head.position - root.transform.position + new Vector3(0f, -0.3f, 0f));
        var back = root.AddComponent<SavePosItem>();
        back.nameItem = Item.GrumokMap3;
        back.objTransform = root.transform;
        back.localPos = at;
        return chaser;
    }

    /// A bare grumok figure at `at` turned `yaw`, for scenes.
    public static (GameObject Figure, Animator Animator) Figure(Transform parent, string name, Vector3 at, float yaw)
    {
        var root = PlayerTemplate.Child(parent.gameObject, name, at);
        root.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        FigureModels.Grumok(root.transform, out var animator);
        ModelParts.CastsShadow(root, 0.9f, FigureModels.GrumokHeight);
        return (root, animator);
    }
}
