namespace Tovrenna.Services.Core;

/// <summary>Keeps the nearest of the candidates offered to it; of two as near, the first.</summary>
internal struct Nearest<T>(Vector3 origin)
    where T : class
{
    private float _squaredDistance = float.MaxValue;

    public T? Found { get; private set; }

    public void Offer(T candidate, Vector3 position)
    {
        var squaredDistance = Vector3.DistanceSquared(origin, position);
        if (squaredDistance < _squaredDistance)
            (Found, _squaredDistance) = (candidate, squaredDistance);
    }
}
