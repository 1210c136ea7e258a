namespace Tovrenna.Common;

/// <summary>Tags of the tagged log.</summary>
public static class LogKey
{
    public const string BUILD_MACHINE = "tovrenna-build";
}
