using System.Numerics;

namespace Hushfall.Engine.UI;

/// Where a UI object sits inside its parent's rectangle. Canvas space has its origin at the bottom
/// left of the 1920 × 1080 reference area with y up; `rect` is local, relative to the pivot.
/// The object's Transform adds its local scale and Z rotation about the pivot.
public sealed class RectTransform : Component
{
    // Anchors and sizes live here, not in Transform, so their edits bump a shared counter instead
    // of a version; a layout is reused while neither that counter nor the Transform has moved.
    private static int generation;
    private static readonly Matrix3x2 ReferenceAreaWorld = Matrix3x2.CreateTranslation(Letterbox.ReferenceSize * 0.5f);
    private static readonly Rect ReferenceAreaRect = new(-Letterbox.ReferenceWidth * 0.5f, -Letterbox.ReferenceHeight * 0.5f, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    private Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    private Vector2 anchoredPositionValue, sizeDeltaValue = new(100f, 100f);

    private int layoutGeneration = -1, layoutVersion = -1;
    private Rect localRect;
    private Vector2 pivotInParent;
    private Matrix3x2 world = Matrix3x2.Identity, worldInverse = Matrix3x2.Identity;

    // A new rectangle can change what its children were laid out against.
    public RectTransform() => generation++;

    /// A new child object of `parent` with a rectangle; position and size in reference units (y up).
    public static RectTransform Create(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public Vector2 anchorMin { get => anchorMinValue; set => Set(ref anchorMinValue, value); }
    public Vector2 anchorMax { get => anchorMaxValue; set => Set(ref anchorMaxValue, value); }
    public Vector2 pivot { get => pivotValue; set => Set(ref pivotValue, value); }
    public Vector2 anchoredPosition { get => anchoredPositionValue; set => Set(ref anchoredPositionValue, value); }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => Set(ref sizeDeltaValue, value); }

    /// This object's rectangle in its own space, relative to its pivot.
    public Rect rect { get { Refresh(); return localRect; } }

    /// Local space (relative to the pivot) to canvas space.
    public Matrix3x2 localToCanvas { get { Refresh(); return world; } }

    /// The rectangle's corners in canvas space: bottom left, top left, top right, bottom right.
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        Refresh();
        corners[0] = Vector2.Transform(localRect.min, world);
        corners[1] = Vector2.Transform(new Vector2(localRect.xMin, localRect.yMax), world);
        corners[2] = Vector2.Transform(localRect.max, world);
        corners[3] = Vector2.Transform(new Vector2(localRect.xMax, localRect.yMin), world);
    }

    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// Anchors both corners to the parent's edges with no margin.
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// A reference-area point (top-left origin, y down) in this rectangle's local space.
    public Vector2 ReferenceToLocal(Vector2 referencePoint)
    {
        Refresh();
        return Vector2.Transform(ToCanvas(referencePoint), worldInverse);
    }

    public bool ContainsReferencePoint(Vector2 referencePoint) => rect.Contains(ReferenceToLocal(referencePoint));

    /// Moves the object so that its pivot lands on a reference-area point.
    public void MovePivotTo(Vector2 referencePoint)
    {
        Refresh();
        var parent = parentRect;
        Matrix3x2.Invert(parent?.localToCanvas ?? ReferenceAreaWorld, out var parentInverse);
        anchoredPosition += Vector2.Transform(ToCanvas(referencePoint), parentInverse) - pivotInParent;
    }

    /// How the painter places this rectangle: reference-area coordinates, y down.
    internal UIBox Box
    {
        get
        {
            Refresh();
            var origin = Vector2.Transform(Vector2.Zero, world);
            var xAxis = new Vector2(world.M11, world.M12);
            var yAxis = new Vector2(world.M21, world.M22);
            float scaleY = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0f ? -yAxis.Length() : yAxis.Length();
            float clockwise = -MathF.Atan2(xAxis.Y, xAxis.X) * Mathf.Rad2Deg;
            return new UIBox(ToReference(origin), localRect.size, new Vector2(pivotValue.X, 1f - pivotValue.Y),
                new Vector2(xAxis.Length(), scaleY), clockwise);
        }
    }

    internal static Vector2 ToCanvas(Vector2 reference) => new(reference.X, Letterbox.ReferenceHeight - reference.Y);
    internal static Vector2 ToReference(Vector2 canvas) => new(canvas.X, Letterbox.ReferenceHeight - canvas.Y);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        generation++;
    }

    private void Refresh()
    {
        if (layoutGeneration == generation && layoutVersion == transform.version) return;
        var parent = parentRect;
        Rect parentLocal = parent?.rect ?? ReferenceAreaRect;
        Matrix3x2 parentWorld = parent?.localToCanvas ?? ReferenceAreaWorld;

        Vector2 anchorLow = parentLocal.PointAt(anchorMinValue);
        Vector2 anchorSpan = parentLocal.PointAt(anchorMaxValue) - anchorLow;
        Vector2 size = anchorSpan + sizeDeltaValue;
        pivotInParent = anchorLow + anchorSpan * pivotValue + anchoredPositionValue;
        localRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);

        var scale = transform.localScale;
        var spin = Vector3.Transform(Vector3.UnitX, transform.localRotation);
        float angle = MathF.Atan2(spin.Y, spin.X);
        world = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotInParent) * parentWorld;
        if (!Matrix3x2.Invert(world, out worldInverse)) worldInverse = new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);

        layoutGeneration = generation;
        layoutVersion = transform.version;
    }
}
