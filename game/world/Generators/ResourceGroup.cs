namespace Tovrenna.Managements;

/// <summary>A grove or quarry: the generators among its direct children, which hints and workers can look for as one.</summary>
public sealed class ResourceGroup : Behaviour, IResourceGroup, IInitializable
{
    private readonly List<ResourceGeneratorItem> _generators = [];

    public Vector3 Position => Transform.Position;

    public void Initialize(IServiceProvider serviceProvider)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<ResourceGeneratorItem>() is not { } generator)
                continue;
            generator.Initialize(serviceProvider);
            _generators.Add(generator);
        }

        if (_generators is [.., var last])
            serviceProvider.Require<IResourceGeneratorService>().RegisterResourceGeneratorGroup(last.TargetCollectableType, this);
    }

    public bool HaveAnyAvailableGenerator() => _generators.Exists(static generator => !generator.IsCollingDown);
}
