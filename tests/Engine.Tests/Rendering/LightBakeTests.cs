using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public class LightBakeTests
{
    private static readonly Color Ambient = new(0.1f, 0.1f, 0.1f);

    /// A 20 × 10 m floor parted at x = 0 by a wall 4 m high, a desk top 1 m up on the lamp's side,
    /// and one static lamp 3 m up over the west half.
    private sealed class Room : IDisposable
    {
        private readonly Runtime runtime = new(RuntimeBackends.Headless());
        public readonly GameObject Root = new("Room");
        public readonly MeshRenderer Floor;
        public readonly Light Lamp;
        public readonly BakedLighting Bake;

        public Room(bool lampIsStatic = true, float? wornLeaningEast = null, float cellTolerance = AdaptiveCells.Tolerance, bool blueLampEast = false, bool someoneUnderTheLamp = false)
        {
            runtime.GetSystem<RenderWorld>().ambientColor = Ambient;
            Floor = Block("Floor", new Vector3(0f, -0.25f, 0f), new Vector3(20f, 0.5f, 10f));
            Block("Wall", new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 10f));
            Block("Desk", new Vector3(-3f, 0.95f, 3f), new Vector3(2f, 0.1f, 2.4f));
            var lamp = new GameObject("Lamp");
            lamp.transform.SetParent(Root.transform, false);
            lamp.transform.position = new Vector3(-3f, 3f, 0f);
            Lamp = lamp.AddComponent<Light>();
            Lamp.intensity = 8f;
            Lamp.range = 12f;
            Lamp.isStatic = lampIsStatic;
            if (blueLampEast)
            {
                var east = new GameObject("East Lamp");
                east.transform.SetParent(Root.transform, false);
                east.transform.position = new Vector3(3f, 3f, -2f);
                var blue = east.AddComponent<Light>();
                (blue.color, blue.intensity, blue.range, blue.isStatic) = (new Color(0f, 0f, 1f), 8f, 12f, true);
            }
            if (wornLeaningEast is float lean) Root.AddComponent<EvenWear>().turn = lean;
            if (someoneUnderTheLamp)
            {
                var standing = new GameObject("Standing");
                standing.transform.SetParent(Root.transform, false);
                standing.transform.position = new Vector3(-3f, 1.5f, 0f);
                var body = standing.AddComponent<CharacterController>();
                (body.radius, body.height) = (0.6f, 3f);
            }
            Bake = Root.AddComponent<BakedLighting>();
            Bake.CellTolerance = cellTolerance;
            Bake.Bake();
        }

        private MeshRenderer Block(string name, Vector3 centre, Vector3 size) => LightBakeTests.Block(Root, name, centre, size);

        /// The baked floor: the merged mesh that holds the floor's top.
        public MeshRenderer BakedFloor => Root.GetComponentsInChildren<MeshRenderer>()
            .Single(r => r.mesh!.bakedLight != null && r.bounds.size.X >= 20f && r.bounds.max.Y < 0.01f);

        /// The baked light of the floor's upward vertex nearest to `at` (on the floor's top).
        public Color FloorLight(float x, float z)
        {
            var floor = BakedFloor;
            var mesh = floor.mesh!;
            var m = floor.transform.localToWorldMatrix;
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int v = 0; v < mesh.vertexCount; v++)
            {
                if (mesh.normals[v].Y < 0.9f) continue;
                float d = Vector3.Distance(Vector3.Transform(mesh.positions[v], m), new Vector3(x, 0f, z));
                if (d < bestDistance) (best, bestDistance) = (v, d);
            }
            return mesh.bakedLight![best];
        }

        /// One frame of play, for what the bake does once it is done.
        public void Frame() => runtime.Frame(0.02f);

        public void Dispose() => runtime.Dispose();
    }

    private static MeshRenderer Block(GameObject root, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.position = centre;
        go.transform.localScale = size;
        go.AddComponent<BoxCollider>();
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Cube;
        r.isStatic = true;
        return r;
    }

    private static float Brightness(Color c) => c.r + c.g + c.b;

    /// Halves every surface's colour and turns every face `turn` towards +x.
    private sealed class EvenWear : SurfaceWear
    {
        public float turn { get; set; }
        public override Color Tint(Vector3 position, Vector3 normal, float openness) => new(0.5f, 0.5f, 0.5f);
        public override Vector3 Bend(Vector3 position, Vector3 normal) => Vector3.Normalize(normal + Vector3.UnitX * turn);
    }

    [Fact]
    public void TheChaptersWearTintsWhatItsBakeLightsAndTurnsTheFacesTheLampsSee()
    {
        (float x, float z)[] spots = [(-3f, -2f), (3f, 0f), (-3f, 3.4f), (-5f, 0f), (-1f, 0f)];
        Color[] Baked(float? lean)
        {
            using var room = new Room(wornLeaningEast: lean);
            return [.. spots.Select(s => room.FloorLight(s.x, s.z))];
        }
        var (clean, worn, leaning) = (Baked(null), Baked(0f), Baked(0.5f));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(clean[i].r * 0.5f, worn[i].r, 4);
            Assert.Equal(clean[i].b * 0.5f, worn[i].b, 4);
        }
        // Faces leaning east turn towards the lamp west of it and away from it east of it.
        Assert.True(Brightness(leaning[3]) > Brightness(worn[3]) * 1.05f, "turned towards the lamp");
        Assert.True(Brightness(leaning[4]) < Brightness(worn[4]) * 0.95f, "turned from it");
    }

    [Fact]
    public void ALampsPoolStopsAtTheWallThatBlocksIt()
    {
        using var room = new Room();
        var lit = room.FloorLight(-3f, -2f);
        var behindWall = room.FloorLight(3f, 0f);
        Assert.True(Brightness(lit) > 1f, $"the floor under the lamp has {lit}");
        Assert.True(Brightness(behindWall) <= Brightness(Ambient) * 1.001f, $"the floor behind the wall has {behindWall}");
    }

    [Fact]
    public void SomeoneStandingUnderALampAtTheBakeLeavesNoShadowInIt()
    {
        // A monster or the player walks away; a shadow baked into the floor would stay.
        (float x, float z)[] round = [(-5f, 0f), (-1f, 0f), (-3f, 1.6f), (-3f, -1.6f)];
        // Nor does the probe inside them go black: they are lit by the lamp they stand under.
        (Color[] floor, ProbeLight probe) Baked(bool someone)
        {
            using var room = new Room(someoneUnderTheLamp: someone);
            return ([.. round.Select(s => room.FloorLight(s.x, s.z))], room.Bake.Probes!.Sample(At(new Vector3(-3f, 1.5f, 0f))));
        }
        var (empty, occupied) = (Baked(false), Baked(true));
        Assert.Equal(empty.floor, occupied.floor);
        Assert.Equal(empty.probe, occupied.probe);
        Assert.True(LampLight(occupied.probe) > 0f);
    }

    [Fact]
    public void TheFloorUnderADeskAndAlongAWallIsDarkerThanTheOpenFloor()
    {
        using var room = new Room();
        float open = Brightness(room.FloorLight(-3f, -2f));
        Assert.True(Brightness(room.FloorLight(-3f, 3.4f)) < open / 3f, "under the desk");
        // Far from the lamp only the ambient is left: less of it where the wall closes in.
        Assert.True(Brightness(room.FloorLight(1f, -4f)) < Brightness(room.FloorLight(8f, -4f)), "along the wall");
    }

    /// A point: a thing too small to have sides of its own.
    private static Bounds At(Vector3 p) => new(p, Vector3.Zero);

    /// Everything the probe's lamps send, whichever way.
    private static float LampLight(ProbeLight p) =>
        Brightness(p.right) + Brightness(p.left) + Brightness(p.up) + Brightness(p.down) + Brightness(p.forward) + Brightness(p.back);

    [Fact]
    public void TheProbesGiveWhatMovesTheLightOfWhereItStands()
    {
        using var room = new Room();
        var probes = room.Bake.Probes!;
        var underLamp = probes.Sample(At(new Vector3(-3f, 1.5f, -2f)));
        Assert.True(Brightness(underLamp.up) > 1f, $"a top face under the lamp takes {underLamp.up}");
        var behindWall = probes.Sample(At(new Vector3(4f, 1.5f, 0f)));
        Assert.Equal(0f, LampLight(behindWall));
        Assert.True(Brightness(behindWall.ambient) <= Brightness(Ambient) * 1.001f);
        Assert.Equal(ProbeLight.Even(Ambient), probes.Sample(At(new Vector3(100f, 1f, 0f))));
    }

    /// West of the lamp (3 m up at x = -3) its light comes from +x, east of it (short of the wall) from -x.
    [Theory]
    [InlineData(-6f, 1f)]
    [InlineData(-1f, -1f)]
    public void AProbeLightsTheSideOfAThingThatFacesTheLampAndLeavesItsBackDark(float x, float lampSide)
    {
        using var room = new Room();
        var probe = room.Bake.Probes!.Sample(At(new Vector3(x, 2f, 0f)));
        var (facing, away) = lampSide > 0f ? (probe.right, probe.left) : (probe.left, probe.right);
        Assert.True(Brightness(facing) > 2f * Brightness(Ambient), $"the side facing the lamp takes {facing}");
        Assert.Equal(Color.black, away);
        // The lamp is above: a top face takes some, a bottom face none; it lies nearly square to the sides along z.
        Assert.True(Brightness(probe.up) > 0f);
        Assert.Equal(Color.black, probe.down);
        Assert.True(Brightness(probe.forward) + Brightness(probe.back) < Brightness(facing) * 0.5f);
    }

    [Fact]
    public void ADoorInAWallTakesEachRoomsLampOnTheFaceTurnedToThatRoom()
    {
        using var room = new Room(blueLampEast: true);
        // A leaf 2 m wide and 10 cm thick standing in the wall's plane, as a closed door does.
        var door = room.Bake.Probes!.Sample(new Bounds(new Vector3(0f, 1.5f, -2f), new Vector3(0.1f, 3f, 2f)));
        Assert.True(door.left.r > 0f, $"the west face takes the west room's lamp: {door.left}");
        Assert.Equal(0f, door.left.b - door.left.r, 4);
        Assert.True(door.right.b > 0f && door.right.r == 0f, $"the east face takes only the east room's blue lamp: {door.right}");
    }

    [Fact]
    public void ABakedLampSwitchedOffTakesItsShareOutOfTheFloorAndTheProbesAndPutsItBackWhenOn()
    {
        using var room = new Room();
        var under = new Vector3(-3f, 1.5f, -2f);
        var (lit, litProbe) = (room.FloorLight(-3f, -2f), room.Bake.Probes!.Sample(At(under)).up);
        var floor = room.BakedFloor.mesh!;
        room.Frame();
        int version = floor.bakedLightVersion;
        room.Frame();
        Assert.Equal(version, floor.bakedLightVersion);

        room.Lamp.gameObject.SetActive(false);
        room.Frame();
        Assert.True(floor.bakedLightVersion > version, "the floor is relit the frame the lamp goes off");
        var dark = room.FloorLight(-3f, -2f);
        Assert.True(Brightness(dark) <= Brightness(Ambient) * 1.001f, $"the floor under the lamp keeps {dark}");
        Assert.Equal(0f, LampLight(room.Bake.Probes.Sample(At(under))));

        room.Lamp.gameObject.SetActive(true);
        room.Lamp.intensity /= 2f;
        room.Frame();
        Assert.Equal(dark.g + (lit.g - dark.g) / 2f, room.FloorLight(-3f, -2f).g, 4);
        room.Lamp.intensity *= 2f;
        room.Frame();
        Assert.Equal(lit.g, room.FloorLight(-3f, -2f).g, 4);
        Assert.Equal(litProbe.g, room.Bake.Probes.Sample(At(under)).up.g, 4);
    }

    [Fact]
    public void OnlyStaticLampsAreBakedTheOthersStayLive()
    {
        using (var baked = new Room()) Assert.True(baked.Lamp.baked);
        using var live = new Room(lampIsStatic: false);
        Assert.False(live.Lamp.baked);
        Assert.True(Brightness(live.FloorLight(-3f, -2f)) <= Brightness(Ambient) * 1.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SplittingKeepsTheMeshesShapeAndWindingAndStaysUnderTheVertexLimit(bool merged)
    {
        using var room = new Room(cellTolerance: merged ? AdaptiveCells.Tolerance : -1f);
        var mesh = room.BakedFloor.mesh!;
        Assert.True(mesh.vertexCount > Primitives.Cube.vertexCount * (merged ? 2 : 10), $"the floor is split into cells: {mesh.vertexCount} vertices");
        Assert.Equal(room.Floor.bounds, room.BakedFloor.bounds);
        Assert.False(room.Floor.enabled, "the plain floor gives way to the baked one");
        // Every small triangle faces the way its vertices' normal says (clockwise from the front).
        var idx = mesh.GetIndices(0);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (mesh.positions[idx[t]], mesh.positions[idx[t + 1]], mesh.positions[idx[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, mesh.normals[idx[t]]) > 0f, $"triangle {t / 3} is wound inside out");
        }
    }

    /// The floor's top as drawn: the encoded light of its upward triangle over (x, z), interpolated there.
    private static Vector3 DrawnTop(MeshRenderer floor, float x, float z)
    {
        var mesh = floor.mesh!;
        var m = floor.transform.localToWorldMatrix;
        var idx = mesh.GetIndices(0);
        Vector3 Encoded(int v) => new(BakedLightScale.Encode(mesh.bakedLight![v].r), BakedLightScale.Encode(mesh.bakedLight[v].g), BakedLightScale.Encode(mesh.bakedLight[v].b));
        Vector2 At(int v) { var p = Vector3.Transform(mesh.positions[v], m); return new(p.X, p.Z); }
        for (int t = 0; t < idx.Length; t += 3)
        {
            if (mesh.normals[idx[t]].Y < 0.9f) continue;
            var (a, b, c) = (At(idx[t]), At(idx[t + 1]), At(idx[t + 2]));
            var p = new Vector2(x, z);
            float area = Cross(b - a, c - a);
            float wb = Cross(p - a, c - a) / area, wc = Cross(b - a, p - a) / area, wa = 1f - wb - wc;
            if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f) continue;
            return Encoded(idx[t]) * wa + Encoded(idx[t + 1]) * wb + Encoded(idx[t + 2]) * wc;
        }
        throw new InvalidOperationException($"no upward triangle over ({x}, {z})");
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MergedCellsDrawTheFineCellsLightAtEveryFineGridPoint(bool lampOn)
    {
        var finePoints = new List<(Vector3 at, Vector3 encoded)>();
        int fineVertices;
        using (var fine = new Room(cellTolerance: -1f))
        {
            fine.Lamp.gameObject.SetActive(lampOn);
            fine.Frame();
            var floor = fine.BakedFloor;
            var mesh = floor.mesh!;
            fineVertices = mesh.vertexCount;
            for (int v = 0; v < mesh.vertexCount; v++)
            {
                if (mesh.normals[v].Y < 0.9f) continue;
                var light = mesh.bakedLight![v];
                finePoints.Add((Vector3.Transform(mesh.positions[v], floor.transform.localToWorldMatrix),
                    new Vector3(BakedLightScale.Encode(light.r), BakedLightScale.Encode(light.g), BakedLightScale.Encode(light.b))));
            }
        }
        using var merged = new Room();
        merged.Lamp.gameObject.SetActive(lampOn);
        merged.Frame();
        Assert.True(finePoints.Count > 200, $"{finePoints.Count} fine points on the floor");
        foreach (var (p, want) in finePoints)
        {
            var drawn = DrawnTop(merged.BakedFloor, p.X, p.Z);
            var off = Vector3.Abs(drawn - want);
            Assert.True(MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= AdaptiveCells.Tolerance + 1e-4f, $"at ({p.X}, {p.Z}) the merged floor draws {drawn}, the fine one {want}");
        }
        Assert.True(merged.BakedFloor.mesh!.vertexCount < fineVertices / 2, $"{merged.BakedFloor.mesh!.vertexCount} vertices merged, {fineVertices} fine");
    }

    [Fact]
    public void AnEvenlyLitFaceIsOneQuad()
    {
        using var room = new Room();
        // The floor's underside sees no lamp and nothing near it.
        var mesh = room.BakedFloor.mesh!;
        Assert.Equal(4, Enumerable.Range(0, mesh.vertexCount).Count(v => mesh.normals[v].Y < -0.9f));
    }

    [Fact]
    public void MergedCellsMeetEdgeToEdgeSoNoSeamCanCrack()
    {
        using var room = new Room();
        var edges = TriangleEdges([room.BakedFloor], up: false);
        // The floor is a closed box: every edge of its triangles, across a face or round one of
        // the box's own edges, has a triangle on each side. An edge with one is a T-seam.
        var lone = edges.Where(e => e.Value != 2).Select(e => $"{e.Key} × {e.Value}").ToList();
        Assert.True(lone.Count == 0, $"{lone.Count} seams, e.g. {string.Join(", ", lone.Take(3))}");
    }

    /// Two slabs whose tops meet along a seam from `from` to `to` (x, z), and a lamp low over the first.
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3, Vector2, Vector2> Slabs => new()
    {
        // Side by side: the lamp's pool on the west one reaches the shared edge, the east one is
        // evenly lit and would be one quad.
        { "side by side", new(-4f, 0f, 0f), new(8f, 0.5f, 8f), new(4f, 0f, 0f), new(8f, 0.5f, 8f), new(-5f, 1f, 1f), new(0f, -4f), new(0f, 4f) },
        // A 26 m slab and a 24 m one sharing part of a long edge: their cells must fall on the same points.
        { "long edges offset", new(0f, 0f, -2f), new(26f, 0.5f, 4f), new(10f, 0f, 2f), new(24f, 0.5f, 4f), new(4f, 1f, -1f), new(-2f, 0f), new(13f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Slabs))]
    public void SeparatePiecesThatMeetKeepEachOthersPointsOnTheEdgeTheyShare(string layout, Vector3 firstAt, Vector3 firstSize, Vector3 secondAt, Vector3 secondSize, Vector3 lampAt, Vector2 from, Vector2 to)
    {
        using var runtime = new Runtime(RuntimeBackends.Headless());
        runtime.GetSystem<RenderWorld>().ambientColor = Ambient;
        var root = new GameObject("Slabs");
        Block(root, "First", firstAt - new Vector3(0f, 0.25f, 0f), firstSize);
        Block(root, "Second", secondAt - new Vector3(0f, 0.25f, 0f), secondSize);
        var lamp = new GameObject("Lamp");
        lamp.transform.SetParent(root.transform, false);
        lamp.transform.position = lampAt;
        var light = lamp.AddComponent<Light>();
        (light.intensity, light.range, light.isStatic) = (6f, 5.5f, true);
        root.AddComponent<BakedLighting>().Bake();

        var edges = TriangleEdges(root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.mesh!.bakedLight != null), up: true);
        // Every edge along the seam has a triangle on each side of it, one from each slab.
        var along = edges.Where(e => OnSeam(e.Key.Item1) && OnSeam(e.Key.Item2)).ToList();
        Assert.True(along.Count > 0, layout);
        var lone = along.Where(e => e.Value != 2).Select(e => $"{e.Key} × {e.Value}").ToList();
        Assert.True(lone.Count == 0, $"{layout}: {lone.Count} seams, e.g. {string.Join(", ", lone.Take(3))}");
        // A shared point is the same number in both: a last-bit difference leaves a pixel-wide crack the rasteriser can miss.
        var points = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled && r.mesh!.bakedLight != null)
            .SelectMany(r => r.mesh!.positions.Select(p => Vector3.Transform(p, r.transform.localToWorldMatrix)));
        var split = points.GroupBy(p => ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f)))
            .Where(g => g.Distinct().Count() > 1).Select(g => string.Join(" / ", g.Distinct().Select(p => $"{p.X:R},{p.Z:R}"))).ToList();
        Assert.True(split.Count == 0, $"{layout}: {split.Count} points differ between pieces, e.g. {split.FirstOrDefault()}");

        bool OnSeam((int x, int y, int z) p)
        {
            var q = new Vector2(p.x, p.z) / 1000f;
            float t = Vector2.Dot(q - from, to - from) / (to - from).LengthSquared();
            return t >= -1e-4f && t <= 1f + 1e-4f && Vector2.Distance(q, from + (to - from) * t) < 1e-3f;
        }
    }

    /// How many triangles of the meshes (only their upward ones if `up`) have each edge, by world position to a millimetre.
    private static Dictionary<((int, int, int), (int, int, int)), int> TriangleEdges(IEnumerable<MeshRenderer> renderers, bool up)
    {
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        foreach (var r in renderers) CountEdges(r, up, edges);
        return edges;
    }

    private static void CountEdges(MeshRenderer renderer, bool up, Dictionary<((int, int, int), (int, int, int)), int> edges)
    {
        var mesh = renderer.mesh!;
        var m = renderer.transform.localToWorldMatrix;
        var idx = mesh.GetIndices(0);
        (int, int, int) Key(int v)
        {
            var p = Vector3.Transform(mesh.positions[v], m);
            return ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f));
        }
        for (int t = 0; t < idx.Length; t += 3)
        {
            if (up && Vector3.TransformNormal(mesh.normals[idx[t]], m).Y < 0.9f) continue;
            for (int e = 0; e < 3; e++)
            {
                var (a, b) = (Key(idx[t + e]), Key(idx[t + (e + 1) % 3]));
                var edge = a.CompareTo(b) < 0 ? (a, b) : (b, a);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
    }
}
