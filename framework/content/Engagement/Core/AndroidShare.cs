/*
 * Turns requests to share text, pictures, files and links into Android intents, reaching Java
 * classes through the device's bridge. Pages and plain text build an intent and start it directly,
 * while pictures and files go through Send, which attaches the file and then lets a callback
 * choose between one app and the system's chooser. That choice rests on whether the app's package
 * is installed, and a failed lookup counts as not installed. If starting the intent fails, Send
 * falls back to the chooser.
 */
namespace Kelvadan.EngagementSystem.Core;

/// <summary>
/// Shares with other apps through Android's intents. To attach files, the application must declare a file provider
/// under its package name followed by ".fileprovider".
/// </summary>
public sealed class AndroidShare : IShareContent
{
    /// <summary>
    /// The last API level that gets plain file URIs: 22 still does, 23 goes through the file
    /// provider.
    /// </summary>
    private const int LAST_LEVEL_WITH_FILE_URIS = 22;
    private const string INTENT_CLASS = "android.content.Intent";
    private const string URI_CLASS = "android.net.Uri";
    private const string PLAIN_TEXT = "text/plain";
    private const string PICTURE_FILE = "/MyImage.png";

    /// <summary>
    /// Read once at construction, so creating this object on a device without the Android bridge
    /// throws.
    /// </summary>
    private readonly float androidAPIVersion = Android.FindClass("android.os.Build$VERSION").GetField<int>("SDK_INT");

    /// <summary>
    /// The API level, a whole number such as 30, and not the release number that users see.
    /// </summary>
    public float Version => androidAPIVersion;

    private static IAndroidBridge Android =>
        Runtime.Current.Platform.Device.Android ?? throw new PlatformNotSupportedException("Sharing through intents needs Android");

    private bool UsesFileProvider => androidAPIVersion > LAST_LEVEL_WITH_FILE_URIS;

    /// <summary>The app's package id; empty for a kind that is not one particular app.</summary>
    public static string GetSocialComName(ESocialNetworkType socialNetwork) => socialNetwork switch
    {
        ESocialNetworkType.None or ESocialNetworkType.Email or ESocialNetworkType.Myket or ESocialNetworkType.Sms => "",
        ESocialNetworkType.Telegram => "org.telegram.messenger",
        ESocialNetworkType.Line => "jp.naver.line.android",
        ESocialNetworkType.Instagram => "com.instagram.android",
        ESocialNetworkType.GoldenTelegram => "org.ir.talaeii",
        ESocialNetworkType.Whatsapp => "com.whatsapp",
        _ => throw new ArgumentOutOfRangeException(nameof(socialNetwork), socialNetwork, null),
    };

    /// <summary>
    /// Exact, case-sensitive match on the package id. Each entry is a call across the bridge, and
    /// Any stops at the first match.
    /// </summary>
    public static bool CheckPackageAppIsPresent(string package)
    {
        var installed = Android.CurrentActivity.Call<IAndroidObject>("getPackageManager").Call<IAndroidObject>("getInstalledPackages", 0);
        return Enumerable.Range(0, installed.Call<int>("size"))
            .Any(i => installed.Call<IAndroidObject>("get", i).GetField<string>("packageName") == package);
    }

    /// <summary>
    /// A kind without a package id gives false before the device is asked. The name is looked up
    /// inside the lambda so that the exception for an unknown kind also ends as false.
    /// </summary>
    public bool GetAppExistence(ESocialNetworkType socialNetwork) =>
        LookUp(() => GetSocialComName(socialNetwork) is { Length: > 0 } package && CheckPackageAppIsPresent(package));

    public bool GetAppExistence(string packageName) => LookUp(() => CheckPackageAppIsPresent(packageName));

    public bool DisplayGamePage(string packageName) => false;

    public bool OpenTelegramPage(string channelName) => OpenPage(ESocialNetworkType.Telegram, PageLinks.TelegramChannel(channelName));

    public bool OpenGoldenTelegramPage(string channelName) =>
        OpenPage(ESocialNetworkType.GoldenTelegram, PageLinks.TelegramChannel(channelName));

    public bool OpenInstagramPage(string pageName) => OpenPage(ESocialNetworkType.Instagram, PageLinks.InstagramProfile(pageName));

    public void ShareSmsText(string message) =>
        new Intent("ACTION_VIEW").SetData("smsto:").SetType("vnd.android-dir/mms-sms").Put("sms_body", message).Start();

    public void ShareText(string message, ESocialNetworkType socialNetwork)
    {
        RequireMessage(message);
        var intent = new Intent("ACTION_SEND").SetType(PLAIN_TEXT).Put(Intent.Constant("EXTRA_TEXT"), message);
        // With no package set, Android itself settles which app takes the text.
        if (GetAppExistence(socialNetwork)) intent.SetPackage(GetSocialComName(socialNetwork));
        intent.Start();
    }

    public void SharePicture(Sprite pic, ESocialNetworkType socialNetwork, string message)
    {
        RequireMessage(message);
        ShareFile(WritePicture(pic), socialNetwork, message);
    }

    /// <summary>
    /// Kinds without a package id, such as Email, never pass the existence check, so they end in
    /// the chooser. The message isn't checked here, unlike in SharePicture.
    /// </summary>
    public void ShareFile(string? filePath, ESocialNetworkType type, string shareContext) =>
        Send(type == ESocialNetworkType.Email ? "www/mime" : PLAIN_TEXT, shareContext, filePath, intent =>
        {
            if (!GetAppExistence(type))
            {
                intent.StartChooser();
                return;
            }

            Log.Info("set pack " + GetSocialComName(type));
            intent.SetPackage(GetSocialComName(type)).Start();
        });

