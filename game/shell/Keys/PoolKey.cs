namespace Tovrenna.Common;

/// <summary>Names of the pools that more than one feature draws on.</summary>
public static class PoolKey
{
    public const string HORSE_NPC_KEY = "HorseNpc";
    public const string COLLECTOR_NPC_KEY = "CollectorNpc";
    public const string TUTORIAL_ARROW = "TutorialArrow";
    public const string OPERATOR_WORKER_KEY = "OperatorWorker";
    public const string LOCK_OBJECT_KEY = "Lock";

    public static string Ground => "Ground";
    public static string ResourceCostUiKey => "CostArea";
}
