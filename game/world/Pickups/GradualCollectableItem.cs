namespace Tovrenna.Managements;

/// <summary>A pickup with a timer that must run up before it is taken.</summary>
public sealed class GradualCollectableItem : CollectableItem, IGradualItem
{
    [Authored] private float _collectTime;

    private float _timer;

    public bool IsCollectTimeUp => _collectTime < _timer;

    public override void OnPopOut()
    {
        base.OnPopOut();
        ResetTimer();
    }

    public void AddTimer(float seconds) => _timer += seconds;

    public void ResetTimer() => _timer = 0;
}
