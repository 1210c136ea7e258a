namespace Tovrenna.Managements;

/// <summary>Strikes whatever stands in the character's reach and can be worked with a collected tool, each on its own timer.</summary>
public sealed class PlayerMiningController : Behaviour, IPlayerMining
{
    // A tool's damage only decides which tool is chosen.
    private const float BLOW_DAMAGE = 1;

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
