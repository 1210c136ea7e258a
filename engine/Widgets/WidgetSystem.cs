namespace Kelvadan.Engine.Widgets;

public sealed class WidgetSystem
{
    internal void LayOut()
    {
    }
}
