using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// What the turtle's animations call: its throw, its tongue's hit box, its sounds, the resets of
/// its attack bools and the arming of the cannons.
public class SetTurtle : Behaviour
{
    /// The hurting time of a landed projectile.
    public const float HitWindow = 0.5f;
    /// How far short of the player, towards the turtle, the fight's first throw comes down.
    public const float WarningShort = 4f;

    public TurtleController turtleController = null!;
    public Animator animator = null!;
    public bool checkLookAt;
    public Template bulletTemplate = null!;
    public GameObject posBulletSpawn = null!;
    public BoxCollider tongueTurtle = null!;
    public Template vfx = null!, vfx1 = null!;
    public GameObject[] canon = Array.Empty<GameObject>();
    /// Lit on the floor where a throw will land, from its wind-up until its hit window closes, so a
    /// player can see it coming and step out.
    public GameObject? landingMark;
    /// Set once this fight's first throw, the harmless one that shows what a throw is, has gone.
    public bool warned;

    private Action<GameObject>? landedHurting, landedWarning;

    protected override void OnEnable()
    {
        checkLookAt = false;
        warned = false;
    }

    protected override void OnDisable()
    {
        turtleController.lookAtPlayer = false;
        turtleController.checkAttackPlayer = true;
        foreach (var c in canon) c.tag = PreConsts.TAG_UNTAGGED;
        landingMark?.SetActive(false);
    }

    public void IdleTurtle() => animator.SetBool(PreConsts.ANIM_RUN, true);

    /// The intro's end: the first time after waking, the attacks start.
    public void TTLookAtPlayer()
    {
        if (!checkLookAt)
        {
            checkLookAt = true;
            if (turtleController.gameObject.activeInHierarchy) turtleController.AttackPlayer();
        }
        turtleController.lookAtPlayer = true;
    }

    public void SetLookPlayerTrue() => turtleController.lookAtPlayer = true;
    public void SetBoxTongueTrue() => tongueTurtle.enabled = true;
    public void SetBoxTongueFalse() => tongueTurtle.enabled = false;

    /// Lights the floor where the coming throw lands.
    public void MarkLanding()
    {
        if (landingMark == null) return;
        landingMark.transform.position = Target();
        landingMark.SetActive(true);
    }

    /// Throws a projectile in a high arc to where the player stood; it hurts for half a second
    /// after it lands. The first throw of a fight lands short and harmless, its mark and splash
    /// showing a new player what the throws do before one can hurt.
    public void AttackTongue()
    {
        var target = Target();
        var landed = warned ? landedHurting ??= shot => Landed(shot, true) : landedWarning ??= shot => Landed(shot, false);
        warned = true;
        TurtleShot.Throw(bulletTemplate, posBulletSpawn.transform, target, landed);
    }

    // Where the player stood, or, for the warning, that spot moved towards the turtle.
    private Vector3 Target()
    {
        var at = turtleController.posPlayer;
        if (warned) return at;
        var toTurtle = turtleController.transform.position - at;
        toTurtle.Y = 0f;
        float length = toTurtle.Length();
        return length < 1e-3f ? at : at + toTurtle * (MathF.Min(WarningShort, length / 2f) / length);
    }

    private void Landed(GameObject shot, bool hurts)
    {
        var at = shot.transform.position;
        if (hurts) TurtleShot.Arm(shot, true);
        var burst = TurtleShot.Burst(vfx, at, 10f);
        var smoke = TurtleShot.Burst(vfx1, at, 1f, -90f);
        AudioManager.ins?.PlayOther("ExplosionRocket");
        Tween.Delay(HitWindow, () =>
        {
            if (!shot.IsDestroyed) TurtleShot.Spend(shot);
            TurtleShot.Remove(burst);
            landingMark?.SetActive(false);
        });
        Tween.Delay(3.5f, () => TurtleShot.Remove(smoke));
        Tween.Delay(8f, () => TurtleShot.Remove(shot));
    }

    public void SetFalseAttackTongue() => animator.SetBool(PreConsts.ANIM_AttackTongue, false);
    public void SetFalseAttackNotTongue() => animator.SetBool(PreConsts.ANIM_AttackNotTongue, false);
    public void SetFalseAttackCanon() => animator.SetBool(PreConsts.ANIM_AttackCanon, false);
    public void SetFalseBeaten() => animator.SetBool(PreConsts.ANIM_Beaten, false);
    // Heard from the turtle itself, so the arena tells where it stands.
    public void AudioStep1() => AudioManager.ins?.PlayOtherAt("BossStep1", transform);
    public void AudioStep2() => AudioManager.ins?.PlayOtherAt("BossStep2", transform);
    public void AudioTongue() => AudioManager.ins?.PlayOtherAt("ExplosionRocket", transform);

    /// The cannons can be fired from now on.
    public void SetActiveCanon()
    {
        foreach (var c in canon) c.tag = PreConsts.TAG_ITEMS;
    }
}
