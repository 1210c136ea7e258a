namespace Tovrenna.Services.Data;

/// <summary>Names the sound that loops under the game.</summary>
public sealed class AudioClipConfigData : Asset
{
    [Authored] private string _backgroundMusic = null!;

    public string BackgroundMusic => _backgroundMusic;
}
