/*
 * Builds a trader's closed loop of states and holds the places and coin count they share.
 * Initialize comes first, as it supplies the services that Setup passes on. The trader must also
 * stand at its home before Setup, which records the current position as the place to return to.
 */
namespace Tovrenna.Managements;

/// <summary>Walks to the bazaar, haggles for a while, and brings one coin home to the coin store.</summary>
public sealed class TraderWorker : BaseNpc, ITrader
{
    public const string POOL_NAME = "TraderWorker";

    private const int TRADING_CLIP_COUNT = 3;

    /// <summary>
    /// Holds the clip names Trading1, Trading2 and Trading3.
    /// </summary>
    private static readonly string[] TradingClips = [.. Enumerable.Range(1, TRADING_CLIP_COUNT).Select(clip => $"Trading{clip}")];

    /// <summary>
    /// Shared by all traders and raised in Initialize: after a reset the first gets index 0 and the
    /// second 1. Setup leaves the number alone, so a repeated Setup keeps the trader's place at the
    /// bazaar.
    /// </summary>
    private static int _traders;

    [Authored] private Animator _tradingAnimator = null!;

    // The sign over its head while it trades.
    [Authored] private SceneObject _tradingUiObject = null!;

    private IWorldSectionsService _worldSectionsService = null!;
    private ITaskRunner _taskRunner = null!;

    public override string PoolName => POOL_NAME;

    public override float MoveSpeed => 3;

    public EWorkerType WorkerType => EWorkerType.Trader;

    public int TraderIndex { get; private set; }

    public Vector3 TentPosition { get; private set; }

    public Vector3 TradingPosition { get; private set; }

    public int TradedItems { get; set; }

    public bool ActiveTradingUI
    {
        get => _tradingUiObject.IsActive;
        set
        {
            _tradingUiObject.SetActive(value);
            // Each switch resets the sign's rotation too, so a turn picked up since the last one
            // is not carried over.
            _tradingUiObject.Transform.Rotation = Quaternion.Identity;
        }
    }

    public void Initialize(IWorldSectionsService worldSectionsService, IUpdateTask updateTask, ITaskRunner taskRunner)
    {
        InitializeNpc(updateTask, WORKER_SPEED_PARAMETER);
        _worldSectionsService = worldSectionsService;
        _taskRunner = taskRunner;
        TraderIndex = _traders++;
    }

    public override void Setup(string id)
    {
        Id = id;
        // Taken once here, so later walks do not shift the home that TraderNavigatingToTentState
        // returns to.
        TentPosition = Position;

        var idle = new TraderIdleState(this);
        var toBazaar = new TraderNavigatingToTargetState(this);
        var trading = new TraderTradingState(this, _taskRunner);
        var toTent = new TraderNavigatingToTentState(this);
        var discharging = new TraderDischargingState(this, _worldSectionsService);

        StateMachine = new StateMachineSystem();
        StateMachine.AddState(idle, new TraderIdleToNavigatingToTargetTransition(this, _worldSectionsService, toBazaar));
        StateMachine.AddState(toBazaar, new TraderNavigatingToTradingTransition(this, trading));
        StateMachine.AddState(trading, new TraderTradingToNavigatingToTentTransition(this, toTent));
        StateMachine.AddState(toTent, new TraderNavigatingToTentToDischargingTransition(this, discharging));
        // Closes the loop: back in idle, the trader sets off again as soon as the bazaar test
        // passes.
        StateMachine.AddState(discharging, new TraderDischargingToIdleTransition(this, idle));
    }

    public void SetTradingPosition(Vector3 position) => TradingPosition = position;

    /// <summary>
    /// The roll counts clips from 1, so 1 is subtracted for the array index: a roll of 3 reads
    /// index 2 and plays Trading3.
    /// </summary>
    public void PlayRandomTradingAnimation() => _tradingAnimator.Play(TradingClips[Rng.Range(1, TRADING_CLIP_COUNT + 1) - 1]);

    /// <summary>Each boot numbers its traders from 0.</summary>
    internal static void ResetCount() => _traders = 0;
}
