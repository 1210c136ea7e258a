namespace Kelvadan.Engine.Graphics;

public sealed class Material : Asset
{
    [Authored] public Color Color { get; set; } = Color.White;
}
