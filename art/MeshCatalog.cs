using Tovrenna.Art.Models;

namespace Tovrenna.Art;

/// <summary>Every modelled mesh by name. None is built until it is asked for.</summary>
public sealed class MeshCatalog : IAssetSource
{
    private readonly Dictionary<string, Recipe> _recipes = Books.SelectMany(book => book).ToDictionary(recipe => recipe.Name);

    public Type AssetType => typeof(Mesh);

    public IEnumerable<string> Names => _recipes.Keys.Append(CloudPuff.NAME);

    private static IEnumerable<Recipe>[] Books =>
    [
        Camp.Recipes,
        Cliffs.Recipes,
        Dunes.Recipes,
        Effects.Recipes,
        Forest.Recipes,
        Generators.Recipes,
        Items.Recipes,
        Markers.Recipes,
        Obstacles.Recipes,
        Shore.Recipes,
        Stores.Recipes,
        Workshops.Recipes,
        People.Recipes,
        Animals.Recipes,
    ];

    /// <summary>A mesh that lets go of its vertices once they are drawn, and bakes them again if it is asked for them after.</summary>
    public Asset? Create(string name) => name == CloudPuff.NAME
        ? Mesh.MadeBy(CloudPuff.Build)
        : _recipes.GetValueOrDefault(name) is { } recipe ? Mesh.MadeBy(recipe.Bake) : null;
}
