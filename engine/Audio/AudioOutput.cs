namespace Kelvadan.Engine.Audio;

public sealed class AudioOutput
{
}
