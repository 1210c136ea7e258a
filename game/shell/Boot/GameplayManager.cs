namespace Tovrenna.Managements;

/// <summary>Holds the place for rules that span levels; there are none yet.</summary>
public sealed class GameplayManager;
