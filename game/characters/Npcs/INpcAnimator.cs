namespace Tovrenna.Services.Abstraction;

/// <summary>A character's gait, and the triggers and flags of its other clips.</summary>
public interface INpcAnimator
{
    void SetTrigger(string key);

    void SetTrigger(int hashKey);

    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void Idle();

    void Walk();

    void Run();
}
