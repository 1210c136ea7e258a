/*
 * Looks up a world part's price by its id in one authored list.
 */
namespace Tovrenna.Services.Data;

/// <summary>The price of every world part.</summary>
public sealed class PartitionDataConfigs : Asset
{
    public const string ASSET_NAME = "PartitionDataConfigs";
    public const string ASSET_PATH = "Assets/AssetData/Environment/PartitionDataConfigs.asset";

    [Authored] private PartitionConfigItem[] _configsItem = [];

    internal IEnumerable<string> Ids => _configsItem.Select(item => item.Id);

    /// <summary>
    /// Compares ids exactly and returns the first match, so a duplicate further down is never
    /// reached. An unknown id gives null, which the caller must handle.
    /// </summary>
    public PartitionConfigItem? FindConfigsItem(string id) => Array.Find(_configsItem, item => item.Id == id);
}

/// <summary>The price of one world part.</summary>
public sealed class PartitionConfigItem
{
    [Authored] private string _id = null!;
    [Authored] private ResourceInfo[] _resources = [];

    public string Id => _id;
    /// <summary>
    /// Hands out the authored entries themselves, without the Copies() step that CostInfo takes.
    /// </summary>
    public IEnumerable<ResourceInfo> ResourcesInfo => _resources;
    public int ResourceCount => _resources.Length;
}
