namespace Kelvadan.Engine.Navigation;

public sealed class NavigationWorld
{
    internal void Step()
    {
    }
}
