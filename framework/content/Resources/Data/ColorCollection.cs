/*
 * Serves colours by index; one past the end logs an error and gives the default colour.
 */
namespace Kelvadan.Resources;

/// <summary>Authored colours by position.</summary>
public sealed class ColorCollection() : LookUpCollection("color")
{
    [Authored] private Color[] _colorItems = [];

    public int ItemCount => _colorItems.Length;

    public Color this[int index] => ItemAt(_colorItems, index);
}
