using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Kelvadan.Engine.Timing;

/// <summary>
/// Compiles the code of some assemblies on a thread of its own, so that the first call of each method, when a level is
/// set up, a screen first opens or a part is first unlocked, need not wait for the compiler on the main thread.
/// </summary>
public static class CodeWarmer
{
    private static readonly HashSet<Assembly> Started = [];

    // Threads that compile what the warmer finds; with the main thread, the driver's and the start's own, they leave the
    // machine some room.
    private static readonly int Compilers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    /// <summary>Starts warming each assembly once in the process's life; later calls for it do nothing.</summary>
    public static void Start(IEnumerable<Assembly> assemblies)
    {
        List<Assembly> fresh;
        lock (Started)
            fresh = [.. assemblies.Distinct().Where(Started.Add)];
        if (fresh.Count == 0)
            return;

        // Below the main thread, which it must not hold up, and in the background, so that quitting does not wait for it.
        new Thread(() => Compile(fresh)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
    }

    /// <summary>Whether the assembly's code is being, or has been, warmed.</summary>
    public static bool HasStarted(Assembly assembly)
    {
        lock (Started)
            return Started.Contains(assembly);
    }

    /// <summary>
    /// Compiles every method and constructor that needs no type arguments, unless its assembly was compiled ahead, and the
    /// uses of generic methods with value types that they make; how many it compiled.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        const BindingFlags OWN = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        var (roots, states, compiled) = (new List<MethodBase>(), new List<Type>(), 0);
        foreach (var assembly in assemblies)
        {
            // Code compiled ahead is there at the first call. Preparing it would only have the runtime start counting its
            // calls, thousands of methods at once, while the splash is up: the main thread waits on that for a frame or two.
            var isAhead = IsCompiledAhead(assembly);
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                    continue;
                if (type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type))
                    states.Add(type);
                foreach (var method in type.GetMethods(OWN).Cast<MethodBase>().Concat(type.GetConstructors(OWN)))
                {
                    // Left to be compiled at its first call, as it would have been, when it cannot be compiled here.
                    if (method.ContainsGenericParameters || !Instantiations.HasCode(method))
                        continue;
                    if (!isAhead && !Instantiations.Prepare(method))
                        continue;
                    roots.Add(method);
                    compiled += isAhead ? 0 : 1;
                }
            }
        }

        // Then what those methods use with value types, which takes longer and is met less often: finding it is work
        // enough for one thread, and compiling it is done beside that.
        // Its compiling threads end with it, even if the finding fails.
        var reach = new Instantiations.Reach(Compilers);
        try
        {
            foreach (var state in states)
                Instantiations.CompileBox(state, reach);
            foreach (var method in roots)
                Instantiations.Compile(method, reach);
        }
        finally
        {
            compiled += reach.Finish();
        }

        return compiled;
    }

    /// <summary>Whether the assembly's file holds code compiled ahead for this machine, beside its intermediate code.</summary>
    public static bool IsCompiledAhead(Assembly assembly)
    {
        if (assembly.IsDynamic || assembly.Location is not { Length: > 0 } path)
            return false;
        try
        {
            using var reader = new PEReader(File.OpenRead(path));
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception exception) when (exception is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
