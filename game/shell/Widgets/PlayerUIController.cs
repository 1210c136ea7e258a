namespace Tovrenna.UI;

/// <summary>The place for widgets that follow the player. There are none today.</summary>
public sealed class PlayerUIController : Behaviour
{
    public void Initialization()
    {
    }

    public void UpdateTransform()
    {
    }
}
