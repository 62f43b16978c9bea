using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// One kind of floor and how walking and running on it sound; a floor is known by its material's name.
public sealed class FootstepSurface
{
    public string materialName = "";
    public AudioClip walk = null!;
    public AudioClip run = null!;
}

/// While the "Step" effect plays, keeps its loop matched to what the player walks on and how
/// fast: tile, soft floors, metal, water; a walk or a run.
public class Footsteps : Behaviour
{
    public CharacterController controller = null!;
    /// The floors with their own sound; any other sounds like the first.
    public FootstepSurface[] surfaces = Array.Empty<FootstepSurface>();
    /// Above this ground speed (m/s) the steps are a run.
    public float runSpeed = 11f;

    private Vector3 last;

    protected override void Awake()
    {
        if (surfaces.Length == 0) throw new InvalidOperationException($"'{gameObject.Path}': footsteps need at least one surface");
    }

    protected override void Update()
    {
        var now = transform.position;
        var moved = now - last;
        last = now;
        var source = AudioManager.ins?.SourceOf("Step");
        if (source == null || !source.isPlaying || Time.deltaTime <= 0f) return;
        bool running = new Vector2(moved.X, moved.Z).Length() / Time.deltaTime > runSpeed;
        var surface = Under();
        var clip = running ? surface.run : surface.walk;
        if (source.clip == clip) return;
        source.clip = clip;
        source.Play();
    }

    /// The surface of the floor under the player's feet.
    public FootstepSurface Under()
    {
        var feet = transform.position + Vector3.UnitY * 0.3f;
        if (!Physics.Raycast(feet, -Vector3.UnitY, out var hit, 1f, ignore: controller)) return surfaces[0];
        var name = hit.collider.GetComponent<MeshRenderer>()?.sharedMaterial.name;
        foreach (var s in surfaces)
            if (name != null && name.StartsWith(s.materialName, StringComparison.Ordinal)) return s;
        return surfaces[0];
    }
}
