/*
 * Keeps a list of prey in range and turns it into one current Target for the listener. Entering
 * and leaving colliders edit the list, while OnTriggerStay asks the weapon service for the nearest
 * entry and reports a change. Initialize must run before the first collider arrives, since the
 * handlers use all three of its arguments.
 */
namespace Tovrenna.Managements;

/// <summary>Tracks the animals within the weapon's range, and picks the nearest one ahead as the target.</summary>
public sealed class WeaponTrigger : Behaviour
{
    private readonly List<ITraceable> _huntableList = [];

    private IWeaponService _weaponService = null!;
    private IPlayerWeapon _weaponListener = null!;
    private ITraceable _player = null!;

    public ITraceable? Target { get; private set; }

    public void Initialize(IWeaponService weaponService, IPlayerWeapon listener, ITraceable player) =>
        (_weaponService, _weaponListener, _player) = (weaponService, listener, player);

    public void AddHuntableItem(ITraceable item)
    {
        // Removal takes out one entry, so a duplicate would keep an animal listed after it had
        // left.
        if (!_huntableList.Contains(item))
            _huntableList.Add(item);
    }

    /// <summary>When the last one goes, the listener hears that there is no target any more.</summary>
    public void RemoveHuntableItem(ITraceable item)
    {
        _huntableList.Remove(item);
        // While other prey remains, Target stays as it is and the next OnTriggerStay chooses
        // again.
        if (_huntableList.Count > 0 || Target is null)
            return;

        RemoveTarget();
        _weaponListener.OnSetTarget(null);
    }

    /// <summary>
    /// Does not tell the listener; with prey still in range, the next OnTriggerStay announces a
    /// target anew.
    /// </summary>
    public void RemoveTarget() => Target = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IAnimal>() is not ({ } animal and ITraceable prey))
            return;

        // Marks the animal as soon as it is in range, whether or not it becomes Target.
        animal.SetIsTargeted(true, _player);
        AddHuntableItem(prey);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponent<IAnimal>() is null)
            return;

        var nearest = _weaponService.FindNearestTarget(_huntableList);
        // Stay events repeat while a collider remains inside, so the listener is told only when
        // the choice differs.
        if (nearest == Target)
            return;
        Target = nearest;
        _weaponListener.OnSetTarget(nearest);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<IAnimal>() is not ({ } animal and ITraceable prey))
            return;

        animal.SetIsTargeted(false, null);
        RemoveHuntableItem(prey);
    }
}
