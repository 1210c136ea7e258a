namespace Tovrenna.VFX;

/// <summary>A bank of cloud that parts down its middle, shrinks away and removes itself.</summary>
public sealed class CloudParticle : Behaviour
{
    // How far each puff drifts and how much it shrinks, however long that takes.
    private const float DRIFT = 6;
    private const float SHRINK = 0.6f;

    [Authored] private ParticleEmitter _particleSystem = null!;
    // Seconds that parting takes unless the caller says otherwise.
    [Authored] private float _destroyTime = 2;

    private float _moveSpeed;
    private float _sizeSpeed;
    private ParticleEdit? _drift;

    /// <param name="destroyTime">Seconds until it is gone; -1 for the authored time.</param>
    public void StartDisperse(float destroyTime)
    {
        if (destroyTime > -1)
            _destroyTime = destroyTime;
        if (_destroyTime <= 0)
        {
            SceneObject.Destroy();
            return;
        }

        _moveSpeed = DRIFT / _destroyTime;
        _sizeSpeed = SHRINK / _destroyTime;
        _drift = Drift;
        _particleSystem.EmissionEnabled = false;
        SceneObject.Destroy(_destroyTime);
    }

    protected override void OnFrame()
    {
        if (_drift is not null)
            _particleSystem.Edit(_drift);
    }

    private void Drift(ref Particle puff)
    {
        puff.Position += Vector3.UnitX * ((puff.Position.X > 0 ? _moveSpeed : -_moveSpeed) * Time.Delta);
        puff.StartSize = Math.Max(0, puff.StartSize - _sizeSpeed * Time.Delta);
    }
}
