using System.Reflection;

namespace Kelvadan.Pools;

/// <summary>One class's initialisation method, looked up once and called with services from the container.</summary>
public sealed class BehaviorInitItem
{
    private const int COMMON_ARGUMENT_COUNTS = 10;

    // Spare argument arrays by length, so that initialising an instance allocates nothing. Main thread only.
    private static object?[]?[] _argObjects = new object?[COMMON_ARGUMENT_COUNTS][];

    public BehaviorInitItem(Type type, string methodName)
    {
        Properties = type.FindInjectableProperties();
        InitMethod = type.FindMethod(methodName);
        InitParamsArray = InitMethod.GetParameterTypes();
    }

    public MethodInfo? InitMethod { get; }
    public Type[] InitParamsArray { get; }
    public PropertyInfo[] Properties { get; }

    public void InvokeInit(IServiceProvider provider, object instance)
    {
        var arguments = RentArguments(InitParamsArray.Length);
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = provider.GetService(InitParamsArray[i]);

        InitMethod?.Call(instance, arguments);

        Array.Clear(arguments);
        if (arguments.Length > 0)
            _argObjects[arguments.Length - 1] = arguments;
    }

    public void SetProperties(IServiceProvider provider, object instance) => provider.SetProperties(instance, Properties);

    private static object?[] RentArguments(int count)
    {
        if (count == 0)
            return [];
        if (count > _argObjects.Length)
            Array.Resize(ref _argObjects, count);

        var arguments = _argObjects[count - 1] ?? new object?[count];
        _argObjects[count - 1] = null;
        return arguments;
    }
}
