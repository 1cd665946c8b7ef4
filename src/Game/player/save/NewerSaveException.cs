namespace Emberband.Game.Player;

/// <summary>
/// The save was written by a newer version of the game, in a format that this one does not know. It is left as it is:
/// read as ours, it would lose what it holds that we do not, at the first save.
/// </summary>
public sealed class NewerSaveException(string file, int version)
    : Exception($"The save {file} is of format {version}, newer than this game's {SaveFormat.Version}.");
