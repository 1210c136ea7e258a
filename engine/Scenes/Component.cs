namespace Kelvadan.Engine.Scenes;

/// <summary>Something a scene object carries. What a hook throws is logged and ends only that call.</summary>
public abstract class Component
{
    private bool _isCreated;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T RequireComponent<T>()
        where T : class => SceneObject.RequireComponent<T>();

    /// <summary>Takes this component off its object, which stays.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        OnCutOff();
        if (_isCreated)
            Log.Guard(this, static component => component.OnDestroyed());
        Runtime.Current.Scenes.Sweep(SceneObject);
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Once, when the object is first active in the hierarchy, with the authored fields filled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Runs the hooks that bring this component in line with its own and its object's flags.</summary>
    internal void Refresh()
    {
        // The object is null while the loader fills a component that is not attached yet.
        if (SceneObject is null)
            return;

        if (!_isCreated && !IsDestroyed && SceneObject.IsActiveInHierarchy)
        {
            _isCreated = true;
            Log.Guard(this, static component => component.OnCreated());
        }

        var shouldLive = Enabled && !IsDestroyed && SceneObject.IsActiveInHierarchy;
        if (shouldLive == IsLive)
            return;

        IsLive = shouldLive;
        if (shouldLive)
        {
            OnWentLive();
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal virtual void OnWentLive()
    {
    }

    /// <summary>The object was switched off, or this component removed.</summary>
    internal virtual void OnCutOff()
    {
    }
}
