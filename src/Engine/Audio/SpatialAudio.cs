using System.Numerics;

namespace Hushfall.Engine;

/// The listener is the live camera: once a frame every spatial source gets its gain from its
/// distance (full within minDistance, falling off as minDistance / d, fading out by maxDistance),
/// its pan from which side of the view it is on, and its muffle from what stands between. The
/// muffle takes a ray, so a few playing sources a frame are looked at in turn (and one at once as
/// it starts); it glides to what the ray found, so a door closing does not cut the sound off.
public sealed class SpatialAudio : EngineSystem
{
    /// Even a sound straight to one side reaches the far ear a little, as it would in a room.
    public const float MaxPan = 0.85f;
    public const int OcclusionRaysPerFrame = 4;
    /// Seconds for the muffle to swing from clear to a wall's.
    public const float OcclusionGlide = 0.25f;

    private readonly List<AudioSource> sources = new();
    private AudioOcclusion? occlusion;
    private int next;

    /// What stands between the listener and a sound, through the physics world's rays.
    public AudioOcclusion Occlusion => occlusion ??= new AudioOcclusion(Runtime.Current.GetSystem<PhysicsWorld>().World.DynamicTree);

    internal static SpatialAudio Current => Runtime.Current.GetSystem<SpatialAudio>();

    internal void Track(AudioSource source, bool on)
    {
        sources.Remove(source);
        if (on) sources.Add(source);
    }

    protected internal override void LateFrame()
    {
        var rig = Runtime.Current.GetSystem<CameraRig>();
        if (!rig.HasView) return;
        rig.Refresh();
        var view = rig.View;
        Listen(view.position);
        float glide = Time.unscaledDeltaTime / OcclusionGlide;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            s.occlusion = Mathf.MoveTowards(s.occlusion, s.occlusionTarget, glide);
            Place(s, view);
        }
    }

    /// A spatial source starting to play is heard from its place, behind what is there, at once.
    internal void PlaceNow(AudioSource s)
    {
        var rig = Runtime.Current.GetSystem<CameraRig>();
        if (!rig.HasView) return;
        var view = rig.View;
        s.occlusion = s.occlusionTarget = Occlusion.Between(view.position, s.SoundPosition, s.Emitter);
        Place(s, view);
    }

    // Casts this frame's rays: the next few playing sources, in turn.
    private void Listen(Vector3 listener)
    {
        int rays = 0;
        for (int k = 0; k < sources.Count && rays < OcclusionRaysPerFrame; k++)
        {
            next = (next + 1) % sources.Count;
            var s = sources[next];
            if (!s.isPlaying) continue;
            s.occlusionTarget = Occlusion.Between(listener, s.SoundPosition, s.Emitter);
            rays++;
        }
    }

    private static void Place(AudioSource s, CameraView view)
    {
        var (gain, pan) = Heard(s.SoundPosition - view.position, view.right, s.minDistance, s.maxDistance);
        float blend = s.spatialBlend;
        float muffle = s.occlusion * blend;
        s.Place(1f + (gain * AudioOcclusion.Gain(muffle) - 1f) * blend, pan * blend, AudioOcclusion.CutoffHz(muffle));
    }

    /// Gain and pan of a sound at `offset` from a listener whose right is `right`.
    public static (float gain, float pan) Heard(Vector3 offset, Vector3 right, float minDistance, float maxDistance)
    {
        float d = offset.Length();
        float gain = minDistance / MathF.Max(d, minDistance);
        float fadeFrom = maxDistance * 0.6f;
        if (d > fadeFrom) gain *= Mathf.Clamp01((maxDistance - d) / (maxDistance - fadeFrom));
        float pan = d > 1e-3f ? Vector3.Dot(offset / d, right) * MaxPan : 0f;
        return (gain, pan);
    }
}
