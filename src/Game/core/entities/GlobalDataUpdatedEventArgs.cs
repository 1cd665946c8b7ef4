namespace Emberband.Game.Core;

/// <summary>Something of the player's state has changed.</summary>
public sealed class GlobalDataUpdatedEventArgs : ClientEventArgsBase<GlobalDataUpdatedEventArgs>
{
    /// <summary>The name of the changed type, such as "SaveData".</summary>
    public string Name { get; private set; } = "";

    /// <summary>The object queued with each change, in order.</summary>
    public IReadOnlyList<object?> Data { get; private set; } = [];

    public GlobalDataUpdatedEventArgs Set(string name, IReadOnlyList<object?> data)
    {
        Name = name;
        Data = data;
        return this;
    }

    public override void Clear() { }
}
