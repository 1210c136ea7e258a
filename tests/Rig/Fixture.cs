namespace Tovrenna.Rig;

/// <summary>Small stand-ins for the island and its missions, so that a test depends on neither's layout nor prices.</summary>
public static class Fixture
{
    // An area with a plain gate and an empty corridor, for a fixture's level to put parts in.
    private static readonly (string Name, string Yaml) Area = ("Area", """
        components:
          AreaSection: { resourceUpgradeController: Cost, areaPivot: Cost, door: Door, corridor: Corridor }
        children:
          - { template: CostPoint, name: Cost, position: [0, 0, 2.6] }
          - { template: Gate, name: Door }
          - { name: Corridor, components: { Corridor: {} } }
        """);

    /// <summary>Flat land, 80 units square, around the player's start at (30, 0.87, 1.84).</summary>
    /// <param name="objects">A YAML list of further root objects.</param>
    /// <param name="chunk">The level chunk's fields, as in <c>areaSections: [/Shore], survivorManagers: [/People]</c>.</param>
    public static (string Name, string Yaml) Level(string objects = "", string chunk = "") => ("Level0", $$"""
        objects:
        - name: Level
          components:
            WalkableGround: { outlines: [[[-10, -50], [70, -50], [70, 30], [-10, 30]]] }
            LevelChunk: { levelName: Level0, {{chunk}} }
        {{objects}}
        """);

    /// <param name="entries">Each a YAML map with its <c>class</c>, or an asset's name.</param>
    public static (string Name, string Yaml) Collection(string name, params IEnumerable<string> entries) =>
        (name, $"{{ class: DataCollection, collection: [{string.Join(", ", entries)}] }}");

    /// <summary>The shadows, and empty land with no missions where they bring none.</summary>
    public static IEnumerable<(string Name, string Yaml)> With(params IEnumerable<(string Name, string Yaml)> shadows) =>
        [.. shadows, Area, Level(), Collection(VariableKey.GAME_TASK_LEVEL_01)];
}
