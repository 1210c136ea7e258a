namespace Tovrenna.Managements;

/// <summary>A workstation's output pile, from which anybody may take.</summary>
public sealed class WorkstationOutput : Pile, IWorkstationOutput
{
    [Authored] public Transform? Root { get; private set; }

    public int ItemCount => StackedCount;

    public void Initialization(IServiceProvider serviceProvider)
    {
    }

    public void TryAddOutputItem(ICollectableItem item) => Stack(item);
}
