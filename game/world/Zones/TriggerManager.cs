namespace Tovrenna.Managements;

/// <summary>The manager of trigger zones, which need nothing from it: each is set up by its owner.</summary>
public sealed class TriggerManager : Behaviour
{
    public void Initialization(IServiceProvider serviceProvider)
    {
    }
}
