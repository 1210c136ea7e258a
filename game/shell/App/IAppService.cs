namespace Tovrenna.Services.Abstraction;

/// <summary>Drives saving and counts the minutes played.</summary>
public interface IAppService
{
    bool IsInternetAvailable { get; }
}
