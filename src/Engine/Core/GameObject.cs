/*
 * Holds the components and active state of one scene node, bound to the Runtime that was current
 * when it was constructed. Two flags gate the callbacks: activeInTree caches whether the node
 * counts as switched on together with its ancestors, and building holds everything back during a
 * template build. SetActive and OnParentChanged work out the new state and call Runtime.Propagate
 * only when it differs from that cache. Attach wakes a component at once only on a built, active
 * object. The static searches walk the current runtime's Roots depth first, and Destroy only
 * queues the removal.
 */
using System.Numerics;

namespace Hushfall.Engine;

/// A node of the scene: a name, a tag, a layer, a transform and components.
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    internal bool activeInTree;        // cached activeInHierarchy, valid once built
    internal bool building;            // created inside a template build; callbacks wait for it to end
    internal bool destroyQueued;
    internal bool persistent;
    // Components that want OnTriggerStay: a pair at rest reports its stay only where it is heard.
    internal int stayListeners;

    public GameObject(string name = "GameObject")
    {
        Runtime = Runtime.Current;
        this.name = name;
        transform = new Transform(this);
        // A new object starts as a root; Transform.SetParent takes it out of Roots when it gets a
        // parent.
        Runtime.Roots.Add(this);
        if (Runtime.IsBuilding)
        {
            // activeInTree stays false on this branch, so components added during the build are
            // stored without being woken.
            building = true;
            Runtime.NoteBuilt(this);
        }
        else activeInTree = true;
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Outside a template build the object is already active here, so each component is woken
        // before the next type is added: the first one's Awake cannot find the second.
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal Runtime Runtime { get; }
    public string name { get; set; }
    public string tag { get; set; } = Untagged;
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf => activeSelfFlag;
    /// <summary>
    /// False throughout a build, so searches that skip inactive objects also pass over a half-built
    /// tree.
    /// </summary>
    public bool activeInHierarchy => activeInTree && !building;
    public bool IsDestroyed { get; private set; }
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    /// The names from the root down, for messages.
    public string Path => transform.parent == null ? name : $"{transform.parent.gameObject.Path}/{name}";

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || IsDestroyed) return;
        activeSelfFlag = value;
        // During a build only the flag is recorded; no state is propagated from here.
        if (building) return;
        bool parentActive = transform.parent == null || transform.parent.gameObject.activeInTree;
        // Switching a child on below an inactive parent gives true && false = false, which equals
        // the cached false, so only the child's own flag changes.
        bool now = value && parentActive;
        if (now != activeInTree) Runtime.Propagate(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// The type needs a public parameterless constructor, and one that does not derive from
    /// Component fails at the cast.
    /// </summary>
    public Component AddComponent(Type type) =>
        Attach((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}")));

    /// Attaches a component built elsewhere (a template sets its fields first).
    public T Add<T>(T component) where T : Component => (T)Attach(component);

    private Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed '{Path}'");
        // The owner must be set before AwakeAndEnable below, since Awake may already use
        // gameObject or transform.
        c.Attach(this);
        components.Add(c);
        // Counts components whose type overrides OnTriggerStay; RemoveComponent is the counterpart
        // and must use the same test.
        if (c is Behaviour { callbacks.TriggerStay: true }) stayListeners++;
        if (!building && activeInTree) Runtime.AwakeAndEnable(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        // The count drops only if the component was really in the list, so removing it twice
        // cannot subtract twice.
        if (components.Remove(c) && c is Behaviour { callbacks.TriggerStay: true }) stayListeners--;
    }

    public T? GetComponent<T>() where T : class
    {
        // The earliest added match wins, and T may be an interface. Destroyed components can still
        // be in the list, hence the flag check.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>
    /// When this returns false, component is null despite its non-nullable type, so test the result
    /// first.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole subtree, not just for itself.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            // Depth first: one child's entire subtree is searched before its next sibling.
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// The recursion shares one list, which saves an array per node and keeps parents ahead of
    /// their children in the result.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, and takes no notice of whether a node is active.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Transform.SetParent calls this once the new link is in place, because a new parent can
    /// change the effective active state.
    /// </summary>
    internal void OnParentChanged()
    {
        if (building || IsDestroyed) return;
        var p = transform.parent;
        // Under a parent that is still being built the cached state is left alone.
        if (p != null && p.gameObject.building) return;
        // An active root moved below an inactive parent gives true && false = false against a
        // cached true, so the change is propagated.
        bool now = activeSelfFlag && (p == null || p.gameObject.activeInTree);
        if (now != activeInTree) Runtime.Propagate(this, now);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    // ---- statics that act on the current runtime ----

    public static GameObject Instantiate(Template template) => Runtime.Current.Instantiate(template, null, null, null);

    public static GameObject Instantiate(Template template, Transform? parent) => Runtime.Current.Instantiate(template, parent, null, null);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, parent, position, rotation);

    /// Removes the object (with its subtree) at the end of the frame.
    public static void Destroy(GameObject? obj) { if (obj != null) Runtime.Current.QueueDestroy(obj); }

    /// Removes one component at the end of the frame.
    public static void Destroy(Component? component) { if (component != null) Runtime.Current.QueueDestroy(component); }

    /// Keeps a root object alive through scene loads.
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Climbs to the topmost ancestor, so passing a child keeps the tree it belongs to; the
        // flag is set on that root.
        var root = obj;
        while (root.transform.parent != null) root = root.transform.parent.gameObject;
        root.persistent = true;
    }

    /// The first active object with that name (or path from a root, "A/B/C").
    public static GameObject? Find(string nameOrPath)
    {
        foreach (var root in Runtime.Current.Roots)
        {
            var found = FindIn(root, nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject node, string nameOrPath)
    {
        if (!node.activeInHierarchy) return null;
        // The cheap name test comes first, as Path walks up to the root. For "A/B", root A fails
        // both tests, then its child B matches by path.
        if (node.name == nameOrPath || node.Path == nameOrPath) return node;
        foreach (var c in node.transform.Children)
        {
            var f = FindIn(c.gameObject, nameOrPath);
            if (f != null) return f;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var root in Runtime.Current.Roots)
        {
            var f = FindTagIn(root, tag);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject node, string tag)
    {
        // An inactive node hides its descendants as well, whatever their tags.
        if (!node.activeInHierarchy) return null;
        if (node.tag == tag) return node;
        foreach (var c in node.transform.Children)
        {
            var f = FindTagIn(c.gameObject, tag);
            if (f != null) return f;
        }
        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Runtime.Current.Roots)
        {
            var f = root.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Loops over a copy of Roots, so a change to that list meanwhile would not break the
        // enumeration.
        foreach (var root in Runtime.Current.Roots.ToArray()) root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public override string ToString() => Path;
}
