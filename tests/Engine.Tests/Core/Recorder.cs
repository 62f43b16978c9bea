/*
 * Shared helpers for tests that check the order of callbacks. Recorder writes down each callback
 * it receives, and Tree builds a small hierarchy with a Recorder on each object, all writing to
 * the same list. That one list is what lets a test compare the order of events across objects.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

/// Writes each callback it receives to a shared journal as "name:Callback".
public class Recorder : Behaviour
{
    public List<string> journal = new();
    public string label = "";

    private void Note(string what) => journal.Add($"{label}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public static Recorder On(GameObject go, string label, List<string> journal)
    {
        // Label and journal are set before the component is added, because adding it to an active
        // object runs Awake and OnEnable at once and those must already be noted correctly.
        var r = new Recorder { label = label, journal = journal };
        go.Add(r);
        return r;
    }
}

internal static class Tree
{
    /// root
    ///  ├ a
    ///  │  └ a1
    ///  └ b
    public static (GameObject root, GameObject a, GameObject a1, GameObject b) Make(List<string> journal)
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        var a1 = new GameObject("a1");
        var b = new GameObject("b");
        a.transform.SetParent(root.transform, false);
        a1.transform.SetParent(a.transform, false);
        b.transform.SetParent(root.transform, false);
        // Attached after the parenting is done, root first. Outside a template build this leaves
        // an Awake and OnEnable for each object in the journal, so callers clear it before the
        // part they test.
        foreach (var go in new[] { root, a, a1, b }) Recorder.On(go, go.name, journal);
        return (root, a, a1, b);
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
