namespace Kelvadan.Analytics;

/// <summary>Where the game sends its analytics events; see <see cref="AnalyticExtension"/>.</summary>
public interface IAnalytic
{
    /// <summary>The handlers that take custom events, in the configuration's order.</summary>
    IEnumerable<ICustomAnalytic> CustomAnalytics { get; }
}

/// <summary>The host's choice of handlers.</summary>
public interface IAnalyticConfig
{
    IAnalyticHandler[] AnalyticHandlers { get; }
}

/// <summary>An adapter to one analytics service. The contracts below say which kinds of event it takes.</summary>
public interface IAnalyticHandler
{
    void SetABTestTag(string abTestTag);

    /// <summary>Completes when the handler is ready.</summary>
    Task Loading();
}

/// <summary>Takes named events with up to three named parameters.</summary>
public interface ICustomAnalytic
{
    void CustomEvent(string eventName);
    void CustomEvent<T1>(string eventName, string param1Name, T1 param1);
    void CustomEvent<T1, T2>(string eventName, string param1Name, T1 param1, string param2Name, T2 param2);

    void CustomEvent<T1, T2, T3>(
        string eventName, string param1Name, T1 param1, string param2Name, T2 param2, string param3Name, T3 param3);
}

/// <summary>Takes invitations, ratings, advertisements and rewards.</summary>
public interface IEngagementAnalytic
{
    void InvideFriendClicked(string location);
    void FriendHelpClicked(string location);
    void RateUsClicked(string location);
    void ReferralUser();
    void FreeCoinsClick(string type);
    void VideoAdClick(string location);
    void WatchVideoAd(string location);
    void InviteClick(string location);
    void DailyReward(string type);
}

/// <summary>Takes the flow of currencies.</summary>
public interface IResourceAnalytic
{
    void EarnCurrency(string currencyType, int count, string earnType, string gainType);
    void SpendCurrency(string currencyType, int count, string spendType, string spendMeta);
}

/// <summary>Takes the start and end of tutorials.</summary>
public interface ITutorialAnalytic
{
    void StartTutorial(string tutorialKey, string LevelId, int levelIndex);
    void CompleteTutorial(string tutorialKey, string LevelId, int levelIndex);
}

/// <summary>Marks a handler of level events.</summary>
public interface ILevelAnalytic;

/// <summary>Marks a handler of advertisement events.</summary>
public interface IAdAnalytic;

/// <summary>Marks a handler of shop events.</summary>
public interface IShopAnalytic;
