namespace Emberband.Game.Tables;

/// <summary>One player level; the id is the level.</summary>
public sealed class DRPlayer : GameDataRowBase
{
    /// <summary>The same as the id.</summary>
    public int Level { get; init; }

    /// <summary>Experience needed to go from this level to the next.</summary>
    [Filled]
    public int Exp { get; init; }

    /// <summary>Unused.</summary>
    public int MaxMonster { get; init; }

    /// <summary>Unused.</summary>
    public float RefreshTime { get; init; }

    /// <summary>Reward map shown and granted by the level-up screen when the player reaches this level.</summary>
    [RefersToReward]
    public Dictionary<int, int> Rewards { get; init; } = [];

    /// <summary>Features that unlock at this level; each stands at one level only.</summary>
    [RefersTo<DROpenFuncSys>]
    public List<int> OpenSystem { get; init; } = [];

    /// <summary>
    /// Open-function ids previewed as coming soon on the level-up screen, after the ones that open now.
    /// </summary>
    [RefersTo<DROpenFuncSys>]
    public List<int> AdvanceSys { get; init; } = [];

    /// <summary>Number of hero slots of a team at this level (bonus slots are added on top).</summary>
    [Filled]
    public int MaxRefreshNum { get; init; }

    /// <summary>
    /// Hero level cap as shown to the player; the real cap comes from Const 125 and the Awaken table.
    /// </summary>
    public int LvLimit { get; init; }

    /// <summary>Hero swaps allowed per day in the recruiting offers.</summary>
    public int ChangeHero { get; init; }

    /// <summary>Shop row offered for a limited time on reaching this level; 0: none.</summary>
    [RefersTo<DRShop>]
    public int LvGift { get; init; }

    /// <summary>
    /// Shop id to weight: after a recruit one entry is drawn by weight and its gift is offered as a limited-time offer
    /// (unless it is already pending); empty: none.
    /// </summary>
    [RefersTo<DRShop>]
    public Dictionary<int, int> AdventurerGift { get; init; } = [];

    /// <summary>Unused.</summary>
    public int Diamond_FreeMax { get; init; }

    /// <summary>Unused.</summary>
    public int Diamond_Daily { get; init; }
}
