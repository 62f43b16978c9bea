namespace Hushfall.Engine;

/// A set of object layers (bit n = layer n) for queries and controllers, plus the game's table of
/// layer names. Converts to and from int so masks can be combined with | and ~.
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] names = CreateNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (value & (1 << layer)) != 0;

    /// Gives a layer a name; the game registers its own layers (e.g. 8 "Player") at start-up.
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), "layers run from 0 to 31");
        names[layer] = name;
    }

    public static string LayerToName(int layer) => (uint)layer < LayerCount ? names[layer] : "";

    /// The layer with that name, or -1.
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// The mask of the named layers; unknown names are left out.
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    private static string[] CreateNames()
    {
        var table = new string[LayerCount];
        Array.Fill(table, "");
        table[Default] = "Default";
        table[IgnoreRaycast] = "Ignore Raycast";
        return table;
    }
}
