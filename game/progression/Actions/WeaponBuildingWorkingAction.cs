namespace Tovrenna.Services.Data;

/// <summary>A smith works for a while, and then throws out a weapon for the player to pick up.</summary>
public sealed class WeaponBuildingWorkingAction : BaseAction
{
    // Seconds from the weapon's landing to the action's end.
    private const float END_DELAY = 1.5f;

    // Seconds of work, and then of quiet before the weapon appears.
    [Authored] private float _workingDuration;
    [Authored] private float _creatBowObjectDelay;

    // The pool of the weapon's pickup.
    [Authored] private string _poolCollectableName = null!;

    // The tag of the smith's object.
    [Authored] private string _buildingTag = null!;

    public override void StartAction(Action onActionEnd)
    {
        if (Runtime.Current.Scenes.FindByTag(_buildingTag) is { } site && site.GetComponent<IWeaponBuilding>() is { } smith)
        {
            Services.Require<ITaskRunner>().StartCoroutineTask(Craft(smith, site.Transform.Position), onActionEnd);
            return;
        }

        Log.Error("cant find object");
        onActionEnd();
    }

    private IEnumerator<Wait> Craft(IWeaponBuilding smith, Vector3 sitePosition)
    {
        smith.ShowCreatingWeaponAnimation(true);
        yield return Wait.Seconds(_workingDuration);
        smith.ShowCreatingWeaponAnimation(false);
        yield return Wait.Seconds(_creatBowObjectDelay);

        var pool = Services.Require<IPool>();
        if (pool.GetGameBehavior<WeaponCollectableItem>(_poolCollectableName) is not { } weapon)
            yield break;

        // The list is played again after a restart, perhaps with the weapon already in the player's hand.
        if (Services.Require<IWeaponService>().HaveWeapon(weapon.WeaponId))
        {
            pool.AddGameBehavior(weapon);
            yield break;
        }

        var hasLanded = false;
        weapon.Initialize(Services);
        weapon.ThrowOut(sitePosition, smith.WeaponPosition, () => hasLanded = true);
        yield return Wait.Until(() => hasLanded);
        yield return Wait.Seconds(END_DELAY);
    }
}
