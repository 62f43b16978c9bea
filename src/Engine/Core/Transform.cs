/*
 * Stores a local pose and derives the world pose from it on demand. Changes to the local pose end
 * in MarkStale, which raises the version and flags the subtree; the next world read runs Refresh,
 * which asks the parent first and so climbs only as far as values are stale. World setters convert
 * into the parent's space and go through the local ones. SetParent moves the transform between a
 * parent's children and the Runtime's Roots, then has its GameObject recheck the active state.
 */
using System.Numerics;

namespace Hushfall.Engine;

/// Position, rotation and scale of an object relative to its parent. World values are cached and
/// recomputed lazily; a change marks the whole subtree stale.
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    /// <summary>
    /// Trust this and worldRot only after Refresh; while stale is true they hold an older pose.
    /// </summary>
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    private bool stale = true;

    // The physics world that carries a body on this transform, told of each move (once until it syncs).
    internal PhysicsWorld? movesReportedTo;
    internal bool moveReported;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// Bumped on every change to this transform's world pose (its own or an ancestor's).
    public int version { get; private set; }

    public string name { get => gameObject.name; set => gameObject.name = value; }
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkStale(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalised on the way in, so repeated products such as those in Rotate do not let the
        // quaternion's length drift.
        set { localRot = Quaternion.Normalize(value); MarkStale(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkStale(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        // The parent's scale counts too: under an unrotated parent at x = 10 with scale 2, world x
        // = 14 becomes local x = 2.
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        // Undoes the product in Refresh: world = parent * local, so local = inverse(parent) *
        // world. The order of the factors matters.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// The world scale, ignoring any skew a rotated, non-uniformly scaled parent introduces.
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return world; }
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>
    /// Inverts the full matrix, so position and scale count, whereas InverseTransformDirection only
    /// turns the vector.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        // Either order gives the same pose, as both setters convert through the parent; the
        // version rises by two.
        position = pos;
        rotation = rot;
    }

    /// Turns by Euler degrees about this object's own axes.
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * Rotation.Euler(eulerDegrees);

    /// Turns by Euler degrees about the world axes.
    public void RotateWorld(Vector3 eulerDegrees) => rotation = Rotation.Euler(eulerDegrees) * rotation;

    public void Translate(Vector3 worldDelta) => position += worldDelta;

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - position;
        // A target closer than about 1e-6 gives no usable direction, so the rotation is kept.
        if (dir.LengthSquared() > 1e-12f) rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// Re-parents; with `worldPositionStays` the world pose is kept, otherwise the local values are.
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is caught too. A cycle
        // would leave upward walks such as Path without an end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.Path}' cannot become a child of its own descendant");

        // Read before the links change, because all three are worked out through the current
        // parent.
        Vector3 pos = position;
        Quaternion rot = rotation;
        Vector3 scl = lossyScale;

        parent?.children.Remove(this);
        if (parent == null) gameObject.Runtime.Roots.Remove(gameObject);
        parent = newParent;
        if (parent == null) gameObject.Runtime.Roots.Add(gameObject);
        else parent.children.Add(this);

        if (worldPositionStays)
        {
            // Writes the fields directly instead of the properties, so the subtree is marked stale
            // once, below, and not three times.
            localPos = parent == null ? pos : parent.InverseTransformPoint(pos);
            localRot = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * rot);
            // A world scale of 2 under a parent scale of 4 becomes a local scale of 0.5.
            Vector3 ps = parent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(scl.X, ps.X), Div(scl.Y, ps.Y), Div(scl.Z, ps.Z));
        }
        // Needed even when the local values are kept, since the same local pose means another
        // world pose under a new parent.
        MarkStale();
        // Comes last so that anything set off by a change of active state sees the finished links
        // and pose.
        gameObject.OnParentChanged();
    }

    public Transform? Find(string childName)
    {
        // Accepts a path such as "Panel/Button".
        Transform? current = this;
        // Each part is matched against direct children only, and inactive ones count, unlike in
        // GameObject.Find.
        foreach (var part in childName.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent == null ? gameObject.Runtime.Roots.IndexOf(gameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        // Only children are reordered; for a root the call does nothing.
        if (list == null) return;
        list.Remove(this);
        // Clamped after the removal: with three children, int.MaxValue becomes 2, the end of the
        // remaining two.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A parent scale of practically 0 cannot be divided out, so the world scale is used as it is:
    /// Div(2, 0) is 2.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkStale()
    {
        version++;
        stale = true;
        // One report is enough until moveReported is cleared, however many changes follow.
        if (movesReportedTo != null && !moveReported)
        {
            moveReported = true;
            movesReportedTo.TransformMoved(this);
        }
        // Goes on even into children that are already stale, because their version must rise with
        // each change.
        foreach (var c in children) c.MarkStale();
    }

    private void Refresh()
    {
        if (!stale) return;
        // With row vectors the leftmost factor applies first: scale, then rotate, then move.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, so stale ancestors are
            // brought up to date from the top down.
            world = local * parent.localToWorldMatrix;
            // Combined from quaternions and not taken from the matrix, which also carries scale
            // and skew.
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        stale = false;
    }
}
