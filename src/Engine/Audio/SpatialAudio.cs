using System.Numerics;

namespace Hushfall.Engine;

/// The listener is the live camera: once a frame every spatial source gets its gain from its
/// distance (full within minDistance, falling off as minDistance / d, fading out by maxDistance)
/// and its pan from which side of the view it is on.
public sealed class SpatialAudio : EngineSystem
{
    /// Even a sound straight to one side reaches the far ear a little, as it would in a room.
    public const float MaxPan = 0.85f;

    private readonly List<AudioSource> sources = new();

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
        var right = view.right;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var (gain, pan) = Heard(s.SoundPosition - view.position, right, s.minDistance, s.maxDistance);
            float blend = s.spatialBlend;
            s.Place(1f + (gain - 1f) * blend, pan * blend);
        }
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
