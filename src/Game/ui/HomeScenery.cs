using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// What stands behind the home panel: one set per chapter, of which only the chapter last played
/// shows (the first before any), with the drifting camera pointed at it. It chooses each time the
/// home camera goes live and brings the scenery back.
public sealed class HomeScenery : Behaviour
{
    /// The sets, by chapter; a chapter past the last has the last.
    public GameObject[] sets { get; set; } = [];
    /// Where the camera drifts in front of each set and what it looks at.
    public Vector3[] cameraFrom { get; set; } = [];
    public Vector3[] cameraLookAt { get; set; } = [];
    public CameraDrift? drift { get; set; }

    /// The set showing.
    public int showing { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (sets.Length == 0) return;
        showing = Math.Min(Prefs.LAST_PLAYED, sets.Length - 1);
        for (int i = 0; i < sets.Length; i++) sets[i].SetActive(i == showing);
        if (drift == null) return;
        drift.from = cameraFrom[showing];
        drift.lookAt = cameraLookAt[showing];
    }
}