    public void ShareForTelegram(Sprite pic, string message)
    {
        RequireMessage(message);
        Send("image/*", message, WritePicture(pic), intent =>
        {
            ESocialNetworkType[] clients = [ESocialNetworkType.GoldenTelegram, ESocialNetworkType.Telegram];
            // The order of the array is the order of preference. Find gives the enum's default
            // when neither client is installed, which is None because that is 0.
            var client = Array.Find(clients, GetAppExistence);
            if (client == ESocialNetworkType.None) intent.SetType("message/rfc822").StartChooser();
            else intent.SetPackage(GetSocialComName(client)).Start();
        });
    }

    private static void RequireMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) throw new ArgumentNullException(nameof(message));
    }

    private static bool LookUp(Func<bool> isInstalled)
    {
        try
        {
            return isInstalled();
        }
        catch (Exception error)
        {
            Log.Info(error.Message);
            return false;
        }
    }

    /// <summary>Null when it could not be written; the message then goes alone.</summary>
    private static string? WritePicture(Sprite pic)
    {
        // One fixed file, so each shared picture replaces the one before.
        var path = Runtime.Current.Platform.DataFolder + PICTURE_FILE;
        try
        {
            File.WriteAllBytes(path, pic.EncodeToPng());
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The picture could not be attached: {error.Message}");
            return null;
        }
    }

    private bool OpenPage(ESocialNetworkType app, string link)
    {
        if (!GetAppExistence(app)) return false;

        new Intent("ACTION_VIEW").SetData(link).SetPackage(GetSocialComName(app)).Start();
        // True means that the intent was started, not that the app found the page.
        return true;
    }

    /// <summary>
    /// Only failures inside the callback are caught and lead to the chooser; those from building
    /// the intent reach the caller. The callback must therefore start the intent itself.
    /// </summary>
    private void Send(string mediaType, string message, string? filePath, Action<Intent> start)
    {
        var intent = new Intent("ACTION_VIEW").SetAction("ACTION_SEND").SetType(mediaType).Put(Intent.Constant("EXTRA_TEXT"), message);
        if (!string.IsNullOrEmpty(filePath))
        {
            var file = Android.Create("java.io.File", filePath);
            // A path to a missing file is passed over, and the message goes without an attachment.
            if (file.Call<bool>("exists")) intent.Put(Intent.Constant("EXTRA_STREAM"), UriOf(file));
        }

        // The receiving app can't open a provider's URI without this grant.
        if (UsesFileProvider) intent.AddFlag("FLAG_GRANT_READ_URI_PERMISSION");
        try
        {
            start(intent);
        }
        catch (Exception error)
        {
            // The chooser would offer nothing while the intent is still limited to the app that refused it.
            Log.Info(error.Message);
            // The extras stay on the intent, so an attached file still goes along under the plain
            // text type.
            intent.SetPackage(null).SetType(PLAIN_TEXT).StartChooser();
        }
    }

    private IAndroidObject UriOf(IAndroidObject file)
    {
        if (!UsesFileProvider) return Android.FindClass(URI_CLASS).Call<IAndroidObject>("fromFile", file);

        var context = Android.CurrentActivity.Call<IAndroidObject>("getApplicationContext");
        var authority = context.Call<string>("getPackageName") + ".fileprovider";
        // The provider throws for a file outside the paths it was declared with, so those must
        // cover the data folder, where pictures are written, and whatever is given to ShareFile.
        return Android.FindClass("androidx.core.content.FileProvider").Call<IAndroidObject>("getUriForFile", context, authority, file);
    }

    /// <summary>One of Android's intents. Actions and flags go by the names of its constants.</summary>
    private sealed class Intent(string action)
    {
        private readonly IAndroidObject _intent = Android.Create(INTENT_CLASS, Constant(action));

        private static IAndroidObject Class => Android.FindClass(INTENT_CLASS);

        /// <summary>
        /// Reads the value behind a constant's name: "ACTION_SEND" gives
        /// "android.intent.action.SEND".
        /// </summary>
        public static string Constant(string name) => Class.GetField<string>(name);

        public Intent SetAction(string name) => Change("setAction", Constant(name));
        public Intent SetData(string link) => Change("setData", Android.FindClass(URI_CLASS).Call<IAndroidObject>("parse", link));
        public Intent SetType(string mediaType) => Change("setType", mediaType);
        /// <summary>
        /// Null lifts the limit to one app.
        /// </summary>
        public Intent SetPackage(string? package) => Change("setPackage", package);
        public Intent AddFlag(string name) => Change("addFlags", Class.GetField<int>(name));
        /// <summary>
        /// The key is used as it stands, so a key that Android defines must go through Constant
        /// first.
        /// </summary>
        public Intent Put(string key, object value) => Change("putExtra", key, value);

        public void Start() => Android.CurrentActivity.Call("startActivity", _intent);

        public void StartChooser() =>
            Android.CurrentActivity.Call("startActivity", Class.Call<IAndroidObject>("createChooser", _intent, "Choose Application"));

        /// <summary>
        /// The Java setters change the intent in place and return it, so their result is dropped
        /// and this wrapper is returned for chaining.
        /// </summary>
        private Intent Change(string method, params object?[] arguments)
        {
            _intent.Call<IAndroidObject>(method, arguments);
            return this;
        }
    }
}
