namespace Tovrenna.Common;

/// <summary>The home of localisation terms that code asks for by name; today every term is authored.</summary>
public static class LocalizeKey;
