using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>Which features the player's level has opened.</summary>
public sealed class OpenFuncData
{
    public readonly List<int> OpenFuncList = [];

    /// <summary>The player level that opens each feature.</summary>
    public readonly Dictionary<int, int> OpenLevel = [];

    /// <summary>The developer panel's switch that lets any level be entered, whatever has been passed.</summary>
    public bool OpenGate;

    public OpenFuncData()
    {
        foreach (var row in Utils.Table.LoadAll<DRPlayer>())
        foreach (var feature in row.OpenSystem)
            if (!OpenLevel.TryAdd(feature, row.Level))
                Log.Warning($"开放功能 {feature} 重复");
    }

    /// <summary>The player level that opens a feature; 1 for one that no level lists.</summary>
    public int GetOpenLevel(int typeFunc)
    {
        if (OpenLevel.TryGetValue(typeFunc, out var level))
            return level;

        Log.Warning($"FuncType Error {typeFunc}");
        return 1;
    }
}
