namespace Emberband.Game.Player;

/// <summary>Progress in the challenges of the first seven sign-in days.</summary>
public sealed class SaveSevenDayChallenge
{
    public int CumuPassLevel;

    /// <summary>For each day, the heroes recruited by rarity.</summary>
    public List<SaveChallenge> RecruitRole = [];

    /// <summary>For each day, the hero levels gained.</summary>
    public List<SaveCommonPair> AdventrueUp = [];
    public int AwakenNum;

    /// <summary>For each day, the most soul items worn at once by soul level.</summary>
    public List<SaveChallenge> WearSoul = [];

    /// <summary>For each day, the soul items intensified.</summary>
    public List<SaveCommonPair> IntensifySoulNum = [];
    public int MagicScrollUpNum;
    public int LevelWatchAdsNum;
    public int MedalNum;
    public List<int> ReceivedChallenge = [];
    public List<int> ReceivedMedal = [];
}

public sealed class SaveChallenge
{
    public int Days;
    public List<SaveCommonPair> itemlist = [];
}
