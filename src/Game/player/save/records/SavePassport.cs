namespace Emberband.Game.Player;

/// <summary>Rewards claimed from one row of the season pass.</summary>
public sealed class SavePassport
{
    public int Id;
    public List<int> ComAward = [];
    public List<int> AdvancedAward = [];
}
