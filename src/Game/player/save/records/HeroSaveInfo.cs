namespace Emberband.Game.Player;

/// <summary>One hero, owned or on offer.</summary>
public sealed class HeroSaveInfo
{
    /// <summary>How many records this run has built; it tells apart the uids made within one second.</summary>
    public static int Index;

    public ulong uid;
    public string name = "";
    public int tableId;
    public int heroLevel = 1;
    public int awakenStar;
    public int exp;
    public List<int> passiveSkillIDs = [];
    public SaveAttributeEx attributeEx = new();

    /// <summary>The offered hero has been taken.</summary>
    public bool IsRecruit;

    /// <summary>The hero stands in at least one team other than the secret realm's.</summary>
    public bool IsTeam;

    // Positions in the single team and in the secret-realm team; 0 when out.
    public int TeamId;
    public int SecretId;
    public bool IsChange;

    /// <summary>The hero's position in each numbered team that holds it.</summary>
    public List<SaveCommonPair> TeamList = [];

    public HeroSaveInfo() => Index++;

    /// <summary>The uid for the record built last.</summary>
    public static ulong GetUID() => Uid.From(Index);

    public void SetExp(int newexp) => exp = newexp;

    public void LevelUp(int addLevel) => heroLevel += addLevel;
}

/// <summary>A hero's random extra attributes, as parallel lists of <c>AttributeTypeEx</c> keys and amounts.</summary>
public sealed class SaveAttributeEx
{
    public List<int> AttributeExKey = [];
    public List<int> AttributeExVlue = [];
}
