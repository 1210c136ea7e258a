namespace Kelvadan.Tasks;

/// <summary>
/// The frame loop's three action lists, silent until <see cref="EnableUpdate"/>. Registering gives the action's slot;
/// unregistering moves the last action into the freed one.
/// </summary>
public interface IUpdateTask
{
    int RegisterUpdateTask(Action action);
    void UnRegisterUpdateTask(Action action);
    int RegisterFixedUpdateTask(Action action);
    void UnRegisterFixedUpdateTask(Action action);
    int RegisterLateUpdateTask(Action action);
    void UnRegisterLateUpdateTask(Action action);
    void EnableUpdate();
    void DisableUpdate();
}
