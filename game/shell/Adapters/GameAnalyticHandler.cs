/*
 * Sends game events to the analytics SDK along two main paths. Short events join their values into
 * one id with colons and go through the one-argument CustomEvent; those with more detail keep a
 * plain id and go through SendWithFields, which puts names and values into a shared dictionary.
 * Currency and level events use SDK calls of their own. The constructor starts the SDK at once or,
 * on an iPhone, asks for permission and leaves the start to the answer; StartSdk then sends the
 * start event.
 */
using System.Globalization;

namespace Tovrenna.Managements;

/// <summary>Turns the game's analytics events into the analytics service's, whose ids are names and values joined by colons.</summary>
public sealed class GameAnalyticHandler : IAnalyticHandler, ICustomAnalytic, IEngagementAnalytic, ITutorialAnalytic,
    IResourceAnalytic, ILevelAnalytic, IAdAnalytic, IShopAnalytic, ITrackingPermissionListener
{
    // Stores report money in millionths.
    private const double MICROS = 1_000_000;

    /// <summary>
    /// Refilled by SendWithFields for each event, so its contents count only during one call, and
    /// calls must not overlap.
    /// </summary>
    private readonly Dictionary<string, object?> _parameters = [];
    private readonly string _startAnalyticEvent;
    private readonly IAnalyticsSdk _sdk;

    public GameAnalyticHandler(string startAnalyticEvent)
    {
        var device = Runtime.Current.Platform.Device;
        (_startAnalyticEvent, _sdk) = (startAnalyticEvent, device.Analytics);
        // Both fields are set by now, as StartSdk needs them and the permission callbacks lead
        // there. On an iPhone the SDK is not initialized until one of the four callbacks arrives.
        if (device.Kind == SystemKind.IPhone)
            _sdk.RequestTrackingPermission(this);
        else
            StartSdk();
    }

    public string AnalyticType => AnalyticTypes.GAME_ANALYTIC;

    // The SDK is told the answer by the system, and itself refrains from tracking without permission.
    public void OnTrackingNotDetermined() => StartSdk();
    public void OnTrackingRestricted() => StartSdk();
    public void OnTrackingDenied() => StartSdk();
    public void OnTrackingAuthorized() => StartSdk();

    public Task Loading() => Task.CompletedTask;

    public void SetABTestTag(string abTestTag) => _sdk.SetCustomDimension(abTestTag);

    public void CustomEvent(string eventName) => _sdk.SendDesignEvent(eventName);

    // A lone fraction would make every event's id different, so it is dropped.
    public void CustomEvent<T1>(string eventName, string param1Name, T1 param1) =>
        CustomEvent(param1 is float or double ? eventName : $"{eventName}:{param1}");

    /// <summary>
    /// Values alone enter the id, in order, without the parameter names: "Fight" with 2 and "Boss"
    /// gives "Fight:2:Boss". A null value leaves its segment empty.
    /// </summary>
    public void CustomEvent<T1, T2>(string eventName, string param1Name, T1 param1, string param2Name, T2 param2) =>
        CustomEvent($"{eventName}:{param1}:{param2}");

    public void CustomEvent<T1, T2, T3>(string eventName, string param1Name, T1 param1, string param2Name, T2 param2,
        string param3Name, T3 param3) => CustomEvent($"{eventName}:{param1}:{param2}:{param3}");

    /// <summary>
    /// With four parameters the values travel as named fields, and the id stays the bare event
    /// name.
    /// </summary>
    public void CustomEvent<T1, T2, T3, T4>(string eventName, string param1Name, T1 param1, string param2Name, T2 param2,
        string param3Name, T3 param3, string param4Name, T4 param4) =>
        SendWithFields(eventName, (param1Name, param1), (param2Name, param2), (param3Name, param3), (param4Name, param4));

    public void CustomEvent(string eventName, (string Name, object? Value)[] parameters) => SendWithFields(eventName, parameters);

    /// <summary>
    /// Turning the music off in a place called "Menu" yields "Music:Menu:Off".
    /// </summary>
    public void OnMusicClicked(bool isOn, string location) => CustomEvent($"Music:{location}:{(isOn ? "On" : "Off")}");
    public void OnEffectClicked(bool isOn, string location) => CustomEvent($"Sound:{location}:{(isOn ? "On" : "Off")}");
    public void FriendHelpClicked(string location) => CustomEvent($"Help:{location}:Touched");
    public void RateUsClicked(string location) => CustomEvent($"Rate:{location}:Touched");
    public void ReferralUser() => CustomEvent("ReferralUser");
    public void FreeCoinsClick(string type) => CustomEvent($"FreeCoin:{type}:Touched");
    public void VideoAdClick(string location) => CustomEvent($"VideoAd:{location}:Touched");
    public void WatchVideoAd(string location) => CustomEvent($"VideoAd:{location}:Watched");
    public void InviteClick(string location) => CustomEvent($"InviteButton:{location}:Touched");
    public void DailyReward(string type) => CustomEvent($"DailyReward:{type}");
    public void ShopOpen(string location) => CustomEvent($"ShopOpen:{location}");
    public void ShopPackClick(string itemName, string location) => CustomEvent($"PackClick:{itemName}:{location}");

    /// <summary>
    /// Income is a source and spending, below, a sink; the direction lies in that flag, and the
    /// count is passed on unchanged.
    /// </summary>
    public void EarnCurrency(string currencyType, int count, string earnType, string gainType) =>
        _sdk.SendResourceEvent(ResourceFlow.Source, currencyType, count, earnType, gainType);

    public void SpendCurrency(string currencyType, int count, string spendType, string spendMeta) =>
        _sdk.SendResourceEvent(ResourceFlow.Sink, currencyType, count, spendType, spendMeta);

    /// <summary>
    /// The score is not sent; the index goes as text, 7 as "7".
    /// </summary>
    public void StartLevel(string levelId, int levelIndex, int? score = null) =>
        _sdk.SendProgressionEvent(ProgressionStatus.Start, levelId, Text(levelIndex));

    public void LevelCompleted(string levelId, int levelIndex, int? score = null) =>
        _sdk.SendProgressionEvent(ProgressionStatus.Complete, levelId, Text(levelIndex));

    // These are not reported.
    public void InvideFriendClicked(string location)
    {
    }

    public void StartTutorial(string tutorialKey, string LevelId, int levelIndex)
    {
    }

    public void CompleteTutorial(string tutorialKey, string LevelId, int levelIndex)
    {
    }

    public void LevelFailed(string levelId, int levelIndex, int? score = null)
    {
    }

    /// <summary>
    /// Success and failure share one event id and are told apart by the success field, "1" or "0".
    /// </summary>
    public void LoadAdSuccess(string adFormat) => SendWithFields("ad_load_result", ("success", "1"), ("ad_format", adFormat));

    public void LoadAdFailed(string adFormat, int errorCode, string message) => SendWithFields(
        "ad_load_result", ("success", "0"), ("ad_format", adFormat),
        ("error_code", Text(errorCode)), ("error_message", message));

    public void ShowAdSuccess(string adFormat, string placement, string adSource, string responseId) => SendWithFields(
        "ad_show_result", ("success", "1"), ("ad_format", adFormat),
        ("placement", placement), ("ad_source", adSource), ("response_id", responseId));

    /// <summary>
    /// A failed showing carries the error in place of the ad source and response id.
    /// </summary>
    public void ShowAdFailed(string adFormat, string placement, int errorCode, string message) => SendWithFields(
        "ad_show_result", ("success", "0"), ("ad_format", adFormat),
        ("placement", placement), ("error_code", Text(errorCode)), ("error_message", message));

    /// <summary>
    /// The value comes in millionths, so 2,500 is reported as 0.0025.
    /// </summary>
    public void AdRevenue(string adFormat, string adSource, string currency, long value, string precision) => SendWithFields(
        "ad_revenue", ("ad_format", adFormat), ("ad_source", adSource),
        ("currency", currency), ("value", Text(value / MICROS)), ("precision", precision));

    public void PurchaseStartSuccess(string sku, string packName, string currency, long price, string orderId) =>
        SendWithFields("purchase_start_success", Order(sku, packName, currency, price, orderId));

    /// <summary>
    /// A failed start has no price, currency or order id to report, so Order is not used.
    /// </summary>
    public void PurchaseStartFailed(string sku, string packName, string reason) =>
        SendWithFields("purchase_start_failed", ("sku", sku), ("packName", packName), ("reason", reason));

    public void PurchaseSuccessResult(string sku, string packName, string currency, long price, string orderId) =>
        SendWithFields("purchase_success_result", Order(sku, packName, currency, price, orderId));

    /// <summary>
    /// Spreads the five order fields and adds the reason as a sixth.
    /// </summary>
    public void PurchaseFailedResult(string sku, string packName, string currency, long price, string orderId, string reason) =>
        SendWithFields("purchase_failed_result", [.. Order(sku, packName, currency, price, orderId), ("reason", reason)]);

    public void PurchaseComplete(string sku, string packName, string currency, long price, string orderId) =>
        SendWithFields("purchase_complete", Order(sku, packName, currency, price, orderId));

    /// <summary>
    /// Also takes whole numbers: an int widens to double without loss, so an error code of 3 stays
    /// "3".
    /// </summary>
    private static string Text(double number) => number.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Turns millionths into whole units, so a price of 4,990,000 is reported as 4.99; dividing by
    /// a double keeps the fraction.
    /// </summary>
    private static (string, object?)[] Order(string sku, string packName, string currency, long price, string orderId) =>
        [("sku", sku), ("packName", packName), ("currency", currency), ("price", Text(price / MICROS)), ("orderId", orderId)];

    /// <summary>
    /// Initializes before sending, so that the start event goes to an SDK that has been set up; a
    /// null or empty start event is not sent.
    /// </summary>
    private void StartSdk()
    {
        _sdk.Initialize();
        if (!string.IsNullOrEmpty(_startAnalyticEvent))
            CustomEvent(_startAnalyticEvent);
    }

    private void SendWithFields(string id, params ReadOnlySpan<(string Name, object? Value)> fields)
    {
        // Without this, fields of the previous event, such as an error message, would go out with
        // the next one.
        _parameters.Clear();
        // Assignment by index lets a repeated name overwrite the earlier value instead of
        // throwing.
        foreach (var (name, value) in fields)
            _parameters[name] = value;
        _sdk.SendDesignEvent(id, _parameters);
    }
}
