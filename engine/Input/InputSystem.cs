namespace Kelvadan.Engine.Input;

public sealed class InputSystem
{
    internal void Dispatch()
    {
    }
}
