namespace Emberband.Workbench;

/// <summary>A data folder's files, made by a game played here, to lay in the data folder of a game launched apart.</summary>
sealed class SaveFolder(Dictionary<string, byte[]> files)
{
    /// <summary>
    /// <see cref="Saves.MidGame"/>, on this machine's clock, its guide done, whose offers have not been put off: they
    /// greet the player on arrival home, as they greet one who comes back after some days.
    /// </summary>
    public static SaveFolder MidGameWithOffers()
    {
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(int.MaxValue)(save);
                save.PushGiftList.ForEach(offer => offer.NotPush = 0);
            },
            new GameOptions { Now = DateTimeOffset.Now }
        );
        var folder = game.Host.DataFolder;
        return new(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes)
        );
    }

    /// <summary>Into the game's own folder under a data home, as XDG_DATA_HOME names it.</summary>
    public void CopyTo(string dataHome)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(dataHome, "Emberband", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }
}
