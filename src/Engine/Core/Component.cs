/*
 * Ties a component to the object that owns it and forwards name, tag, transform and component
 * lookups there. GameObject calls Attach before it wakes the component, so these members work from
 * Awake on, while in a constructor they throw because owner is still null.
 */
namespace Hushfall.Engine;

/// Anything attached to a GameObject.
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// True once the component or its object has been destroyed (or was never attached).
    public bool IsDestroyed => owner == null || owner.IsDestroyed || destroyed;

    /// <summary>
    /// Separate from the owner's flag, so one component can be gone while its object lives on;
    /// GameObject's lookups skip a component once this is set.
    /// </summary>
    internal bool destroyed;
    internal bool awoken;

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    internal virtual void AwakeInternal() { }
    /// <summary>
    /// Does nothing for a plain component; Behaviour overrides it to enable or disable itself.
    /// </summary>
    internal virtual void ActivationChanged(bool active) { }
    internal virtual void DestroyInternal() { }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Path} ({GetType().Name})";
}
