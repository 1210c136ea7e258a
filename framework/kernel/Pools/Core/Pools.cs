namespace Kelvadan.Pools;

/// <summary>The idle instances of one template, first in, first out.</summary>
public abstract class TemplatePool<T>(Template template, Transform parent)
{
    public string Name => template.ObjectName;

    protected Queue<T> Idle { get; } = new();

    /// <summary>Makes idle instances. Each is switched on for a moment, so that its creation hooks run while the game loads.</summary>
    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var instance = template.Instantiate(parent);
            instance.SetActive(true);
            instance.SetActive(false);
            Add(ItemOf(instance));
        }
    }

    /// <summary>The oldest idle instance or else a new one, switched off either way.</summary>
    public T Take(out bool isNew)
    {
        // A returned instance stays where its user put it, and goes with that parent when it is destroyed.
        while (Idle.TryPeek(out var oldest) && IsDestroyed(oldest))
            Idle.Dequeue();
        isNew = Idle.Count == 0;
        if (isNew)
            Fill(1);
        return Idle.Dequeue();
    }

    public void Add(T item) => Idle.Enqueue(item);

    protected abstract T ItemOf(SceneObject instance);

    private static bool IsDestroyed(T item) => item is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };
}

/// <summary>A pool of plain scene objects.</summary>
public sealed class GameObjectPool(Template template, Transform parent) : TemplatePool<SceneObject>(template, parent)
{
    protected override SceneObject ItemOf(SceneObject instance) => instance;
}

/// <summary>A pool of components.</summary>
public sealed class ComponentPool(Template template, Type itemType, Transform parent) : TemplatePool<Component>(template, parent)
{
    protected override Component ItemOf(SceneObject instance) => instance.GetComponent(itemType)!;
}

/// <summary>A pool of behaviours.</summary>
public sealed class BehaviorPool(Template template, Type itemType, Transform parent) : TemplatePool<Behaviour>(template, parent)
{
    public Type ItemType => itemType;

    /// <summary>Whether the class takes its services as parameters, rather than fetching them itself.</summary>
    public bool CanInject => !itemType.IsAssignableTo(typeof(IInitializable));

    /// <summary>The instances that are idle now.</summary>
    public Behaviour[] BehaviorItems => [.. Idle];

    internal bool IsInitialized { get; set; }

    protected override Behaviour ItemOf(SceneObject instance) => (Behaviour)instance.GetComponent(itemType)!;
}
