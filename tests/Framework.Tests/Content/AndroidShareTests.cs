/*
 * Checks what sharing sends to Android by running AndroidShare against a fake bridge. Phone holds
 * the system level, the installed packages and the intents started so far; the objects it hands
 * out are Remotes, which collect the values set on them and print them as one line of text. A test
 * installs apps through ShareWith, shares something, and compares the lines in Started with the
 * expected ones. AndroidShare takes no arguments and reaches the phone through the device of the
 * headless host that the constructor builds.
 */
using Kelvadan.EngagementSystem.Core;
using static Kelvadan.Engagement.ESocialNetworkType;

namespace Kelvadan.Tests;

public sealed class AndroidShareTests : IDisposable
{
    /// <summary>
    /// The tail of an intent that carries the picture by content address. The authority begins with
    /// our.app, the package that ShareWith puts first in the list.
    /// </summary>
    private const string PICTURE = "EXTRA_STREAM=content://our.app.fileprovider/MyImage.png flags=1";

    private readonly Phone _phone = new();
    private readonly TestDevice _device;
    private readonly HeadlessHost _host;

    public AndroidShareTests()
    {
        _device = new TestDevice { Android = _phone };
        var options = Hosts.Options(("Photo.svg", """<svg viewBox="0 0 8 8"/>"""));
        // The encoder returns three fixed bytes, so a test can recognise the written picture
        // without decoding a PNG.
        _host = new HeadlessHost(options with { Device = _device, PngEncoder = _ => [1, 2, 3] });
    }

    private Sprite Photo => _host.Runtime.Assets.Load<Sprite>("Photo");
    private string PicturePath => Path.Combine(_host.Runtime.Platform.DataFolder, "MyImage.png");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Text_goes_to_the_app_when_it_is_installed_and_to_anyone_otherwise()
    {
        var share = ShareWith(Whatsapp);

        share.ShareText("hi", Whatsapp);
        share.ShareText("hi", Email);
        share.ShareSmsText("hi");

        // Empty text is refused before an intent starts, which is why the list below holds just
        // the three earlier ones.
        Assert.Throws<ArgumentNullException>(() => share.ShareText("", Whatsapp));
        Assert.Throws<ArgumentNullException>(() => share.SharePicture(Photo, Whatsapp, ""));
        Assert.Equal(
            [
                "ACTION_SEND text/plain EXTRA_TEXT=hi com.whatsapp",
                "ACTION_SEND text/plain EXTRA_TEXT=hi",
                "ACTION_VIEW smsto: vnd.android-dir/mms-sms sms_body=hi",
            ],
            _phone.Started);
    }

