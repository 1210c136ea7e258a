namespace Tovrenna.Managements;

/// <summary>Goes round a list of scenes, one loaded at a time.</summary>
public sealed class SceneSwitcher : Behaviour
{
    [Authored] private string[] _scenes = null!;

    public void LoadNextScene()
    {
        var scenes = Runtime.Current.Scenes;
        var active = Array.FindIndex(_scenes, name => scenes.Loaded.Any(scene => scene.Name == name));
        if (active >= 0)
            scenes.UnloadAsync(_scenes[active]);
        scenes.LoadAsync(_scenes[(active + 1) % _scenes.Length]);
    }
}
