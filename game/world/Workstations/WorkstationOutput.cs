namespace Tovrenna.Managements;

/// <summary>A workstation's output pile, from which anybody may take.</summary>
public sealed class WorkstationOutput : Pile, IWorkstationOutput
{
    // Has no effect: only a store's pile is something to walk to.
    [Authored] private Transform? _root;

    public int ItemCount => StackedCount;

    public void Initialization(IServiceProvider serviceProvider)
    {
    }

    public void TryAddOutputItem(ICollectableItem item) => Stack(item);
}
