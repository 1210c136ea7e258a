/*
 * Moves goods of one kind from the player's backpack onto a pile and gives them up again in
 * batches of the input ratio. Setup hooks the pile to its trigger zone: a long enough stay starts
 * a looping timer on Draw, and leaving stops it. A tick of Draw counts down a pause, stacks a
 * batch or asks for more by toast. TryPopInputItem starts that pause, so popping also holds back
 * drawing. Initialize has to come before a visit is reported, because it fetches the services used
 * from then on.
 */
namespace Tovrenna.Managements;

/// <summary>A workstation's input pile, which draws goods from the backpack while the player stands in its zone.</summary>
public sealed class WorkstationInput : Pile, IWorkstationInput, ITriggerStayLongEnoughListener, ITriggerExitListener
{
    public const float WITHDRAW_INTERVAL = 0.05f;

    /// <summary>
    /// Tested before a batch is added, so the pile can pass it: with a ratio of 3, a pile of 9
    /// still takes a batch and ends at 12.
    /// </summary>
    private const int FULL_PILE = 10;
    private const float PAUSE_AFTER_BATCH = 1;

    private readonly List<ICollectableItem> _inputItems = [];
    private readonly List<ICollectableItem> _selectedItems = [];

    [Authored] private float _requiredStayTime;

    private ECollectableItemType _collectableItemType;
    private int _inputCountRatio;
    /// <summary>
    /// Seconds of pause left. Draw does the counting, so the pause stands still while no player is
    /// in the zone.
    /// </summary>
    private float _coolDownTimer;
    private bool _isToastShowd;
    private Transform _playerTransform = null!;
    private IBackpackService _backpackService = null!;
    private ITimerTask _timerTask = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IToastNotificationService _toastNotificationService = null!;

    public string Id { get; private set; } = "";
    public int ItemCount => _inputItems.Count;
    public float RequiredStayTime => _requiredStayTime;

    public void Initialize(
        string id, Transform target, int inputRatio, ECollectableItemType itemType, IServiceProvider serviceProvider)
    {
        Id = id;
        _inputCountRatio = inputRatio;
        _collectableItemType = itemType;
        _backpackService = serviceProvider.Require<IBackpackService>();
        _timerTask = serviceProvider.Require<ITimerTask>();
        _resourceGeneratorService = serviceProvider.Require<IResourceGeneratorService>();
        _toastNotificationService = serviceProvider.Require<IToastNotificationService>();
    }

    public void Setup() => RequireComponent<BaseTriggerSection>().Initialize(this, null, this);

    public void OnStayedLongEnough(Collider other)
    {
        if (!other.IsPlayer())
            return;
        // Kept because Draw runs later from the timer, without a collider to ask where the batch
        // starts from.
        _playerTransform = other.Transform;
        _timerTask.StartLoopTimerTask(Draw, WITHDRAW_INTERVAL);
    }

    public void OnTriggerExited(Collider other)
    {
        if (!other.IsPlayer())
            return;
        _timerTask.StopLoopTimerTask(Draw);
        _coolDownTimer = 0;
        _isToastShowd = false;
    }

    public bool TryPopInputItem([NotNullWhen(true)] out List<ICollectableItem>? items)
    {
        items = null;
        if (ItemCount < _inputCountRatio)
            return false;

        _coolDownTimer = PAUSE_AFTER_BATCH;
        _selectedItems.Clear();
        while (_selectedItems.Count < _inputCountRatio)
        {
            // The top is judged by height, not by place in the list. The count check above makes
            // sure that there is an item to find.
            var highest = _inputItems.MaxBy(item => item.GetTrackable()!.Position.Y)!;
            _inputItems.Remove(highest);
            _selectedItems.Add(highest);
        }

        items = _selectedItems;
        return true;
    }

    private void Draw()
    {
        if (_coolDownTimer > 0)
        {
            _coolDownTimer -= WITHDRAW_INTERVAL;
        }
        else if (ItemCount < FULL_PILE)
        {
            if (_backpackService.TryWithdrawMultipleItem(_collectableItemType, true, _inputCountRatio, out _))
                StackBatch();
            else
                AskForMore();
        }
    }

    private void StackBatch()
    {
        _isToastShowd = false;
        var start = _playerTransform.Position;
        for (var i = 0; i < _inputCountRatio; i++)
        {
            // The withdrawn items are discarded and new ones made here, so this count must match
            // the count withdrawn in Draw.
            var item = _resourceGeneratorService.GetNewCollectableItem(_collectableItemType, start, Quaternion.Identity);
            item.DisablePhysics();
            Stack(item, jumpPower: i);
            item.SetAsStored();
            item.CanCollect = false;
            _inputItems.Add(item);
        }
    }

    private void AskForMore()
    {
        if (_isToastShowd)
            return;
        _isToastShowd = true;
        var name = _collectableItemType.CollectableToString();
        _toastNotificationService.ShowToast(Toast.ITEM_NEEDED(name), name, Toast.LIFE_TIME);
    }
}
