/*
 * Gathers the strings by which code asks the variable database for single authored values and
 * whole data collections. Each member only returns a fixed string, so nothing here checks that an
 * entry of that name exists. A string and the authored name must change together, since the
 * compiler sees no link between them.
 */
namespace Tovrenna.Common;

/// <summary>Names of the authored variables and data collections in the variable database.</summary>
public static class VariableKey
{
    public const string GAME_TASK_LEVEL_01 = "GameTaskLevel_01";

    public static string AttributionDeveloperKey => "AttributionDeveloperKey";
    public static string SendingResourceIntervalKey => "SendingResourceInterval";
    public static string ResourceTransferRateKey => "ResourceTransferRate";
    public static string ManaPoolRequiredStayTimeKey => "ManaPoolRequiredStayTime";
    public static string BackPackConfigData => "BackPackConfigData";
    public static string CollectablesCollection => "CollectablesCollection";
    public static string WorkersCollection => "WorkersCollection";
    public static string BuildingsCollection => "BuildingsCollection";
    public static string SurvivorsCollection => "SurvivorsCollection";
    /// <summary>
    /// The string is "SurvivorGroups", not the member's name, so search for the string when tracing
    /// the authored entry.
    /// </summary>
    public static string SurvivorsGroupCollection => "SurvivorGroups";
    public static string AnimalsCollection => "AnimalsCollection";
    public static string ChestsCollection => "ChestsCollection";
    /// <summary>
    /// Member and string differ here too: the string matches the AudioClipConfigData class.
    /// </summary>
    public static string AudioConfigData => "AudioClipConfigData";
    public static string WeaponCollection => "WeaponDataCollection";
    public static string BowsmithItemsCollection => "BowsmithItemsCollection";
    public static string PickaxeSmithItemsCollection => "PickaxeSmithItemsCollection";
    public static string ClotheSetsCollection => "ClotheSetsCollection";
}
