namespace Kelvadan.Container;

/// <summary>Catches a constructor that needs its own result, before the stack overflows.</summary>
public sealed class DependencyHistory : IDependencyHistory
{
    private readonly HashSet<Type> _dependencyTable = [];
    private Type? _firstType;

    public void AddDependency(Type type)
    {
        _firstType ??= type;
        _dependencyTable.Add(type);
    }

    public void RemoveDependency(Type type)
    {
        _dependencyTable.Remove(type);

        // Types come in pairs, a class and its abstraction; half a pair is the end of the outermost construction.
        if (_dependencyTable.Count > 1)
            return;
        _dependencyTable.Clear();
        _firstType = null;
    }

    public bool CheckDependencyHistory(Type type) =>
        _dependencyTable.Contains(type) ? throw new CircleDependencyException(_firstType!, type) : false;
}

/// <summary>Services need each other in their constructors. One of them should take the other as a property.</summary>
public sealed class CircleDependencyException(Type firstType, Type repeatedType)
    : Exception($"There are circle dependency reference between type {firstType.FullName} & {repeatedType.FullName}");
