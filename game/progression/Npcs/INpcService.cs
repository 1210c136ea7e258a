namespace Tovrenna.Services.Abstraction;

/// <summary>Takes characters out of the pools and puts them back.</summary>
public interface INpcService
{
    /// <summary>Null when the pool gives nothing, or something that is no character.</summary>
    INPC? GetNPC(string name);

    /// <summary>False, with nothing done, for a character that did not come through <see cref="GetNPC"/>.</summary>
    bool ReleaseNpc(string name, INPC? npc);

    void ReleaseAll();
}
