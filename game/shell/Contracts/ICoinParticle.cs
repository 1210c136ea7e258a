namespace Tovrenna.Services.Abstraction;

/// <summary>A burst of coins that flies to a point.</summary>
public interface ICoinParticle
{
    void SetTarget(Vector3 destination);
    void StartEffect(int coinCount, float duration);
    void SetParent(Transform parent);
}
