namespace Kelvadan.Engine.Platform;

public sealed class PlatformServices
{
}
