namespace Tovrenna.Managements;

/// <summary>Gives the audio system its place in the frame loop.</summary>
public sealed class AudioEventHandler(IUpdateTask updateTask) : IAudioEventHandler
{
    public void RegisterUpdate(Action audioUpdate) => updateTask.RegisterUpdateTask(audioUpdate);
}
