/*
 * Remembers which characters were handed out, and as which behaviour, so that a release can be
 * matched to a character taken through GetNPC.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="INpcService"/>
public sealed class NpcService(IPool pool) : INpcService
{
    private readonly Dictionary<INPC, Behaviour> _npcTable = [];

    public INPC? GetNPC(string name)
    {
        var behaviour = pool.GetGameBehavior<Behaviour>(name);
        if (behaviour is not INPC npc)
            return null;

        _npcTable[npc] = behaviour;
        return npc;
    }

    public bool ReleaseNpc(string name, INPC? npc)
    {
        // Remove both tests and clears the entry, so a second release of the same character
        // returns false.
        if (npc is null || !_npcTable.Remove(npc, out var behaviour))
            return false;

        pool.AddGameBehavior(behaviour, name);
        return true;
    }

    public void ReleaseAll()
    {
        foreach (var npc in _npcTable.Keys)
            pool.AddGameBehavior((IPoolable)npc);
        _npcTable.Clear();
    }
}
