namespace Kelvadan.Analytics;

/// <summary>Holds the configured analytics handlers, and loads them one after the other.</summary>
public sealed class AnalyticSystem(IAnalyticConfig analyticConfig) : IAnalytic
{
    private readonly IAnalyticHandler[] _analyticHandlers = analyticConfig.AnalyticHandlers;

    public IEnumerable<ICustomAnalytic> CustomAnalytics => _analyticHandlers.OfType<ICustomAnalytic>();

    public async Task WaitForLoading()
    {
        foreach (var handler in _analyticHandlers)
            await handler.Loading();
    }
}
