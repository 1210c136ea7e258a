namespace Tovrenna.Managements;

/// <summary>Tells the hunter's prey that it is being hunted, once it comes into this trigger.</summary>
public sealed class HunterWeaponTrigger : Behaviour
{
    private IHunter? _hunter;

    public void Setup(IHunter hunter) => _hunter = hunter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IAnimal>() is { } animal && animal == _hunter?.TargetAnimal)
            animal.SetIsTargeted(true, _hunter);
    }
}
