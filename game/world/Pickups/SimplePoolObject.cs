namespace Tovrenna.Managements;

/// <summary>A pooled object with no behaviour of its own, such as a flying payment token. Its pool has its name.</summary>
public sealed class SimplePoolObject : Behaviour, IPoolable
{
    public string PoolName => SceneObject.Name;

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }
}
