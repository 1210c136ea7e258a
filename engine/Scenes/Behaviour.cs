namespace Kelvadan.Engine.Scenes;

/// <summary>A component with a life of its own in the frame. Only the hooks that a class overrides cost time.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Routines started under another number have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each hook list that holds this behaviour.</summary>
    internal int Listed { get; set; }

    /// <summary>Runs a routine up to its first wait, and on from there until it ends or the object is switched off.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine)
    {
        if (SceneObject.IsActiveInHierarchy && !IsDestroyed)
            return Runtime.Current.Routines.Start(this, routine);

        Log.Error($"{this} cannot start a routine while it is switched off.");
        return new Routine(this, null);
    }

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Once, before the first of the frame hooks.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>A collider on this object has begun to overlap another, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In every fixed step of such an overlap.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap has ended; the other collider may be switched off or destroyed by now.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    internal void Call(TriggerPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case TriggerPhase.Enter: OnTriggerEnter(other); break;
                case TriggerPhase.Stay: OnTriggerStay(other); break;
                case TriggerPhase.Exit: OnTriggerExit(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Started: OnStarted(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.FocusChanged: OnFocusChanged(Runtime.Current.HasFocus); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal override void OnWentLive() => Runtime.Current.Hooks.Enlist(this);

    internal override void OnCutOff() => StopAllRoutines();
}
