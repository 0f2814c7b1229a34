namespace Tarvo.Battle;

/// <summary>The latest hundred sends, in a ring. Finished ones are pruned whenever a new one is recorded.</summary>
public static class FighterGroupsSystem
{
    private static readonly FighterGroup?[] _groups = new FighterGroup?[100];
    private static int _lastIndex = -1;

    static FighterGroupsSystem() => ProcessState.OnReset(() =>
    {
        Clear();
        _lastIndex = -1;
    });

    /// <summary>Records a send in the next slot, whatever that holds, and answers the slot.</summary>
    public static int CreateNewGroup(Vector3[] path, float speed, PlayerType owner, Building target, Building source)
    {
        _lastIndex = (_lastIndex + 1) % _groups.Length;
        _groups[_lastIndex] = new FighterGroup(_lastIndex, path, speed, owner, target, source);
        foreach (var group in _groups)
        {
            group?.Check();
        }

        return _lastIndex;
    }

    public static void AddFighterToGroup(int group, Fighter fighter) => _groups[group]?.AddFighter(fighter);

    /// <summary>The groups in slot order, which is not the order of their sends.</summary>
    public static FighterGroup[] GetActiveGroups() => [.. _groups.OfType<FighterGroup>()];

    public static void RemoveGroup(int id) => _groups[id] = null;

    public static void Clear() => Array.Clear(_groups);
}
