namespace Tovrenna.Services.Abstraction;

/// <summary>A worker who hunts with a weapon.</summary>
public interface IShooter
{
    void Shoot(IWeaponData weapon, IDamageable target);
}
