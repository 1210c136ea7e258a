namespace Tovrenna.Managements;

/// <summary>A tool or weapon thrown out for the player; touching it hands it over and shows the achievement popup.</summary>
public sealed class WeaponCollectableItem : Behaviour, IWeaponCollectable, IPoolable, ITraceable, IInitializable
{
    public const float JUMP_DURATION = 1.5f;

    private const int THROW_POWER = 3;
    private const float GROW_DURATION = 1;

    [Authored] private string _poolName = null!;
    [Authored] private string _weaponId = null!;

    private IWeaponService _weaponService = null!;
    private IWorldSectionsService _worldSectionsService = null!;
    private IScreenStack _screenStack = null!;
    private IPool _pool = null!;
    private IEvent _event = null!;

    public string PoolName => _poolName;
    public string WeaponId => _weaponId;
    public Vector3 Position => Transform.Position;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _weaponService = serviceProvider.Require<IWeaponService>();
        _worldSectionsService = serviceProvider.Require<IWorldSectionsService>();
        _screenStack = serviceProvider.Require<IScreenStack>();
        _pool = serviceProvider.Require<IPool>();
        _event = serviceProvider.Require<IEvent>();
    }

    /// <summary>Places it, and makes it known under its weapon id so that hints can point at it.</summary>
    public void SetData(Vector3 position)
    {
        Transform.Position = position;
        _worldSectionsService.RegisterEnvironmentTraceable(_weaponId, this);
    }

    /// <summary>The jump ends with its callback even when the weapon is caught in the air: scripted actions wait for it.</summary>
    public void JumpTo(Vector3 position, int power, Quaternion rotation, Action? onDone)
    {
        Transform.TweenRotation(rotation, JUMP_DURATION);
        Transform.TweenJump(position, power, JUMP_DURATION).OnComplete(onDone);
    }

    /// <summary>Grows out of nothing at one point while it jumps to another.</summary>
    public void ThrowOut(Vector3 from, Vector3 to, Action? onLanded)
    {
        SetData(from);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1, GROW_DURATION);
        JumpTo(to, THROW_POWER, Quaternion.Identity, onLanded);
    }

    public void OnCollected()
    {
        _weaponService.OnWeaponCollected(_weaponId);
        var screen = _screenStack.ShowScreen<AchievementScreen>(
            AchievementScreen.SCREEN_NAME, ECanvasType.ScreenCanvas, EPreviousScreenAct.Queue);
        _event.BroadcastEvent(EEventType.OnBuildingPopupOpened, true);
        screen?.SetData(_weaponService.GetWeaponIcon(_weaponId), _weaponService.GetWeaponDescription(_weaponId));
        Remove();
    }

    /// <summary>Takes it out of the world and back into its pool.</summary>
    public new void Remove()
    {
        _pool.AddGameBehavior(this);
        _worldSectionsService.OnRemoveEnvironmentTraceable(_weaponId);
    }

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }
}
