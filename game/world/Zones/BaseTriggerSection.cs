/*
 * Times each collider's visit from enter to exit and passes the events on to up to three
 * listeners. Entering starts a record, staying adds frame time to it, and the stay listener is
 * told once when the required time is reached. Events are ignored while the object is inactive.
 * Initialize swaps the listeners and forgets the visits under way.
 */
namespace Tovrenna.Managements;

/// <summary>
/// A trigger zone that tells its listeners when a collider enters, leaves and, once a visit, has stayed long enough.
/// </summary>
public class BaseTriggerSection : Behaviour, ITriggerSection
{
    private readonly Dictionary<Collider, StayTimeData> _enteredCollider = [];
    private ITriggerExitListener? _triggerExitListener;
    private ITriggerEnterListener? _triggerEnterListener;
    private ITriggerStayLongEnoughListener? _triggerStayLongEnoughListener;

    // The ring drawn on the ground, which gives the zone its size.
    [Authored] private MeshRenderer? _mark;

    public float RequiredStayTime => _triggerStayLongEnoughListener?.RequiredStayTime ?? 0;
    public Vector3 Position => Transform.Position;

    public void Initialize(ITriggerExitListener? exit, ITriggerEnterListener? enter, ITriggerStayLongEnoughListener? stay)
    {
        _enteredCollider.Clear();
        _triggerExitListener = exit;
        _triggerEnterListener = enter;
        _triggerStayLongEnoughListener = stay;
        FitToMark();
    }

    protected override void OnEnabled() => FitToMark();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!SceneObject.IsActive)
            return;
        // Assigned rather than added, so a repeated enter starts the visit afresh instead of
        // throwing.
        _enteredCollider[other] = new StayTimeData();
        _triggerEnterListener?.OnTriggerEntered(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // A collider that was inside when Initialize cleared the records is not timed until it
        // enters again.
        if (!SceneObject.IsActive || !_enteredCollider.TryGetValue(other, out var visit))
            return;

        visit.StayTime += Time.Delta;
        // With 1 second required and frames of 0.4, the sums 0.4 and 0.8 return here and 1.2
        // reports.
        if (visit.StayTimeChecked || visit.StayTime < RequiredStayTime)
            return;
        visit.StayTimeChecked = true;
        _triggerStayLongEnoughListener?.OnStayedLongEnough(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!SceneObject.IsActive)
            return;
        _enteredCollider.Remove(other);
        _triggerExitListener?.OnTriggerExited(other);
    }

    private void FitToMark()
    {
        if (_mark is not null && GetComponent<Collider>() is { } trigger)
            GroundMark.Fit(trigger, _mark);
    }

    private sealed class StayTimeData
    {
        public float StayTime { get; set; }
        public bool StayTimeChecked { get; set; }
    }
}
