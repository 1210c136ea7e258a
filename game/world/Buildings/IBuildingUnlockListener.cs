namespace Tovrenna.Services.Abstraction;

/// <summary>Told by a building when its price has been paid.</summary>
public interface IBuildingUnlockListener
{
    void OnBuildingUnlocked();
}
