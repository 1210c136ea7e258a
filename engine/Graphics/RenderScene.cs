namespace Kelvadan.Engine.Graphics;

public sealed class RenderScene
{
}
