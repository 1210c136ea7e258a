namespace Tovrenna.Services.Abstraction;

/// <summary>A weapon lying in the world.</summary>
public interface IWeaponCollectable
{
    string WeaponId { get; }

    void OnCollected();
}
