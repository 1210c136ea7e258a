namespace Kelvadan.Engine.Graphics;

/// <summary>Something that is drawn with a material.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;

    /// <summary>Shared with whatever else names it; with none, the surface is plainly lit.</summary>
    [Authored] public Material? Material { get; set; }

    /// <summary>The material, swapped on first use for a copy that can be changed without changing anything else.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_ownMaterial is null || _ownMaterial != Material)
                Material = _ownMaterial = Material?.Copy() ?? new Material();
            return _ownMaterial;
        }
    }
}
