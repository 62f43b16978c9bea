using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// A key or key card. The ray and the counters do the picking up; the key only wears the colour
/// of its identifier, so a door's key can be told apart at a glance.
public sealed class Key : Items
{
    public Color[] colorKey = Array.Empty<Color>();
    public Material? materialKey;

    // Designer field that no code reads.
    public bool checkSetActiveCam;

    protected override void Start()
    {
        base.Start();
        if (colorKey.Length == 0 || changeColorElevator == null) return;
        var colour = colorKey[id];
        materialKey = changeColorElevator.sharedMaterial;
        materialKey.color = colour;
        materialKey.SetColor(Material.EmissionColorProperty, colour);
    }
}
