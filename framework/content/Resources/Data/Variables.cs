namespace Kelvadan.Resources;

/// <summary>An authored text. Names are unique across all three kinds of variable.</summary>
public struct StringVariable(string name, string variable)
{
    [Authored] private string _name = name;
    [Authored] private string _variable = variable;

    public readonly string Name => _name;
    public readonly string Variable => _variable;
}

/// <summary>An authored number.</summary>
public struct FloatVariable(string name, float variable)
{
    [Authored] private string _name = name;
    [Authored] private float _variable = variable;

    public readonly string Name => _name;
    public readonly float Variable => _variable;
}

/// <summary>An authored whole number, which must fit in 32 bits less the configuration's shift count.</summary>
public struct IntVariable(string name, int variable)
{
    [Authored] private string _name = name;
    [Authored] private int _variable = variable;

    public readonly string Name => _name;
    public readonly int Variable => _variable;
}
