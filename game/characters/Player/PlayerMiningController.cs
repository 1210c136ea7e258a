namespace Tovrenna.Managements;

/// <summary>Strikes whatever stands in the character's reach and can be worked with a collected tool, each on its own timer.</summary>
public sealed class PlayerMiningController : Behaviour, IPlayerMining
{
    // A tool's damage only decides which tool is chosen.
    private const float BLOW_DAMAGE = 1;

    // Walking at something it is working, within this many degrees of its middle, the character stops against it rather
    // than sliding round it and away: a round trunk would turn any drag that is not dead on its middle into a slide.
    private const float STOP_ANGLE = 45;

    // How near the character comes to what it stops against.
    private const float STOP_GAP = 0.01f;

    private readonly CastHit[] _hits = new CastHit[8];

    private readonly OrderedDictionary<IDamageable, IApplyDamageData> _damageableStayTime = [];

    private IWeaponData? _weaponData;
    private IPlayerAction _playerActions = null!;
    private Action<string> _onResetTrigger = null!;
    private IPlayerService _playerService = null!;
    private IWeaponService _weaponService = null!;
    private IVibrationService _vibrationService = null!;
    private IPlayerAudio _playerAudioController = null!;

    public void Initialize(
        IPlayerAction playerActions, Action<string> onResetTrigger, IPlayerService playerService, IWeaponService weaponService,
        IVibrationService vibrationService, IPlayerAudio playerAudio)
    {
        (_playerActions, _onResetTrigger, _playerService) = (playerActions, onResetTrigger, playerService);
        (_weaponService, _vibrationService, _playerAudioController) = (weaponService, vibrationService, playerAudio);
    }

    public bool CanMineAnything()
    {
        foreach (var (target, _) in _damageableStayTime)
            if (target.IsDamageAvailable)
                return true;
        return false;
    }

    /// <summary>The part of a step that the character takes: walking into what it is working, it stops against it.</summary>
    /// <param name="from">The middle of the character's body.</param>
    public Vector3 StopAgainstWork(Vector3 from, float radius, Vector3 step)
    {
        var ahead = step with { Y = 0 };
        var length = ahead.Length();
        if (length <= 0 || !CanMineAnything())
            return step;

        var count = Runtime.Current.Physics.SphereCast(from, radius, ahead, _hits, length + STOP_GAP, LayerMask.Of(Layers.Obstacle));
        for (var i = 0; i < count; i++)
        {
            var (collider, distance) = (_hits[i].Collider, _hits[i].Distance);
            if (collider.IsTrigger)
                continue;

            // The first solid thing on the way decides.
            var isWorked = collider.GetComponent<IDamageable>() is { IsDamageAvailable: true } target
                && _damageableStayTime.ContainsKey(target);
            if (!isWorked || Vectors.Angle(ahead, (collider.Transform.Position - from) with { Y = 0 }) > STOP_ANGLE)
                return step;

            return (ahead * (MathF.Max(0, MathF.Min(distance - STOP_GAP, length)) / length)) with { Y = step.Y };
        }

        return step;
    }

    public void UpdateTask()
    {
        for (var i = 0; i < _damageableStayTime.Count; i++)
        {
            if (_damageableStayTime.GetAt(i) is (var target, { IsAnimationPlayed: false } blow))
                WindUp(target, blow);
        }

        for (var i = 0; i < _damageableStayTime.Count; i++)
        {
            if (_damageableStayTime.GetAt(i) is (var target, { IsAnimationPlayed: true } blow))
                Strike(target, blow);
        }
    }

    public void OnLastDamage(bool isLastHit)
    {
        if (_weaponData is not null)
            _playerAudioController.PlayRandomSound(_weaponData.TargetCollectable, isLastHit);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_playerService.IsPlayerAlive
            && other.GetComponent<IDamageable>() is { } target
            && _weaponService.HasAnyUsableWeapon(target.TargetToolId) is { ToolType: EToolType.Tool } tool)
            StartOver(target, tool);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<IDamageable>() is not { } target || !_damageableStayTime.Remove(target))
            return;

        _onResetTrigger("AxeWeapon");
        _onResetTrigger("PickaxeWeapon");
    }

    private void WindUp(IDamageable target, IApplyDamageData blow)
    {
        blow.UpdateStayTime(Time.Delta);
        if (blow.StayTime >= 0 || ChooseTool(target) is not { } tool)
            return;

        if (target.IsDamageAvailable)
        {
            _playerActions.StartAttackAnimation(tool.Id, _weaponService.GetWeaponAnimationSpeed(tool.Id));
            blow.SetAnimationPlayed();
        }
        else
        {
            StartOver(target, tool);
        }
    }

    private void Strike(IDamageable target, IApplyDamageData blow)
    {
        blow.UpdateAnimationTime(Time.Delta);
        if (blow.AnimationTime >= 0 || ChooseTool(target) is not { ToolType: EToolType.Tool } tool)
            return;

        StartOver(target, tool);
        _vibrationService.VibratePop();
        target.ApplyDamage(BLOW_DAMAGE, Transform.Position, OnLastDamage, MainCharacter.PLAYER_ID);
    }

    private IWeaponData? ChooseTool(IDamageable target) => _weaponData = _weaponService.HasAnyUsableWeapon(target.TargetToolId);

    private void StartOver(IDamageable target, IWeaponData tool) => _damageableStayTime[target] =
        new ApplyDamageData(_weaponService.GetWeaponFireRate(tool.Id), _weaponService.GetAnimationCollisionTime(tool.Id));
}