    /// <summary>
    /// Level 23 gets a content address and the read permission flag, level 22 a plain file address
    /// and no flag. Only Line is installed here, so the other two apps end in a chooser, with
    /// www/mime as the type for Email.
    /// </summary>
    [Theory]
    [InlineData(23, Line, $"ACTION_SEND text/plain EXTRA_TEXT=hi {PICTURE} jp.naver.line.android")]
    [InlineData(23, Email, $"Choose Application: ACTION_SEND www/mime EXTRA_TEXT=hi {PICTURE}")]
    [InlineData(22, Instagram, "Choose Application: ACTION_SEND text/plain EXTRA_TEXT=hi EXTRA_STREAM=file:///MyImage.png")]
    public void A_picture_is_attached_as_the_system_level_asks(int level, ESocialNetworkType app, string intent)
    {
        _phone.Level = level;

        ShareWith(Line).SharePicture(Photo, app, "hi");

        Assert.Equal([intent], _phone.Started);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(PicturePath));
    }

    /// <summary>
    /// With both clients installed the intent goes to GoldenTelegram, with one to that one, and
    /// with neither to a chooser of the mail type.
    /// </summary>
    [Theory]
    [InlineData($"ACTION_SEND image/* EXTRA_TEXT=hi {PICTURE} org.ir.talaeii", Telegram, GoldenTelegram)]
    [InlineData($"ACTION_SEND image/* EXTRA_TEXT=hi {PICTURE} org.telegram.messenger", Telegram)]
    [InlineData($"Choose Application: ACTION_SEND message/rfc822 EXTRA_TEXT=hi {PICTURE}", Line)]
    public void The_second_messenger_client_is_preferred(string intent, params ESocialNetworkType[] installed)
    {
        ShareWith(installed).ShareForTelegram(Photo, "hi");

        Assert.Equal([intent], _phone.Started);
    }

    [Fact]
    public void An_app_that_refuses_leaves_the_choice_to_the_player_and_a_missing_file_is_left_out()
    {
        var share = ShareWith(Telegram);
        // Start refuses an intent that names this package. The chooser's intent no longer names
        // it, so the second attempt gets through.
        _phone.Failing = "org.telegram.messenger";
        // A folder in the picture's place means that no file can be written or found there, so the
        // intent carries text only.
        Directory.CreateDirectory(PicturePath);

        share.ShareForTelegram(Photo, "hi");
        share.ShareFile(PicturePath + ".gone", Telegram, "hi");

        Assert.Equal(Enumerable.Repeat("Choose Application: ACTION_SEND text/plain EXTRA_TEXT=hi flags=1", 2), _phone.Started);
    }

    [Fact]
    public void Pages_open_only_in_an_installed_app_and_their_names_are_escaped()
    {
        var share = ShareWith(Telegram, Instagram);

        // The separators must be escaped, or a name could reach another page: a/b?c has to become
        // a%2Fb%3Fc.
        Assert.True(share.OpenTelegramPage("a/b?c"));
        Assert.True(share.OpenInstagramPage("a#b"));
        Assert.False(share.OpenGoldenTelegramPage("a"));
        new DummyShare().OpenInstagramPage("../a");

        Assert.Equal(
            ["ACTION_VIEW https://t.me/a%2Fb%3Fc org.telegram.messenger", "ACTION_VIEW https://www.instagram.com/a%23b com.instagram.android"],
            _phone.Started);
        Assert.Equal(["https://www.instagram.com/..%2Fa"], _device.OpenedLinks);
    }

    [Fact]
    public void A_look_up_that_fails_is_logged_and_finds_nothing()
    {
        var share = ShareWith(Whatsapp);
        // Remote.Answer throws when this method is called. Both overloads have to catch that,
        // return false and log the message once each.
        _phone.Failing = "getInstalledPackages";

        Assert.False(share.GetAppExistence(Whatsapp));
        Assert.False(share.GetAppExistence("com.whatsapp"));
        Assert.Equal(["getInstalledPackages failed", "getInstalledPackages failed"], _host.Entries.Select(entry => entry.Message));
    }

    private AndroidShare ShareWith(params ESocialNetworkType[] installed)
    {
        // Our own package must stay first, because getPackageName answers with Packages[0].
        _phone.Packages = ["our.app", .. installed.Select(AndroidShare.GetSocialComName)];
        return new AndroidShare();
    }

    /// <summary>As much of Android as sharing touches. It writes down each intent as it stood when it was started.</summary>
    private sealed class Phone : IAndroidBridge
    {
        public int Level { get; set; } = 34;
        public string[] Packages { get; set; } = [];

        /// <summary>A method that throws, or a package that takes no intents.</summary>
        public string Failing { get; set; } = "nothing";

        public List<string> Started { get; } = [];
        public IAndroidObject CurrentActivity => new Remote(this, "activity");

        public IAndroidObject FindClass(string className) => new Remote(this, className);

        /// <summary>
        /// Only the first argument is kept, and it has to be a string: the action of an intent or
        /// the path of a file.
        /// </summary>
        public IAndroidObject Create(string className, params object?[] arguments) => new Remote(this, (string)arguments[0]!);
    }

    private sealed class Remote(Phone phone, string text) : IAndroidObject
    {
        /// <summary>
        /// The parts print in the order in which they were first set. The starting text sits under
        /// the setAction key, so a later setAction replaces it and keeps the first place.
        /// </summary>
        private readonly OrderedDictionary<string, string?> _parts = new() { ["setAction"] = text };

        public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

        public T Call<T>(string method, params object?[] arguments) => (T)Answer(method, arguments);

        /// <summary>
        /// A name not listed answers with itself, which is how ACTION_SEND and EXTRA_TEXT get into
        /// the expected lines. The cast to object gives the arms a common type; T must then match
        /// exactly, int for SDK_INT, because a boxed value unboxes only to its own type.
        /// </summary>
        public T GetField<T>(string name) => (T)(object)(name switch
        {
            "SDK_INT" => phone.Level,
            "FLAG_GRANT_READ_URI_PERMISSION" => 1,
            "packageName" => ToString(),
            _ => (object)name,
        });

        /// <summary>
        /// OfType drops null values, so a part that was set to null, such as a package, vanishes
        /// from the text.
        /// </summary>
        public override string ToString() => string.Join(' ', _parts.Values.OfType<string>());

        /// <summary>
        /// The failing method is tested first, so it throws whatever its arguments are. One Remote
        /// plays context, package manager and package list at once, since size and get read the
        /// phone's packages. Addresses keep only the file name, which leaves the data folder out of
        /// the expected text. A call that matches no arm, by name or by arguments, throws.
        /// </summary>
        private object Answer(string method, object?[] arguments) => (method, arguments) switch
        {
            _ when method == phone.Failing => throw new InvalidOperationException($"{method} failed"),
            ("getPackageManager" or "getApplicationContext", []) or ("getInstalledPackages", [0]) => this,
            ("getPackageName", []) => phone.Packages[0],
            ("size", []) => phone.Packages.Length,
            ("get", [int index]) => new Remote(phone, phone.Packages[index]),
            ("exists", []) => File.Exists(ToString()),
            ("parse", [string link]) => new Remote(phone, link),
            ("fromFile", [Remote file]) => new Remote(phone, $"file:///{Path.GetFileName($"{file}")}"),
            ("getUriForFile", [Remote, string authority, Remote file]) => new Remote(phone, $"content://{authority}/{Path.GetFileName($"{file}")}"),
            ("createChooser", [Remote intent, string title]) => new Remote(phone, $"{title}: {intent}"),
            ("setAction" or "setData" or "setType" or "setPackage", [var value]) => Set(method, value?.ToString()),
            ("putExtra", [string key, var value]) => Set(key, $"{key}={value}"),
            ("addFlags", [int flags]) => Set(method, $"flags={flags}"),
            ("startActivity", [Remote intent]) => Start($"{intent}"),
            _ => throw new MissingMethodException(method),
        };

        private Remote Set(string part, string? value)
        {
            // Setting the same part again overwrites its value but not its place in the text.
            _parts[part] = value;
            return this;
        }

        private Remote Start(string intent)
        {
            // The check comes before the list is touched, so a refused intent leaves no entry in
            // Started.
            if (intent.Contains(phone.Failing)) throw new InvalidOperationException("No activity takes it");
            phone.Started.Add(intent);
            return this;
        }
    }
}
