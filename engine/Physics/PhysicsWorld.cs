namespace Kelvadan.Engine.Physics;

public sealed class PhysicsWorld
{
    internal void Step()
    {
    }
}
