/*
 * Wires a turtle fight by hand so that tests can run it without the chapter's own arena. The
 * constructor builds the turtle switched off, gives TurtleController and SetTurtle the same
 * animator, projectile and cannons, then adds the volumes around it. Afterwards a test either
 * calls Wake for the full attack rhythm, or switches the turtle on and calls Handlers itself.
 * TakeAttack does the part of the attack clips, which the rig does not have.
 */
using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Game.Tests.monsters;

/// A turtle built into a monster stage's room with its three cannons, its projectile, the arena
/// edge's two volumes and the stomp zone, asleep until a test wakes it. The turtle sits at the
/// room's north end; the exit volume lies across the room's south end, the entry volume beside it.
public sealed class TurtleRig
{
    public static readonly Vector3 TurtleAt = new(0f, 0f, 16f);
    public static readonly Vector3 ExitAt = new(-6f, 1f, 2f), EntryAt = new(6f, 1f, 2f), StompAt = new(7f, 1f, 12f);

    public TurtleController Turtle { get; }
    public SetTurtle Handlers { get; }
    public BoxAttackTurtle Entry { get; }
    public BoxAttackTurtle Exit { get; }
    public BoxDiePlayerTurtle Stomp { get; }
    public Animator Animator => Turtle.animator;

    public TurtleRig(MonsterStage stage)
    {
        var room = stage.Room;
        var go = new GameObject("Turtle");
        // Off before any component is added, so that the controllers first wake with all their
        // fields set.
        go.SetActive(false);
        go.transform.SetParent(room, false);
        go.transform.position = TurtleAt;
        var anim = go.AddComponent<Animator>();
        var states = new AnimatorController("Turtle");
        // Idle is the only state, so there is no attack clip to clear an attack bool; TakeAttack
        // does that.
        states.AddState(PreConsts.ANIM_IDLE, 1f, loop: true);
        states.SetDefault(PreConsts.ANIM_IDLE);
        anim.controller = states;
        var mouth = Point(go.transform, "Mouth", new Vector3(0f, 2f, 1f)).gameObject;
        var bullet = new Template("Turtle Shot", Shot);
        var vfx = new Template("Burst", () => new GameObject("Burst"));
        var tongue = Point(go.transform, "Tongue", new Vector3(0f, 1f, 3f)).gameObject;
        var tongueBox = tongue.AddComponent<BoxCollider>();
        tongueBox.isTrigger = true;
        // The tongue is harmless until SetBoxTongueTrue switches its box on.
        tongueBox.enabled = false;
        tongue.AddComponent<TongueTurtle>();

        Turtle = go.AddComponent<TurtleController>();
        Turtle.animator = anim;
        Turtle.bulletTemplate = bullet;
        Turtle.posBulletSpawn = mouth;
        Turtle.vfx = vfx;
        Turtle.vfx1 = vfx;
        // The cannons stand in a row at z 6, with index 0 at x -6, 1 at x 0 and 2 at x 6.
        Turtle.listCanon = [.. Enumerable.Range(0, 3).Select(i => Cannon(room, new Vector3(-6f + 6f * i, 0f, 6f)))];
        Handlers = go.AddComponent<SetTurtle>();
        Handlers.turtleController = Turtle;
        Handlers.animator = anim;
        Handlers.bulletTemplate = bullet;
        Handlers.posBulletSpawn = mouth;
        Handlers.tongueTurtle = tongueBox;
        Handlers.vfx = vfx;
        Handlers.vfx1 = vfx;
        // These are the same objects as in the turtle's own list, in the same order, so an index
        // means the same cannon in both.
        Handlers.canon = [.. Turtle.listCanon.Select(c => c.canonOld)];
        stage.Map.turtleController = Turtle;

        Exit = Volume<BoxAttackTurtle>(room, "Arena Exit", ExitAt, new Vector3(3f, 2f, 3f));
        Entry = Volume<BoxAttackTurtle>(room, "Arena Entry", EntryAt, new Vector3(3f, 2f, 3f));
        // This flag is what tells the entry volume from the exit; the two are otherwise wired
        // alike.
        Entry.checkAttack = true;
        foreach (var (box, partner) in new[] { (Exit, Entry), (Entry, Exit) })
        {
            box.turtleController = Turtle;
            // Each volume holds the other, so that passing one can switch its partner on.
            box.boxCheck = partner.gameObject;
        }
        // A fight opens with the player inside the arena, so only the exit is live at first.
        Entry.gameObject.SetActive(false);
        Stomp = Volume<BoxDiePlayerTurtle>(room, "Stomp Zone", StompAt, new Vector3(3f, 2f, 2f));
        Stomp.enemyTurtle = Turtle;
        Stomp.cam = Point(room, "Stomp View", new Vector3(0f, 3f, 8f)).gameObject;
        Stomp.cam.SetActive(false);
    }

    /// Wakes the turtle as its intro's end does: the attacks start and it faces the player.
    public void Wake()
    {
        Turtle.gameObject.SetActive(true);
        Handlers.TTLookAtPlayer();
    }

    /// Whichever attack bool is set, cleared as its animation would; null while none is.
    public string? TakeAttack()
    {
        // Clearing the bool as it is read means one attack is reported once, and a later call
        // returns null until the next one starts.
        foreach (var name in new[] { PreConsts.ANIM_AttackNotTongue, PreConsts.ANIM_AttackTongue })
        {
            if (!Animator.GetBool(name)) continue;
            Animator.SetBool(name, false);
            return name;
        }
        return null;
    }

    /// <summary>
    /// Builds the projectile with its collider off, as it must be harmless in flight. Its look is
    /// the first child, which is where the tests find it.
    /// </summary>
    private static GameObject Shot()
    {
        var go = new GameObject("Turtle Shot");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1.5f;
        sphere.enabled = false;
        go.AddComponent<TongueTurtle>();
        Point(go.transform, "Look", Vector3.Zero);
        return go;
    }

    /// <summary>
    /// Whole and broken model share one spot, with the broken one off. Its loose piece goes into
    /// rbCanon, the bodies a counter-attack scatters.
    /// </summary>
    private static ListCanon Cannon(Transform room, Vector3 at)
    {
        var old = Point(room, "Cannon", at).gameObject;
        old.tag = PreConsts.TAG_UNTAGGED;
        var broken = Point(room, "Cannon Broken", at).gameObject;
        var piece = Point(broken.transform, "Piece", new Vector3(0f, 0.5f, 0f)).gameObject;
        piece.AddComponent<BoxCollider>().size = new Vector3(0.4f);
        var body = piece.AddComponent<Rigidbody>();
        broken.SetActive(false);
        return new ListCanon { canonOld = old, canonNew = broken, rbCanon = [body] };
    }
}
