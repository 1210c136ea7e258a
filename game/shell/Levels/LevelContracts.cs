namespace Tovrenna.Services.Abstraction;

/// <summary>The root behaviour of a level's scene.</summary>
public interface ILevel
{
    string LevelName { get; }
    bool IsOnlineLevel { get; }
    bool IsCloseByLoading { get; }

    void Setup(IServiceProvider serviceProvider, Action<ILevel> onDone);
    void LevelUpdate();
}

/// <summary>Loads and sets up levels by name, and reports through the level events.</summary>
public interface ILevelService
{
    void LoadLevel(string levelName, int stageCount, bool showLoading);
    void LoadLevels(string[] levelNames);
    void CloseCurrentLevel();
}

/// <summary>Loads and unloads the scenes of levels.</summary>
public interface ILevelFactory
{
    void CreateLevel(string sceneName, Action<ILevel> onCreated);
    void DestroyLevel(string sceneName);
}
