namespace Emberband.Game.Player;

/// <summary>Every kind of hero and soul item that the player has ever owned.</summary>
public sealed class SaveHandBook
{
    public List<int> RoleData = [];

    /// <summary>The heroes whose collection reward has been claimed.</summary>
    public List<int> RoleGetData = [];
    public List<int> SoulData = [];

    // The handbook level and experience of each soul part type.
    public List<SaveCommonPair> PartTypeLvel = [];
    public List<SaveCommonPair> PartTypeExp = [];
}
