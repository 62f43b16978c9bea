using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Places the volumes where the player character remarks on the room. A remark that cuts to a
/// camera gets its camera here too, so a floor plan cannot leave one out.
public static class CaptionVolumes
{
    /// A volume of `kind` over a box of `size` centred at `centre`; `hides` are what a
    /// "needs to be cleaned" remark clears away.
    public static BoxDisplaySpeech Caption(Transform parent, Speech kind, Vector3 centre, Vector3 size, List<GameObject>? hides = null)
    {
        if (Line(kind).CutIn) throw new ArgumentException($"the {kind} remark cuts to a camera: place it with a camera", nameof(kind));
        return Place(parent, kind, centre, size, hides);
    }

    /// A volume of a kind that cuts to a camera, with that camera at `camAt` looking at `lookAt`,
    /// off until the volume fires.
    public static BoxDisplaySpeech Caption(Transform parent, Speech kind, Vector3 centre, Vector3 size, Vector3 camAt, Vector3 lookAt)
    {
        if (!Line(kind).CutIn) throw new ArgumentException($"the {kind} remark has no camera", nameof(kind));
        var volume = Place(parent, kind, centre, size, null);
        volume.cam = LevelKit.CutInCamera(parent, $"{kind} Camera", camAt, lookAt);
        return volume;
    }

    private static SpeechLine Line(Speech kind) =>
        SpeechLines.Of(kind) ?? throw new ArgumentException("a caption volume needs a remark", nameof(kind));

    private static BoxDisplaySpeech Place(Transform parent, Speech kind, Vector3 centre, Vector3 size, List<GameObject>? hides)
    {
        var volume = LevelKit.Volume<BoxDisplaySpeech>(parent, $"Caption {(int)kind}", centre, size);
        volume.speech = kind;
        volume.objText = hides;
        return volume;
    }
}
