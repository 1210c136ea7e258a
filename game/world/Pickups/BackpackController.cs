/*
 * Turns trigger contacts into pickups for the backpack service. It passes itself along with the
 * item, so that the item has a moving Position to fly to. Initialize must supply the services
 * before a contact or UpdateGradualItem needs them.
 */
namespace Tovrenna.Managements;

/// <summary>The player's pickup trigger: hands what it touches to the backpack, and is the point that items fly to.</summary>
public sealed class BackpackController : Behaviour, ITraceable
{
    private const string TOAST_SPRITE = "Backpack";

    private readonly List<IGradualItem> _gradualItems = [];
    private IBackpackService _backpackService = null!;
    private IPlayerAudio _playerAudioController = null!;
    private IToastNotificationService _toastNotificationService = null!;

    public Vector3 Position => Transform.Position;

    public void Initialize(IBackpackService backpackService, IPlayerAudio playerAudio, IToastNotificationService toasts)
    {
        _backpackService = backpackService;
        _playerAudioController = playerAudio;
        _toastNotificationService = toasts;
    }

    public void UpdateGradualItem()
    {
        // Runs backwards because RemoveAt shifts the later entries down, which a forward loop
        // would skip over.
        for (var i = _gradualItems.Count - 1; i >= 0; i--)
        {
            var item = _gradualItems[i];
            item.AddTimer(Time.Delta);
            // An item refused by the backpack stays listed with its time up, and is tried again at
            // the next call.
            if (item.IsCollectTimeUp && _backpackService.TryAddItem(item, this))
                _gradualItems.RemoveAt(i);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // An item that can't be collected yet is passed over silently, with neither sound nor
        // toast.
        if (other.GetComponent<ICollectableItem>() is { CanCollect: true } item)
        {
            if (_backpackService.TryAddItem(item, this))
                _playerAudioController.PlayPickItemSound(item.ItemType);
            else
                _toastNotificationService.ShowToast(Toast.BACKPACK_FULL, TOAST_SPRITE, Toast.LIFE_TIME);
        }

        // Checked apart from the item above, so a full backpack doesn't keep a weapon from being
        // collected.
        other.GetComponent<IWeaponCollectable>()?.OnCollected();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<IGradualItem>() is { } item)
            _gradualItems.Remove(item);
    }
}
