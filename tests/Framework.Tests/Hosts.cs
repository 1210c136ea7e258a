namespace Kelvadan.Tests;

internal static class Hosts
{
    /// <summary>A windowless engine with these YAML assets, which may name the framework's and the tests' classes.</summary>
    public static HeadlessHost With(params (string Name, string Yaml)[] assets) => new(Options(assets));

    public static RuntimeOptions Options(params (string Name, string Yaml)[] assets) => new()
    {
        AssetFolders =
            [AssetFolder.InMemory(assets.Select(a => (Path.GetExtension(a.Name) == ".svg" ? a.Name : a.Name + ".yaml", a.Yaml)))],
        Assemblies = [typeof(ServiceCollection).Assembly, typeof(Hosts).Assembly],
    };

    public static IServiceProvider Build(this HeadlessHost host, Action<ServiceCollection> register)
    {
        var services = new ServiceCollection("Initialization");
        register(services);
        IServiceProvider? provider = null;
        host.Await(services.Build(built => provider = built));
        return provider!;
    }

    /// <summary>The bytes that the action allocates on this thread, once it has been warmed up.</summary>
    public static long Allocated(Action action)
    {
        action();
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
