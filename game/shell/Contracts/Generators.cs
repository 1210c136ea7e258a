namespace Tovrenna.Services.Abstraction;

public enum EResourceGeneratorType { GradualCollection, CompleteCollection }

/// <summary>A tree, a stone or another source that yields pickups and grows back.</summary>
public interface IResourceGeneratorItem
{
    /// <summary>The authored name of this sort of generator, by which missions count it.</summary>
    string ItemType { get; }

    /// <summary>True while it is growing back.</summary>
    bool IsCollingDown { get; }

    ECollectableItemType TargetCollectableType { get; }
    EResourceGeneratorType ResourceGeneratorType { get; }
}

/// <summary>A grove or quarry: several generators that a hint can point at as one.</summary>
public interface IResourceGroup : ITraceable
{
    bool HaveAnyAvailableGenerator();
}
