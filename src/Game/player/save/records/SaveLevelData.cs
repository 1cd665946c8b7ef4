namespace Emberband.Game.Player;

/// <summary>Campaign progress.</summary>
public sealed class SaveLevelData
{
    // The highest level passed in each difficulty; 0 before the first.
    public int PassLevel;
    public int ElitePassLevel;
    public int NightmarePassLevel;
    public List<SaveChapterBox> ChapterBoxList = [];
    public List<SaveChapterBox> SecretBoxList = [];
    public List<SaveSecret> SecretPassTime = [];

    // Each a LevelShowRedType.
    public int IsFristOpenEliteModel;
    public int IsFristOpenNightmareModel;
    public bool IsFristElite;
    public bool IsFristNightmare;

    /// <summary>The chapters whose secret realm shows a red dot.</summary>
    public List<int> SecretIsShowRedHot = [];
    public List<int> BossBounty = [];
    public List<int> BossBountyID = [];

    /// <summary>The highest level passed in the difficulty that this level belongs to.</summary>
    public int ProgressAround(int levelId) =>
        levelId switch
        {
            < 2000 => PassLevel,
            < 3000 => ElitePassLevel,
            _ => NightmarePassLevel,
        };
}

public sealed class SaveChapterBox
{
    /// <summary>The chapter, or for a secret-realm box the level.</summary>
    public int Id;
    public int BoxId;
    public bool IsOpen;
}

/// <summary>The best result in a secret-realm level.</summary>
public sealed class SaveSecret
{
    /// <summary>The level.</summary>
    public int id;

    /// <summary>The clear time in seconds.</summary>
    public int value;

    /// <summary>The grade.</summary>
    public int Type;
}
