namespace Kelvadan.Screens;

/// <summary>Short text notices. The host's event handler decides when one goes away.</summary>
public interface IToast
{
    void ShowToast(string context, float lifeTime);
    void ShowToast(string context, EToastPlace typeMessage, float lifeTime);
}

/// <summary>The behaviour on the toast template.</summary>
public interface IToastItem
{
    bool Activation { get; set; }
    Vector2 Position { get; set; }

    void SetData(string context);
    void Initialization();
}
