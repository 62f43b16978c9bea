using System.Numerics;

namespace Hushfall.Engine;

/// Baked light kept in parts, so a lamp switched off, dimmed or recoloured after the bake changes
/// only its own share: for each vertex (or probe) the light that needs no lamp (the ambient), the
/// surface's tint, and for each lamp that reaches any of them how much of that lamp arrives there
/// per unit of its colour × intensity. The total is put together again in place.
public sealed class BakedLightParts
{
    /// One lamp's share: its index among the bake's lamps and its weight at each vertex.
    public readonly record struct LampShare(int Lamp, float[] Weight);

    private readonly Color[] constant;
    private readonly Color[]? tint;
    private readonly LampShare[] shares;

    /// `tint` null is white throughout.
    public BakedLightParts(Color[] constant, Color[]? tint, LampShare[] shares)
    {
        if (tint != null && tint.Length != constant.Length) throw new ArgumentException("one tint per vertex", nameof(tint));
        foreach (var s in shares)
            if (s.Weight.Length != constant.Length) throw new ArgumentException($"lamp {s.Lamp}'s share has {s.Weight.Length} weights for {constant.Length} vertices", nameof(shares));
        this.constant = constant;
        this.tint = tint;
        this.shares = shares;
    }

    public int Count => constant.Length;

    /// Vertex `v`'s light that needs no lamp.
    public Color ConstantAt(int v) => constant[v];

    /// Each reaching lamp's share, with its weight at every vertex.
    public ReadOnlySpan<LampShare> Shares => shares;

    /// Whether lamp `lamp` reaches any of these vertices.
    public bool Reaches(int lamp)
    {
        foreach (var s in shares)
            if (s.Lamp == lamp) return true;
        return false;
    }

    /// Writes the total into `light` for the lamps' present colour × intensity (zero for one
    /// switched off), indexed as the bake's lamps.
    public void Total(ReadOnlySpan<Vector3> lamps, Color[] light)
    {
        if (light.Length != constant.Length) throw new ArgumentException($"{light.Length} colours for {constant.Length} vertices", nameof(light));
        for (int v = 0; v < constant.Length; v++)
        {
            var sum = Vector3.Zero;
            foreach (var s in shares) sum += lamps[s.Lamp] * s.Weight[v];
            var t = tint?[v] ?? Color.white;
            var c = constant[v];
            light[v] = new Color(c.r + sum.X * t.r, c.g + sum.Y * t.g, c.b + sum.Z * t.b);
        }
    }

    /// Parts gathered vertex by vertex or run by run, as a bake or a merge makes them.
    public sealed class Builder
    {
        private readonly List<Color> constant = new();
        private readonly List<Color> tint = new();
        private readonly SortedDictionary<int, List<float>> weights = new();

        public int Count => constant.Count;

        /// One vertex: its lamp-free light, tint, and `lampWeights` indexed by lamp.
        public void Add(Color constantLight, Color surfaceTint, ReadOnlySpan<float> lampWeights)
        {
            for (int l = 0; l < lampWeights.Length; l++)
                if (lampWeights[l] != 0f) Weights(l).Add(lampWeights[l]);
            Add(constantLight, surfaceTint);
        }

        /// The vertices of `parts` in order; light of some other origin (`light` with no parts) counts as lamp-free.
        public void Append(BakedLightParts? parts, Color[] light)
        {
            if (parts == null)
            {
                foreach (var c in light) Add(c, Color.white);
                return;
            }
            foreach (var s in parts.shares) Weights(s.Lamp).AddRange(s.Weight);
            for (int v = 0; v < parts.Count; v++) Add(parts.constant[v], parts.tint?[v] ?? Color.white);
        }

        public BakedLightParts Build()
        {
            foreach (var list in weights.Values) Pad(list);
            return new BakedLightParts([.. constant], [.. tint], [.. weights.Select(w => new LampShare(w.Key, [.. w.Value]))]);
        }

        private void Add(Color constantLight, Color surfaceTint)
        {
            constant.Add(constantLight);
            tint.Add(surfaceTint);
            foreach (var list in weights.Values) Pad(list);
        }

        // Zero weight for the vertices before a lamp first reached one.
        private List<float> Weights(int lamp)
        {
            if (!weights.TryGetValue(lamp, out var list))
            {
                list = new List<float>();
                weights.Add(lamp, list);
            }
            Pad(list);
            return list;
        }

        private void Pad(List<float> list)
        {
            while (list.Count < constant.Count) list.Add(0f);
        }
    }
}
