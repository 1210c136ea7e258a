/*
 * Checks that CodeWarmer.Compile leaves the JIT nothing to do in three assemblies of the game.
 * Afterwards each method is prepared once more, and a rise in the count of compiled methods
 * exposes one that the warmer missed.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tovrenna.Tests.Shell;

public sealed class WarmCodeTests
{
    // A service is mostly what it implements of its contract, and a behaviour what it overrides of its hooks.
    [Fact]
    public void After_the_warmer_no_method_of_the_game_is_left_to_compile_virtual_ones_included()
    {
        using var game = new GameRig([]);
        game.Launch();
        Assembly[] assemblies = [typeof(GameEntry).Assembly, typeof(IEvent).Assembly, typeof(Runtime).Assembly];
        CodeWarmer.Compile(assemblies);

        var left = new List<string>();
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters))
        {
            foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
                | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // Abstract methods and those without a body have nothing to compile, and open
                // generics cannot be prepared without type arguments.
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;
                // Counts this thread only, so that compilation going on in the background is not
                // blamed on the method at hand.
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                if (JitInfo.GetCompiledMethodCount(currentThread: true) != compiled)
                    left.Add($"{type.Name}.{method.Name}");
            }
        }

        Assert.True(left.Count == 0, $"{left.Count} left, such as {string.Join(", ", left.Take(10))}");
    }
}
