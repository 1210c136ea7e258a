namespace Kelvadan.Engine.Tweens;

/// <summary>Squashes and stretches a transform about its scale, fading out, and always gives that scale back.</summary>
internal sealed class ShakeTween(Transform transform, float duration, float strength, int vibrato) : Tween(transform, duration)
{
    private Vector3 _restScale;

    private protected override void Begin()
    {
        // An earlier shake has the scale bent: ending it first puts the true one back.
        Runtime.Current.Tweens.KillOtherShakes(this);
        _restScale = transform.LocalScale;
    }

    private protected override void Apply(float amount)
    {
        var squash = strength * (1 - amount) * MathF.Sin(amount * vibrato * MathF.Tau);
        transform.LocalScale = _restScale * new Vector3(1 + squash / 2, 1 - squash, 1 + squash / 2);
    }

    private protected override void OnKilled() => transform.LocalScale = _restScale;
}
