namespace Kelvadan.Engine.Tweens;

/// <summary>Tweens of a transform. A goal that is not a finite value leaves the transform where it is.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform transform, Vector3 position, float duration) =>
        new JumpTween(transform, position, 0, duration);

    /// <summary>One hop to a world position, rising <paramref name="power"/> units above the straight line.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 position, float power, float duration) =>
        new JumpTween(transform, position, power, duration).Eased(Ease.Linear);

    public static Tween TweenRotation(this Transform transform, Quaternion rotation, float duration) =>
        new RotationTween(transform, rotation, duration);

    /// <summary>Turns its forward axis to a world point, keeping its top up.</summary>
    public static Tween TweenLookAt(this Transform transform, Vector3 point, float duration)
    {
        var direction = (point - transform.Position).Normalized();
        return transform.TweenRotation(direction == Vector3.Zero ? transform.Rotation : Rotations.Look(direction), duration);
    }

    public static Tween TweenScale(this Transform transform, float scale, float duration) =>
        new ScaleTween(transform, new Vector3(scale), duration);

    /// <summary>Squashes by <paramref name="strength"/> and springs back, <paramref name="vibrato"/> times.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, float strength, int vibrato) =>
        new ShakeTween(transform, duration, strength, vibrato).Eased(Ease.Linear);

    public static void KillTweens(this Transform transform) => Tween.KillAll(transform);

    private sealed class JumpTween(Transform transform, Vector3 to, float power, float duration) : Tween(transform, duration)
    {
        private Vector3 _from;

        private protected override void Begin() => _from = transform.Position;

        private protected override void Apply(float amount)
        {
            var lift = Vector3.UnitY * (4 * power * amount * (1 - amount));
            transform.Position = Vector3.Lerp(_from, to, amount) + lift;
        }
    }

    private sealed class RotationTween(Transform transform, Quaternion to, float duration) : Tween(transform, duration)
    {
        private Quaternion _from;

        private protected override void Begin() => _from = transform.Rotation;

        private protected override void Apply(float amount) => transform.Rotation = Quaternion.Slerp(_from, to, amount);
    }

    private sealed class ScaleTween(Transform transform, Vector3 to, float duration) : Tween(transform, duration)
    {
        private Vector3 _from;

        private protected override void Begin() => _from = transform.LocalScale;

        private protected override void Apply(float amount) => transform.LocalScale = Vector3.Lerp(_from, to, amount);
    }
}
