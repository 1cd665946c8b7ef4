using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>The half of the player's state that is never saved: the models over the save, and flags of this run.</summary>
public sealed partial class GameData : IGlobalData
{
    /// <summary>The chapter that the level map last showed; 0 for none.</summary>
    public int CurChapterID;

    /// <summary>The chapter to open when another screen leads to the level map; 0 for none.</summary>
    public int ChapterID;

    /// <summary>The team screen's guide may play.</summary>
    public bool OnlyPlay = true;

    /// <summary>The team screen was opened from the hero camp.</summary>
    public bool IsCampsite;

    /// <summary>The pushed hero whose payment is under way.</summary>
    public HeroSaveInfo? PushRole;

    /// <summary>The profession whose temple the main screen opens next; -1 for none.</summary>
    public int GoProID = -1;

    /// <summary>The next hero of the running showcase.</summary>
    public int OpenRoleIndex;

    public readonly List<HeroModel> HeroList = [];
    public readonly List<ItemModel> ItemList = [];

    /// <summary>The leader skills taken into the secret realm.</summary>
    public readonly List<int> EquipLeaderSkills = [];
    public readonly List<EquipModel> EquipList = [];
    public readonly List<SoulingModel> SoulingList = [];
    public readonly List<ShopModel> ShopList = [];

    /// <summary>The heroes of the last purchase, to be shown off.</summary>
    public readonly List<HeroModel> ExhibitionList = [];
    public readonly OpenFuncData OpenFuncSys = new();

    /// <summary>The total fight power when it was last summed.</summary>
    public int CurPowerPoint;

    /// <summary>When each type of achievement was last examined during a battle.</summary>
    public readonly Dictionary<int, long> checkachievement = [];

    /// <summary>The shop rows of the limited-time offers that are open.</summary>
    public readonly List<int> LimitedTimeShopping = [];

    /// <summary>A pushed offer has been shown in this run.</summary>
    public bool IsPush;

    /// <summary>The main screen has not yet been shown in this run.</summary>
    public bool FirstLogin = true;
    public bool NoAD;

    // What the privilege badges give: battle speed, team slots, roster places, and safe seconds after a revival.
    public float SpeedUp;
    public uint AdditionalTeamCount;
    public uint AdditionalHeroBag;
    public float GodTime;

    /// <summary>The items of the everyday reward.</summary>
    public readonly List<int> Items = [];

    /// <summary>A video is free when the count of those watched is a multiple of this.</summary>
    public int SkipADCount;

    /// <summary>Brings the item models in step with changed stacks.</summary>
    public void UpdateItem(IEnumerable<SaveItemInfo> records)
    {
        foreach (var record in records)
        {
            if (ItemList.Find(item => item.ItemId == record.tableId && item.groupId == record.groupId) is { } model)
                model.UpdateRecord(record);
            else
                ItemList.Add(new(record));
        }

        Announce(this);
    }

    /// <summary>Gives an item's first stack another record or, without one, drops its model.</summary>
    public void RemoveItem(int id, SaveItemInfo? record)
    {
        if (ItemList.Find(item => item.ItemId == id) is { } model)
        {
            if (record is null)
                ItemList.Remove(model);
            else
                model.UpdateRecord(record);
        }

        Announce(this);
    }

    public SoulingModel AddSouling(SaveSoulingInfo record)
    {
        var soul = new SoulingModel(record);
        SoulingList.Add(soul);
        Announce(this);
        return soul;
    }

    public void UpdateSouling(SaveSoulingInfo record)
    {
        foreach (var soul in SoulingList.Where(soul => soul.UID == record.uid))
        {
            soul.update(record);
            Announce(this);
        }
    }

    public void RemoveSouling(SaveSoulingInfo? record)
    {
        if (SoulingList.RemoveAll(soul => soul.UID == record?.uid) > 0)
            Announce(this);
    }

    /// <summary>Whether a season-pass reward has been claimed.</summary>
    public bool IsGetPassPort(int TableId, PassPortType Type, int ItemId) =>
        ClientEntry.Global.savePassports.Any(claim =>
            claim.Id == TableId && Track(claim, Type)?.Contains(ItemId) == true
        );

    /// <summary>Records the claim of a season-pass reward.</summary>
    public void AddPassPortData(int TableId, PassPortType Type, int ItemId)
    {
        var claim = new SavePassport { Id = TableId };
        if (Track(claim, Type) is not { } track)
            return;

        track.Add(ItemId);
        ClientEntry.Global.AddPassport(claim);
    }

    static List<int>? Track(SavePassport claim, PassPortType type) =>
        type switch
        {
            PassPortType.Com => claim.ComAward,
            PassPortType.Advanced => claim.AdvancedAward,
            _ => null,
        };
}
