namespace Tovrenna.UI;

/// <summary>The health bar over an animal. It shows from the first hit on, so that it gives away no animal under a cloud.</summary>
public sealed class DamageableHealthBar : Behaviour, IDamageableUI
{
    [Authored] private Transform _healthbarTransform = null!;
    [Authored] private Image _healthFillImage = null!;

    private float _maxHealth;
    private Transform? _cameraTransform;

    public void Initialization() => _cameraTransform = Camera.Main?.Transform;

    public void SetMaxHealth(float maxHealth)
    {
        _maxHealth = maxHealth;
        _healthFillImage.FillAmount = 1;
        _healthbarTransform.SceneObject.SetActive(false);
    }

    public void OnDamageApplied(float currentHealth)
    {
        _healthFillImage.FillAmount = _maxHealth > 0 ? currentHealth / _maxHealth : 0;
        _healthbarTransform.SceneObject.SetActive(true);
    }

    public void UpdateTransform()
    {
        if (_cameraTransform is not null)
            _healthbarTransform.LookAt(_cameraTransform.Position);
    }
}
