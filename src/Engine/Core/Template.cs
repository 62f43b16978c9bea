using System.Numerics;

namespace Hushfall.Engine;

/// A recipe for an object tree: the build function creates fresh objects and sets their designer
/// values. Instantiating runs it; Awake and OnEnable wait until the whole tree is built. A
/// template built in steps can also be prepared ahead, a few steps a frame, so that a later
/// Instantiate only finishes and wakes it.
public sealed class Template
{
    private readonly Func<IEnumerable<GameObject?>> steps;

    public Template(string name, Func<GameObject> build) : this(name, () => Whole(build)) { }

    private Template(string name, Func<IEnumerable<GameObject?>> steps)
    {
        Name = name;
        this.steps = steps;
    }

    /// A template whose build yields null between its steps and yields its root last.
    public static Template InSteps(string name, Func<IEnumerable<GameObject?>> steps) => new(name, steps);

    public string Name { get; }

    internal IEnumerable<GameObject?> Steps() => steps();

    /// The root: the last object the steps yield.
    internal GameObject? Build()
    {
        GameObject? root = null;
        foreach (var made in steps())
            if (made != null) root = made;
        return root;
    }

    public GameObject Instantiate() => GameObject.Instantiate(this);
    public GameObject Instantiate(Transform? parent) => GameObject.Instantiate(this, parent);
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(this, position, rotation, parent);

    /// Starts building an instance in the coming frames, asleep and unseen, for the next
    /// Instantiate to take (see Runtime.Prepare).
    public void Prepare() => Runtime.Current.Prepare(this);

    public override string ToString() => Name;

    private static IEnumerable<GameObject?> Whole(Func<GameObject> build)
    {
        yield return build();
    }
}
