/*
 * Joins an input pile, an output pile and a state machine into one converter. Initialization finds
 * and prepares the piles and registers the machine for updates; Setup then adds the idle and
 * working states, so it has to come second. The transitions between them are built around this
 * station, whose CanWork tells whether a batch may run. ExchangeItem does the conversion itself,
 * removing the popped inputs and creating the outputs.
 */
namespace Tovrenna.Managements;

/// <summary>Turns batches of one kind of goods into another, while there is input and the output pile has room.</summary>
public sealed class ExchangeWorkstation : Behaviour, IWorkstation
{
    [Authored] private string _id = null!;
    [Authored] private ECollectableItemType _inputType;
    [Authored] private ECollectableItemType _outputType;
    // How many items one batch takes and gives.
    [Authored] private int _inputCountRatio = 1;
    [Authored] private int _outputCountRatio = 1;
    [Authored] private Image _progressImage = null!;
    [Authored] private SceneObject _progressObject = null!;
    // Never written: the image alone shows the progress.
    [Authored] private Label? _progressText;
    // Where the outputs appear before they jump onto their pile.
    [Authored] private Transform _itemCreatePoint = null!;

    private IWorkstationInput _workstationInput = null!;
    private IWorkstationOutput _outputStore = null!;
    private IWorkstationService _workstationService = null!;
    private IStateMachine _stateMachine = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;

    public string Id => _id;
    public ECurrencyType CurrencyType => ECurrencyType.None;
    public Vector3 Position => Transform.Position;

    public (ECollectableItemType Kind, int Count) BatchInput => (_inputType, _inputCountRatio);

    public (ECollectableItemType Kind, int Count) BatchOutput => (_outputType, _outputCountRatio);

    /// <summary>
    /// Needs input for a whole batch, but only asks that the output pile be below capacity, not
    /// that the whole batch fits: with a capacity of 10, 9 items lying there and 3 per batch, this
    /// is still true.
    /// </summary>
    internal bool CanWork =>
        _workstationInput.ItemCount >= _inputCountRatio && _outputStore.ItemCount < _workstationService.GetWorkstationCapacity(_id);

    public void Initialization(IServiceProvider serviceProvider)
    {
        _workstationService = serviceProvider.Require<IWorkstationService>();
        _stateMachine = serviceProvider.Require<IStateMachine>();
        _resourceGeneratorService = serviceProvider.Require<IResourceGeneratorService>();
        serviceProvider.Require<IUpdateTask>().RegisterUpdateTask(_stateMachine.UpdateMachine);
        // The input pile is told the batch size and kind here, which is why ExchangeItem can pop a
        // batch without naming either.
        _workstationInput = FindPile<IWorkstationInput>();
        _workstationInput.Initialize(_id, _itemCreatePoint, _inputCountRatio, _inputType, serviceProvider);
        _outputStore = FindPile<IWorkstationOutput>();
        _outputStore.Initialization(serviceProvider);
        _progressObject.SetActive(false);
    }

    public void Setup()
    {
        _workstationInput.Setup();
        // Both states are made before either is added, because each one's transition needs the
        // other as its target.
        var idle = new ExchangeWorkstationIdleState();
        var working = new ExchangeWorkstationWorkingState(this, _workstationService, _progressImage, _progressObject);
        _stateMachine.AddState(idle, new ExchangeWorkstationTransition(working, this, whenItCanWork: true));
        _stateMachine.AddState(working, new ExchangeWorkstationTransition(idle, this, whenItCanWork: false));
    }

    internal void ExchangeItem()
    {
        // With no batch to pop, nothing is created, so outputs never appear without inputs having
        // been taken.
        if (!_workstationInput.TryPopInputItem(out var batch))
            return;
        foreach (var item in batch)
            _resourceGeneratorService.RemoveCollectableItem(item);
        // The number of outputs comes from the output ratio alone, whatever the size of the popped
        // batch. Each one starts at the create point and is handed to the pile separately.
        for (var i = 0; i < _outputCountRatio; i++)
        {
            var item = _resourceGeneratorService.GetNewCollectableItem(_outputType, _itemCreatePoint.Position, Quaternion.Identity);
            _outputStore.TryAddOutputItem(item);
        }
    }

    /// <summary>
    /// A station built without one of its piles fails here, during Initialization, with its own
    /// name in the message, rather than later on a null reference.
    /// </summary>
    private T FindPile<T>()
        where T : class => SceneObject.GetComponentInChildren<T>()
            ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");
}
