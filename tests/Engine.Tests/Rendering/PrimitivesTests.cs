/*
 * Checks the stock primitive meshes (normals, UVs, winding and size) and the validation in the
 * Mesh constructor. The theories pass shapes by name and Get turns each name into its mesh. Shapes
 * also carries the direction a flat shape faces, or null for a closed one, whose outward direction
 * is worked out per triangle from the bounds' centre. Vector3Tolerance, at the end, lets sizes and
 * centres be compared with a little slack.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    // Closed shapes have no facing: their faces must point away from the middle.
    public static TheoryData<string, Vector3?> Shapes => new()
    {
        { nameof(Primitives.Cube), null },
        { nameof(Primitives.Sphere), null },
        { nameof(Primitives.Cylinder), null },
        { nameof(Primitives.Capsule), null },
        { nameof(Primitives.Cone), null },
        { nameof(Primitives.Plane), Vector3.UnitY },
        { nameof(Primitives.Quad), -Vector3.UnitZ },
    };

    /// <summary>
    /// Taken from Shapes, so a shape added there gets the normal and UV checks too.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Select(row => (string)row[0]));

    /// <summary>
    /// Any name without an arm of its own yields the quad, so a new shape needs an arm here or its
    /// tests would check the quad instead.
    /// </summary>
    private static Mesh Get(string name) => name switch
    {
        nameof(Primitives.Cube) => Primitives.Cube,
        nameof(Primitives.Sphere) => Primitives.Sphere,
        nameof(Primitives.Cylinder) => Primitives.Cylinder,
        nameof(Primitives.Capsule) => Primitives.Capsule,
        nameof(Primitives.Cone) => Primitives.Cone,
        nameof(Primitives.Plane) => Primitives.Plane,
        _ => Primitives.Quad,
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void NormalsAreUnitLengthAndUvsInRange(string shape)
    {
        var mesh = Get(shape);
        Assert.NotEmpty(mesh.positions);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.uvs, uv => Assert.InRange(uv.X, 0f, 1f));
        Assert.All(mesh.uvs, uv => Assert.InRange(uv.Y, 0f, 1f));
    }

    /// Left-handed world, clockwise front faces: for triangle (a, b, c) the front is along (b-a)×(c-a).
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwardAndAgreesWithItsNormals(string shape, Vector3? facing)
    {
        var mesh = Get(shape);
        var p = mesh.positions;
        var idx = mesh.GetIndices(0);
        int checkedTriangles = 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            // The cross product's length is twice the triangle's area. This has to come before
            // Normalize, which would turn a zero vector into NaN.
            if (face.LengthSquared() < 1e-12f) continue; // a sliver at a pole
            face = Vector3.Normalize(face);
            var centroid = (p[idx[i]] + p[idx[i + 1]] + p[idx[i + 2]]) / 3f;
            // From the middle of a convex shape, every face's centroid lies outward. On a flat
            // shape that direction lies in the plane itself and its dot with the face would be 0,
            // so a fixed facing is given instead.
            var outward = facing ?? Vector3.Normalize(centroid - mesh.bounds.center);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape} triangle {i / 3} faces inwards");
            // A positive dot allows up to 90° between face and normal, as smooth shading tilts
            // vertex normals away from the flat face.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.normals[idx[i + k]]) > 0f, $"{shape} triangle {i / 3} disagrees with its normals");
            checkedTriangles++;
        }
        // Keeps the test from passing on skipped slivers alone: of 100 triangles at least 80 must
        // have been checked.
        Assert.True(checkedTriangles >= idx.Length / 3 * 0.8f, $"{shape}: most triangles should have area");
    }

    [Theory]
    [InlineData(nameof(Primitives.Cube), 1f, 1f, 1f)]
    [InlineData(nameof(Primitives.Sphere), 1f, 1f, 1f)]
    [InlineData(nameof(Primitives.Cylinder), 1f, 2f, 1f)]
    [InlineData(nameof(Primitives.Capsule), 1f, 2f, 1f)]
    [InlineData(nameof(Primitives.Cone), 1f, 1f, 1f)]
    [InlineData(nameof(Primitives.Plane), 10f, 0f, 10f)]
    [InlineData(nameof(Primitives.Quad), 1f, 1f, 0f)]
    public void ShapesHaveTheirStockSizeAroundTheOrigin(string shape, float x, float y, float z)
    {
        var b = Get(shape).bounds;
        Assert.Equal(new Vector3(x, y, z), b.size, new Vector3Tolerance(1e-3f));
        Assert.Equal(Vector3.Zero, b.center, new Vector3Tolerance(1e-3f));
    }

    /// <summary>
    /// Each mesh is wrapped in a function so that its constructor throws inside the test, not while
    /// the data is being built. With three vertices the valid indices are 0 to 2, so 3 is the first
    /// one out of range.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BadMeshes => new()
    {
        { "index out of range", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, 1, 3]) },
        { "negative index", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, -1, 2]) },
        { "part of a triangle", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3], [0, 1]) },
        { "normals missing", () => new Mesh("m", new Vector3[3], new Vector3[2], new Vector2[3], [0, 1, 2]) },
        { "too many vertices", () => new Mesh("m", new Vector3[Mesh.MaxVertices + 1], new Vector3[Mesh.MaxVertices + 1], new Vector2[Mesh.MaxVertices + 1], [0, 1, 2]) },
        { "no index list", () => new Mesh("m", new Vector3[3], new Vector3[3], new Vector2[3]) },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void MalformedMeshesAreRefused(string why, Func<Mesh> make)
    {
        var error = Record.Exception(make);
        // The `is` test also accepts derived types such as ArgumentOutOfRangeException. No
        // exception at all leaves null, which fails.
        Assert.True(error is ArgumentException, $"{why}: expected an ArgumentException, got {error?.GetType().Name ?? "none"}");
    }

    [Fact]
    public void ExactlyTheVertexLimitIsAllowed()
    {
        int n = Mesh.MaxVertices;
        // The last index, n - 1, is the highest valid one, so the index check is tried at its
        // limit along with the vertex count.
        var mesh = new Mesh("big", new Vector3[n], new Vector3[n], new Vector2[n], [0, 1, n - 1]);
        Assert.Equal(n, mesh.vertexCount);
    }
}

internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code; a hash of their
    /// components could differ, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
