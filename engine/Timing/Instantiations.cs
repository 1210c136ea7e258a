using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Timing;

/// <summary>
/// Finds, in a method's code, the generic methods that it calls with a value type for an argument, such as a list of a
/// struct or a lookup by an enum, and compiles them. Each such use has code of its own, which compiling the method that
/// calls it does not make, and which would otherwise be compiled on the main thread at its first call.
/// </summary>
internal static class Instantiations
{
    // How far it follows the calls inside a generic method into the generic methods that those make in turn.
    private const int DEPTH = 5;

    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static Instantiations()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    // The class that an async method's state moves into at its first wait, one for each method and each kind of result,
    // and the one that the runtime takes instead while async methods are being traced.
    private static readonly Type?[] StateBoxes =
    [
        typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic),
        typeof(AsyncTaskMethodBuilder<>).GetNestedType("DebugFinalizableAsyncStateMachineBox`1", BindingFlags.NonPublic),
    ];
    private static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>
    /// Has the box compiled that the state of an async method moves into at its first wait, given the state's type: the
    /// runtime makes one for each async method, out of sight of the method's own code, and its first wait would compile it
    /// on the thread that waits. How many methods it found.
    /// </summary>
    public static int CompileBox(Type state, Reach reach)
    {
        if (!state.IsValueType || state.ContainsGenericParameters || !typeof(IAsyncStateMachine).IsAssignableFrom(state)
            || NoResult is null)
            return 0;

        var builder = state.GetField("<>t__builder", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType;
        var result = builder is { IsConstructedGenericType: true } typed && typed.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
            ? typed.GenericTypeArguments[0]
            : builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder) ? NoResult : null;
        if (result is null)
            return 0;

        var compiled = 0;
        const BindingFlags OWN = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var kind in StateBoxes)
        {
            if (kind?.MakeGenericType(result, state) is not { } box)
                continue;
            foreach (var method in box.GetMethods(OWN).Cast<MethodBase>().Concat(box.GetConstructors(OWN)))
            {
                if (!method.ContainsGenericParameters && HasCode(method) && reach.Seen.Add(method))
                {
                    reach.Compile(method);
                    compiled++;
                }
            }
        }

        return compiled;
    }

    /// <summary>Has what the method calls with value types compiled, and what those call; how many it found.</summary>
    public static int Compile(MethodBase method, Reach reach) => Compile(method, reach, 0);

    // Only what is called is followed: the other members of a generic type that it belongs to, such as the rest of a
    // list's methods, are many times as much code, and taking them all kept the warmer busy long into play.
    private static int Compile(MethodBase method, Reach reach, int depth)
    {
        var compiled = 0;
        foreach (var called in Calls(method))
        {
            // A generic type's static constructor is called by nothing that can be seen, and has code of its own too.
            if (called.DeclaringType is { IsConstructedGenericType: true, TypeInitializer: { } initializer } owner
                && reach.Seen.Add(owner) && IsOwnCode(initializer))
            {
                reach.Compile(initializer);
                compiled++;
            }

            if (called is MethodInfo { IsAbstract: true, IsGenericMethod: false, DeclaringType: { IsInterface: true } face } asked
                && face.IsConstructedGenericType && IsOwnCode(face.GenericTypeArguments))
            {
                if (reach.Seen.Add(asked))
                    compiled += reach.Asked(face, asked, depth);
                continue;
            }

            compiled += Follow(called, reach, depth);
        }

        return compiled;
    }

    private static int Follow(MethodBase called, Reach reach, int depth)
    {
        if (!IsOwnCode(called) || !reach.Seen.Add(called))
            return 0;
        reach.Compile(called);
        var compiled = 1 + reach.Made(called.DeclaringType!);
        if (depth < DEPTH)
            compiled += Compile(called, reach, depth + 1);
        return compiled;
    }

    /// <summary>
    /// What has been found so far, and the calls through generic interfaces with value types: those are compiled for
    /// each generic type with value types that has been met and implements the interface, whichever of the two comes first.
    /// What it finds is compiled on threads of its own while the finding goes on, or where it is found if it has none.
    /// </summary>
    public sealed class Reach
    {
        private readonly Dictionary<Type, List<Type>> _implementers = [];
        private readonly Dictionary<Type, List<(MethodInfo Method, int Depth)>> _asked = [];
        private readonly HashSet<Type> _made = [];
        private readonly BlockingCollection<MethodBase> _found = [];
        private readonly Thread[] _compilers;
        private int _compiled;

        /// <param name="compilers">How many threads compile what it finds.</param>
        public Reach(int compilers = 0)
        {
            _compilers = [.. Enumerable.Range(0, compilers).Select(index => new Thread(CompileFound)
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = $"Code warmer {index + 1}",
            })];
            foreach (var thread in _compilers)
                thread.Start();
        }

        internal HashSet<MemberInfo> Seen { get; } = [];

        /// <summary>Waits until all that it found is compiled; how many of those could be.</summary>
        public int Finish()
        {
            _found.CompleteAdding();
            foreach (var thread in _compilers)
                thread.Join();
            return _compiled;
        }

        internal void Compile(MethodBase method)
        {
            if (_compilers.Length > 0)
                _found.Add(method);
            else if (Prepare(method))
                _compiled++;
        }

        private void CompileFound()
        {
            foreach (var method in _found.GetConsumingEnumerable())
            {
                if (Prepare(method))
                    Interlocked.Increment(ref _compiled);
            }
        }

        internal int Asked(Type face, MethodInfo method, int depth)
        {
            (CollectionsMarshal.GetValueRefOrAddDefault(_asked, face, out _) ??= []).Add((method, depth));
            var compiled = 0;
            if (_implementers.TryGetValue(face, out var types))
            {
                foreach (var type in types.ToArray())
                    compiled += Implement(type, face, method, depth);
            }

            return compiled;
        }

        internal int Made(Type type)
        {
            if (!type.IsConstructedGenericType || type.IsInterface || !_made.Add(type))
                return 0;
            var compiled = 0;
            foreach (var argument in type.GenericTypeArguments)
            {
                if (argument.IsEnum)
                    compiled += Comparer(argument);
            }

            foreach (var face in type.GetInterfaces())
            {
                if (!face.IsConstructedGenericType || !IsOwnCode(face.GenericTypeArguments))
                    continue;
                (CollectionsMarshal.GetValueRefOrAddDefault(_implementers, face, out _) ??= []).Add(type);
                // What is called through the interface is followed from as deep as it was called.
                if (_asked.TryGetValue(face, out var calls))
                {
                    foreach (var (method, calledAt) in calls.ToArray())
                        compiled += Implement(type, face, method, calledAt);
                }
            }

            return compiled;
        }

        // A dictionary or a set keyed by an enum compares through a comparer that the runtime makes for that enum at its first
        // use, by reflection, where no call can be read: it is made here, and what it compares with is compiled.
        private int Comparer(Type key)
        {
            var kind = typeof(EqualityComparer<>).MakeGenericType(key);
            if (!_made.Add(kind))
                return 0;
            object? comparer;
            try
            {
                comparer = kind.GetProperty(nameof(EqualityComparer<int>.Default))?.GetValue(null);
            }
            catch (TargetInvocationException)
            {
                return 0;
            }

            var compiled = 0;
            foreach (var method in comparer?.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance) ?? [])
            {
                if (method.Name is nameof(Equals) or nameof(GetHashCode) && method.GetParameters() is [{ ParameterType: var first }, ..]
                    && first == key)
                    compiled += Follow(method, this, 0);
            }

            return compiled;
        }

        private int Implement(Type type, Type face, MethodInfo method, int depth)
        {
            InterfaceMapping map;
            try
            {
                map = type.GetInterfaceMap(face);
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException)
            {
                return 0;
            }

            var at = Array.IndexOf(map.InterfaceMethods, method);
            return at < 0 ? 0 : Follow(map.TargetMethods[at], this, depth);
        }
    }

    /// <summary>
    /// Compiles the method, a virtual one too: until something has asked for a virtual method's address, preparing it
    /// finds nothing to replace and compiles nothing.
    /// </summary>
    public static bool Prepare(MethodBase method)
    {
        try
        {
            method.MethodHandle.GetFunctionPointer();
            if (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true })
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. Arguments(method).Select(type => type.TypeHandle)]);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException
            or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            return false;
        }
    }

    private static bool IsOwnCode(Type[] arguments) => Array.Exists(arguments, type => type.IsValueType);

    // A closed use of a generic method with a value type among its arguments; those of reference types share one code.
    private static bool IsOwnCode(MethodBase method) =>
        !method.ContainsGenericParameters && method.DeclaringType is { ContainsGenericParameters: false } owner
        && ((owner.IsGenericType && IsOwnCode(owner.GenericTypeArguments)) || (method.IsGenericMethod && IsOwnCode(method.GetGenericArguments())))
        && HasCode(method);

    /// <summary>
    /// Whether the method has code of its own to compile: not abstract, nor made by the runtime, nor a call into native
    /// code. It tells what its body would, without reading the body, which takes memory for every method asked of.
    /// </summary>
    public static bool HasCode(MethodBase method)
    {
        var implementation = method.MethodImplementationFlags;
        return !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
            && (implementation & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
            && (implementation & MethodImplAttributes.InternalCall) == 0;
    }

    private static IEnumerable<Type> Arguments(MethodBase method)
    {
        var ofType = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [];
        return method.IsGenericMethod ? [.. ofType, .. method.GetGenericArguments()] : ofType;
    }

    private static List<MethodBase> Calls(MethodBase method)
    {
        var found = new List<MethodBase>();
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException
            or BadImageFormatException)
        {
            return found;
        }

        if (code is null)
            return found;
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        Type? constrained = null;
        for (var at = 0; at < code.Length;)
        {
            var op = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            try
            {
                if (op == OpCodes.Constrained && at + 4 <= code.Length)
                {
                    constrained = method.Module.ResolveType(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                    at += 4;
                    continue;
                }

                if (op.OperandType == OperandType.InlineMethod && at + 4 <= code.Length
                    && method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } called)
                    found.Add(constrained is { IsValueType: true } value && Implementation(value, called) is { } own ? own : called);
            }
            catch (Exception exception) when (exception is ArgumentException or BadImageFormatException
                or TypeLoadException or MissingMethodException or FileNotFoundException or AmbiguousMatchException
                or InvalidOperationException)
            {
                // A call that cannot be resolved here is compiled at its first call, as it would have been.
            }

            constrained = null;
            at += OperandSize(op, code, at);
        }

        return found;
    }

    // A call through an interface or to an object's method on a struct, as a loop over a list of structs makes to end
    // its enumerator, goes straight to the struct's own method, which has code of its own.
    private static MethodBase? Implementation(Type value, MethodBase called)
    {
        if (called is not MethodInfo { IsVirtual: true, DeclaringType: { } owner } asked || asked.IsGenericMethod)
            return null;
        if (!owner.IsInterface)
            return value.GetMethod(asked.Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, [.. asked.GetParameters().Select(parameter => parameter.ParameterType)]);
        var map = value.GetInterfaceMap(owner);
        var at = Array.IndexOf(map.InterfaceMethods, asked);
        return at < 0 ? null : map.TargetMethods[at];
    }

    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + (4 * BitConverter.ToInt32(code, at)) : 4,
        _ => 4,
    };
}
