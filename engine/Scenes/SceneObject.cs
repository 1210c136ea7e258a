namespace Kelvadan.Engine.Scenes;

/// <summary>A named place in the scene graph that carries components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty, active object at its parent's origin, or as a root.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, isActive: true) => RefreshActivity();

    /// <summary>Makes an object whose hooks wait for <see cref="RefreshActivity"/>.</summary>
    internal SceneObject(string name, Transform? parent, bool isActive)
    {
        Name = name;
        IsActive = isActive;
        Transform = new Transform(this, parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>An index into the <see cref="LayerTable"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>This object's own switch, whatever its parents' say.</summary>
    public bool IsActive { get; private set; }

    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>In the order added; one removed in this frame is still listed until the frame's end.</summary>
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        RefreshActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component made with its settings, which its creation hook then sees.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => _components.Find(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its descendants depth first, switched off or not.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
            found = Transform.Children[i].SceneObject.GetComponentInChildren<T>();
        return found;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.GetComponentsInChildren(results);
        return results;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>From this moment neither the object nor its descendants are found or called.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        for (var i = 0; i < _components.Count; i++)
            _components[i].Remove();
        while (Transform.ChildCount > 0)
        {
            var child = Transform.Children[^1];
            child.SceneObject.Destroy();
            child.Unlink();
        }

        Transform.Unlink();
    }

    /// <summary>Destroys the object after some game time, whether or not it is active until then.</summary>
    public void Destroy(float afterSeconds) => Runtime.Current.Scenes.DestroyLater(this, afterSeconds);

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void RemoveDestroyedComponents() => _components.RemoveAll(static component => component.IsDestroyed);

    internal void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;

        // Every flag first, so that each hook sees the whole branch as it will be.
        var branch = Runtime.Current.Scenes.ChangedObjects;
        var start = branch.Count;
        SpreadActivity(branch);
        for (int i = start, end = branch.Count; i < end; i++)
        {
            var components = branch[i]._components;
            for (var j = 0; j < components.Count; j++)
                components[j].Refresh();
        }

        branch.RemoveRange(start, branch.Count - start);
    }

    private bool ShouldBeActive() => IsActive && !IsDestroyed && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);

    private void SpreadActivity(List<SceneObject> changed)
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        changed.Add(this);
        if (!IsActiveInHierarchy)
        {
            foreach (var component in _components)
                component.OnCutOff();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.SpreadActivity(changed);
    }
}
