namespace Tovrenna.Common;

/// <summary>Tags by which a trigger tells who has walked in.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Worker = "Worker";
}
