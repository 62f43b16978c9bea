using System.Numerics;

namespace Hushfall.Engine;

/// A recipe for an object tree: the build function creates fresh objects and sets their designer
/// values. Instantiating runs it; Awake and OnEnable wait until the whole tree is built.
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();

    public GameObject Instantiate() => GameObject.Instantiate(this);
    public GameObject Instantiate(Transform? parent) => GameObject.Instantiate(this, parent);
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(this, position, rotation, parent);

    public override string ToString() => Name;
}
