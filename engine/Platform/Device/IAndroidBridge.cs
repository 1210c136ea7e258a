namespace Kelvadan.Engine.Platform;

/// <summary>The way to Android's own classes and objects.</summary>
public interface IAndroidBridge
{
    IAndroidObject CurrentActivity { get; }

    /// <summary>A class, whose calls and fields are its static ones.</summary>
    IAndroidObject FindClass(string className);

    IAndroidObject Create(string className, params object?[] arguments);
}

/// <summary>An Android object or class. A result that is itself an object comes back as another of these.</summary>
public interface IAndroidObject
{
    void Call(string method, params object?[] arguments);
    T Call<T>(string method, params object?[] arguments);
    T GetField<T>(string name);
}
