namespace Kelvadan.Resources;

/// <summary>Everything that the resource database serves by key, and the addresses of the content servers.</summary>
public sealed class ResourceData : Asset
{
    public const string RESOURCES_PATH = "ResourceData";
    public const string ASSET_PATH = "Assets/AssetData/Resources/ResourceData.asset";

    [Authored] private string? _androidMainServerAddress;
    [Authored] private string? _androidTestServerAddress;
#pragma warning disable CS0169 // Authored for a platform that has no build yet.
    [Authored] private string? _iosMainServerAddress;
    [Authored] private string? _iosTestServerAddress;
#pragma warning restore CS0169

    // Whether the content downloader fetches bundles without being asked.
    [Authored] private bool _isAutoDownload;

    // Data collections and configuration assets, each found by its own name.
    [Authored] private Asset[] _assetObjects = [];

    [Authored] private StringVariable[] _stringVars = [];
    [Authored] private FloatVariable[] _floatVars = [];
    [Authored] private IntVariable[] _intVars = [];

    // Sprites that stay loaded, each found by its own name.
    [Authored] private Sprite[] _persistSprites = [];

    // Where each integer variable is written, so that a value out of range can be pointed at.
    private SourceLocation[] _intVarLocations = [];

    public string? MainServerAddess => _androidMainServerAddress;
    public string? TestServerAddess => _androidTestServerAddress;
    public bool IsAutoDonwload { get => _isAutoDownload; set => _isAutoDownload = value; }
    public Asset[] AssetObjects => _assetObjects;
    public StringVariable[] StringVariables => _stringVars;
    public FloatVariable[] FloatVariables => _floatVars;
    public IntVariable[] IntVariables => _intVars;
    public Sprite[] PersistSprites => _persistSprites;

    public void SetAssetObjects(Asset[] assetObjects) => _assetObjects = assetObjects;
    public void SetStringVariables(StringVariable[] variables) => _stringVars = variables;
    public void SetFloatVariable(FloatVariable[] variables) => _floatVars = variables;
    public void SetIntVariable(IntVariable[] variables) => (_intVars, _intVarLocations) = (variables, []);
    public void SetSpriteAssets(Sprite[] sprites) => _persistSprites = sprites;

    public void SetServerAddress(string mainServerAddress, string testServerAddress)
    {
        _androidMainServerAddress = mainServerAddress;
        _androidTestServerAddress = testServerAddress;
    }

    /// <summary>Where the integer variable at that index is written, when it comes from a file.</summary>
    public SourceLocation? IntVariableLocation(int index) => index < _intVarLocations.Length ? _intVarLocations[index] : null;

    protected override void OnLoaded(AssetNode source) =>
        _intVarLocations = source.Find("intVars") is ListNode written ? [.. written.Items.Select(item => item.Location)] : [];
}
