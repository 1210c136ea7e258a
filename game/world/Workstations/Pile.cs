namespace Tovrenna.Managements;

/// <summary>Items stacked in columns, each column the children of one point.</summary>
public abstract class Pile : Behaviour
{
    // The foot of each column.
    [Authored] private Transform[] _points = null!;

    protected int StackedCount
    {
        get
        {
            var count = 0;
            foreach (var point in _points)
                count += point.ChildCount;
            return count;
        }
    }

    /// <summary>Makes the item jump on top of the lowest column, the first of several equally low.</summary>
    protected void Stack(ICollectableItem item, float jumpPower = 1)
    {
        var point = _points[0];
        foreach (var other in _points)
        {
            if (other.ChildCount < point.ChildCount)
                point = other;
        }

        var column = new Column(point, item.BoundsSize.Y);
        item.SetParent(point);
        item.SetRemoveListener(column);
        column.Place(item, point.ChildCount - 1, jumpPower);
    }

    /// <summary>Closes the gap that a collected item leaves, so that nothing above it hangs in the air.</summary>
    private sealed class Column(Transform point, float itemHeight) : ICollectableRemoveListener
    {
        public void Place(ICollectableItem item, int level, float jumpPower) =>
            item.JumpTo(point.Position + Vector3.UnitY * (itemHeight * level), jumpPower, point.Rotation, null);

        public void OnCollectibleCollected(ICollectableItem item)
        {
            if (item is Component { Transform: var taken } && taken.Parent == point)
                taken.SetParent(null);
            for (var level = 0; level < point.ChildCount; level++)
                Place(point.Children[level].SceneObject.RequireComponent<ICollectableItem>(), level, 0);
        }
    }
}
