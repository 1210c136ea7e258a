namespace Tovrenna.Services.Abstraction;

/// <summary>Saves which tutorial sessions are running and which are finished.</summary>
public interface ITutorialService
{
    bool IsTutorialRunning { get; }
}
