using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and
/// components. Made by <see cref="GameHost.CreateObject"/>, <see cref="CreateChild"/> or by
/// instantiating a <see cref="Template"/>.
/// </summary>
public sealed class GameObject
{
    /// <summary>The tag objects have until content gives them one.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private int layer;

    internal GameObject(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The host this object lives in.</summary>
    public GameHost Host { get; }

    /// <summary>The object's name, used by find-by-name lookups.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, used by find-by-tag lookups and contact handlers.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0–31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>The object's position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once destroyed; a destroyed object takes no further part in the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destroy is pending for the end of the frame, or done.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The template this object was built from, if any, so copying it builds the template again.</summary>
    public Template? Template { get; internal set; }

    /// <summary>True when a scene load leaves this object in place.</summary>
    public bool SurvivesSceneLoads => Transform.Root.GameObject.survives;

    private bool survives;

    /// <summary>The components attached to this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    // The list itself, for per-frame walks that should not pay an interface call per component.
    internal List<Component> ComponentList => components;

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Keeps this object's whole tree alive across scene loads (the root is marked).</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent is not null)
            Transform.SetParent(null, true);
        survives = true;
    }

    /// <summary>Activates or deactivates the object; children follow unless inactive themselves.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
            return;
        ActiveSelf = value;
        Host.RefreshActivation(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>, which must be fresh; it wakes at once if the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        components.Add(component);
        component.HandleAdded();
        Host.ComponentAdded(component);
        return component;
    }

    /// <summary>Creates an active child object at the parent's origin.</summary>
    public GameObject CreateChild(string name)
    {
        var child = Host.CreateObject(name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or in the children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> here and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or in a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <inheritdoc />
    public override string ToString() => Name;
}
