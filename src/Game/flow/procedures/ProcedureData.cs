namespace Emberband.Game.Flow;

/// <summary>What one procedure hands to the next.</summary>
public sealed class ProcedureData
{
    public LoadSceneResourceFile LoadSceneFile { get; set; } =
        new("", "", typeof(ProcedureMenu), Const.ProcedureProgressNums.LoadScene);

    /// <summary>A scene change: two asset names without extension, the procedure that follows and where the loading bar ends.</summary>
    public sealed record LoadSceneResourceFile(
        string ArtSceneFile,
        string LogicSceneFile,
        Type ChangeToProcedure,
        int ToLoadProgressNums
    );
}
