namespace Tovrenna.Managements;

/// <summary>Every kind of animal; they differ only in their data and their bodies.</summary>
public sealed class SimpleAnimal : BaseAnimal
{
    private string _poolName = "";

    public override string PoolName => _poolName;

    public override void SetPoolName(string poolName) => _poolName = poolName;
}
