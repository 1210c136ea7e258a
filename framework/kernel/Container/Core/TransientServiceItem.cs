using System.Reflection;

namespace Kelvadan.Container;

/// <summary>Makes a new object of one class on every fetch. A failure is logged and gives null.</summary>
public sealed class TransientServiceItem(Type mainType) : ITransientServiceItem, IObjectFactory
{
    public Type MainType { get; } = mainType;

    /// <summary>The constructor's parameter types; for a scene behaviour, the initialisation method's.</summary>
    public Type[] ParamsArray { get; private set; } = [];

    public MethodInfo? InitMethod { get; private set; }
    public PropertyInfo[] Properties { get; private set; } = [];

    public void SetupParams(string? initMethodName)
    {
        if (MainType.IsSceneBehaviour())
        {
            InitMethod = MainType.FindMethod(initMethodName);
            ParamsArray = InitMethod.GetParameterTypes();
        }
        else
        {
            ParamsArray = ServiceCollectionExtenstion.FindConstructorParams(MainType) ?? [];
        }

        Properties = MainType.FindInjectableProperties();
    }

    public object? CreateObject(IServiceProvider provider)
    {
        try
        {
            var instance = MainType.IsSceneBehaviour()
                ? MainType.CreateSceneBehaviour()
                : MainType.Construct(Array.ConvertAll(ParamsArray, provider.GetService));
            provider.SetProperties(instance, Properties);
            provider.InvokeInitMethod(instance, InitMethod, ParamsArray);
            return instance;
        }
        catch (Exception error)
        {
            ServiceCollectionExtenstion.LogError(MainType, $"Exception in CreateInstance method, {error.Message}");
            return null;
        }
    }
}
