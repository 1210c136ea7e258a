namespace Tovrenna.Services.Data;

/// <summary>An authored price: amounts of collectables and currencies, in the order they are shown and paid.</summary>
public sealed class CostInfo : ICostInfo
{
    [Authored] private ResourceInfo[] _resourcesInfo = [];

    public IEnumerable<IResourceInfo> ResourcesInfo => _resourcesInfo.Copies();
    public bool IsZero => _resourcesInfo.Length == 0;
}
