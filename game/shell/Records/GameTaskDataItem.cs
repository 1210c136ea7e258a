namespace Tovrenna.Services.Data;

/// <summary>One goal of a mission.</summary>
public sealed class GameTaskDataItem
{
    // The building, area, part, chest, survivor or item that the goal is about.
    [Authored] private string _itemId = null!;

    [Authored] private int _targetCount = 1;
    [Authored] private Sprite? _itemSprite;

    public string ItemId => _itemId;
    public int TargetCount => _targetCount;
    public Sprite? ItemSprite => _itemSprite;
}
