namespace Kelvadan.Tutorials;

/// <summary>A list of sessions for a game to begin with.</summary>
public sealed class TutorialData : Asset
{
    public const string RESOURCE_PATH = "TutorialData";
    public const string ASSET_PATH = "Assets/Scripts/TutorialSystem/Resources/TutorialData.asset";

    [Authored] private TutorialSessionData[] _initialTutorials = [];

    public TutorialSessionData[] InitialTutorials => _initialTutorials;
    public int InitialTutorialsCount => _initialTutorials.Length;
}
