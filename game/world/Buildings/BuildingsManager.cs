namespace Tovrenna.Managements;

/// <summary>The buildings of one world part.</summary>
public sealed class BuildingsManager : Behaviour
{
    // Every building below this object when left out.
    [Authored] private List<SceneObject>? _buildingObjects;

    public void Initialization(IServiceProvider serviceProvider)
    {
        foreach (var building in this.Contents<IBuilding>(_buildingObjects))
            building.Initialization(serviceProvider);
    }

    public void SetupAllBuildings()
    {
        foreach (var building in this.Contents<IBuilding>(_buildingObjects))
            building.Setup();
    }
}
