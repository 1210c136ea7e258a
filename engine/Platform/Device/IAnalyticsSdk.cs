namespace Kelvadan.Engine.Platform;

public enum ResourceFlow { Source, Sink }

public enum ProgressionStatus { Start, Complete }

/// <summary>Hears the player's answer to the iPhone's question about tracking.</summary>
public interface ITrackingPermissionListener
{
    void OnTrackingNotDetermined();
    void OnTrackingRestricted();
    void OnTrackingDenied();
    void OnTrackingAuthorized();
}

/// <summary>An analytics service.</summary>
public interface IAnalyticsSdk
{
    void RequestTrackingPermission(ITrackingPermissionListener listener);
    void Initialize();

    /// <summary>The fields are read before it returns, so the caller may reuse their table.</summary>
    void SendDesignEvent(string id, IReadOnlyDictionary<string, object?>? fields = null);

    void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
    void SendProgressionEvent(ProgressionStatus status, string first, string second);
    void SetCustomDimension(string value);
}
