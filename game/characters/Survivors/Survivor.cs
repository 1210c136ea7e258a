/*
 * Wires a castaway's stages into a one-way chain of states and holds the data those states share.
 * Initialize must run before Setup, because Setup passes the stored services into the states and
 * transitions it creates. From then on the state machine leads: states steer the navigator and
 * animator, while transitions decide when to go on and store the chosen post in TargetBuilding.
 * ForceSetState lets a caller join the chain midway, as happens for a survivor restored into its
 * tent.
 */
namespace Tovrenna.Managements;

/// <summary>A castaway who, once freed, walks to a tent, then to a building that lacks a worker, and becomes that worker.</summary>
public sealed class Survivor : BaseNpc, ISurvivor
{
    public const string POOL_NAME = "Survivor";
    public const string IS_SURVIVED_ANIMATOR_BOOL = "IsSurvived";

    public const int MOVE_SPEED = 5;

    /// <summary>Has no effect: each of its walks has a delay of its own.</summary>
    public const int START_MOVEMENT_DELAY = 5;

    [Authored] private DialoguePoint _dialoguePoint = null!;
    [Authored] private SurvivorLooks? _looks;

    // Has no effect: a camera that is sent to a survivor looks at the survivor itself.
    [Authored] private Transform? _cameraTarget;

    private IDialogueService _dialogueService = null!;
    private ITaskRunner _taskRunner = null!;
    private IEvent _event = null!;
    private ISurvivorService _survivorService = null!;
    private IBuildingService _buildingService = null!;
    private INpcService _npcService = null!;
    private IWorldSectionsService _worldSectionsService = null!;

    public override string PoolName => POOL_NAME;

    /// <summary>
    /// Written by the waiting transition just before it fires, so the walk to the post and the
    /// ready state use it without a null check.
    /// </summary>
    public IBuilding? TargetBuilding { get; private set; }

    /// <summary>Which resting place of its tent it takes.</summary>
    public int SurvivorIndexInGroup { get; private set; }

    public void Initialize(IDialogueService dialogueService, ITaskRunner taskRunner, IEvent eventBus,
        ISurvivorService survivorService, IBuildingService buildingService, IUpdateTask updateTask, IPool pool,
        INpcService npcService, IWorldSectionsService worldSectionsService)
    {
        InitializeNpc(updateTask, "SurvivorSpeed");
        _dialogueService = dialogueService;
        _taskRunner = taskRunner;
        _event = eventBus;
        _survivorService = survivorService;
        _buildingService = buildingService;
        _npcService = npcService;
        _worldSectionsService = worldSectionsService;
    }

    public override void Setup(string id)
    {
        Id = id;
        _looks?.Dress(id);
        _dialoguePoint.Initialization(id, _dialogueService);
        Navigator.ChangeSpeed(MOVE_SPEED);

        // Each Setup creates new states, so a survivor reused from the pool starts without the
        // tent claim or delayed start of its last life.
        var captive = new SurvivorCanBePaidState(this);
        var toTent = new SurvivorNavigatingToTentState(this, _survivorService, _buildingService, _worldSectionsService, _taskRunner);
        var waiting = new SurvivorWaitingForBuildingState(this);
        var toBuilding = new SurvivorNavigatingToBuildingState(this, _taskRunner);
        var ready = new SurvivorIsReadyState(this, _survivorService, _buildingService, _npcService);

        StateMachine = new StateMachineSystem();
        StateMachine.AddState(captive, new SurvivorCanBePaidToNavigatingToTentTransition(this, _survivorService, toTent));
        // The transition takes the walking state as well as its target, because it has to read
        // HasTent.
        StateMachine.AddState(toTent, new SurvivorNavigatingToTentToWaitingForBuildingTransition(this, toTent, waiting));
        StateMachine.AddState(waiting,
            new SurvivorWaitingForBuildingToNavigatingToBuildingTransition(this, _buildingService, toBuilding));
        StateMachine.AddState(toBuilding, new SurvivorNavigatingToBuildingToReadyTransition(this, ready));
        // Has no transition, since entering it hands the survivor back to the pool.
        StateMachine.AddState(ready);
    }

    public override void SetPosition(Vector3 position) => (Transform.Position, Transform.Rotation) = (position, Quaternion.Identity);

    /// <summary>
    /// Takes a state's class name, as in nameof(SurvivorWaitingForBuildingState); with no state
    /// machine, nothing happens.
    /// </summary>
    public void ForceSetState(string stateId) => StateMachine?.ForceChangeState(stateId);

    public void SetSurvivorIndexInGroup(int index) => SurvivorIndexInGroup = index;

    public void SetTargetBuilding(IBuilding building) => TargetBuilding = building;

    public void SetIsSurvivedBoolInAnimator(bool isSurvived) => NpcAnimator.SetBool(IS_SURVIVED_ANIMATOR_BOOL, isSurvived);

    public override void OnPushBack()
    {
        base.OnPushBack();
        Id = "";
    }

    /// <summary>
    /// Sends the current Id along, which OnPushBack empties, so announcements have to come before
    /// the release to the pool.
    /// </summary>
    internal void Announce(EEventType id) => _event.BroadcastEvent(id, Id);
}
