using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Callbacks for change notices, each for one kind of player state, called in the order given.</summary>
sealed class GlobalDataChangeCalls
{
    readonly List<GlobalDataChangeCall> calls = [];

    public void Add(Type state, Action callback) => calls.Add(new(state.Name, callback));

    public void Call(GlobalDataUpdatedEventArgs notice)
    {
        // A callback may reopen its screen, which registers more; those wait for the next notice.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            if (calls[i].TypeName == notice.Name)
                calls[i].Callback();
        }
    }

    /// <summary>
    /// A class, so that the list runs code shared by every list of classes, compiled ahead: a list of a structure of
    /// its own was compiled at the first notice in a fight.
    /// </summary>
    sealed record GlobalDataChangeCall(string TypeName, Action Callback);
}
