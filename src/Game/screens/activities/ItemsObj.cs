using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

/// <summary>
/// A reward in a box, the season pass, the prayer pool or the lucky draw. A cell is stamped from its template and
/// filled once, so its marks start as the template has them.
/// </summary>
public sealed class ItemsObj : ComponentBase
{
    const int FreeTrack = (int)PassPortType.Com;
    const int PaidTrack = (int)PassPortType.Advanced;
    const int MostPrayerPicks = 3;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public Text? Name;

    /// <summary>Marks a reward on a pass track that has not been bought.</summary>
    [Bound]
    public required SceneObject Lock;

    /// <summary>Marks a claimed pass reward.</summary>
    [Bound]
    public required SceneObject IsGet;

    /// <summary>Marks a reward picked for a prayer, or won in the lucky draw.</summary>
    [Bound]
    public required SceneObject PrayIsGet;

    [Bound]
    public required SceneObject BigPrize;

    Action<int, int>? claim;
    Action<int>? pick;
    int CurType;
    int Level;
    bool Onlyshow;
    string CurStr = "";

    /// <summary>Null while the cell is empty.</summary>
    public RewardRow? Reward { get; private set; }

    /// <summary>The entry's place in its row, pool or stage.</summary>
    public int Index { get; private set; }

    /// <summary>The lucky draw's entry, "id,count".</summary>
    public string CurString { get; private set; } = "";

    static GlobalComponent Player => ClientEntry.Global;

    public void SetInfor(int id, int num)
    {
        if (!Fill(id, num))
            Log.Error("章节配表异常");
    }

    public void OnClickItems() => Reward?.OpenDetails();

    /// <param name="level">The player level that opens the row.</param>
    /// <param name="type">The track: 0 free, 1 paid.</param>
    /// <param name="_action">Claims the reward, given the track and the index.</param>
    public void SetPassInfor(
        DRFightPermit Table,
        int ItemId,
        int ItemCount,
        int level,
        int index,
        int type,
        Action<int, int>? _action,
        bool OnlyShow
    )
    {
        (Onlyshow, claim, Index, CurType, Level) = (OnlyShow, _action, index, type, level);
        var showsClaim = type == PaidTrack ? Player.IsPassport : type == FreeTrack && !OnlyShow;
        if (showsClaim || (OnlyShow && type != PaidTrack))
            Lock.Active = false;
        if (showsClaim && Player.gameData.IsGetPassPort(Table.Id, (PassPortType)type, ItemId))
            SucceedGet();

        if (!Fill(ItemId, ItemCount))
            Log.Error("战令表异常");
    }

    public void GetPassAward()
    {
        var isClaimable = !Onlyshow && (CurType == FreeTrack || Player.IsPassport) && Player.PlayerLevel >= Level;
        if (!isClaimable)
            OnClickItems();
        else if (!IsGet.Active)
            claim?.Invoke(CurType, Index);
    }

    public void SucceedGet() => IsGet.Active = true;

    /// <param name="action">Adds the entry at an index to the picks.</param>
    /// <param name="str">The entry as it stands in the saved picks.</param>
    public void SetPrayData(int id, int num, int index, Action<int>? action, string str)
    {
        (Index, pick, CurStr) = (index, action, str);
        Fill(id, num);
    }

    /// <param name="Type">Whether a click only shows the reward's details.</param>
    /// <param name="IsOpen">Whether the reward is marked as picked.</param>
    public void SetType(bool Type, bool IsOpen) => (Onlyshow, PrayIsGet.Active) = (Type, IsOpen);

    public void OnClickAddPray()
    {
        if (Onlyshow)
            OnClickItems();
        else if (!Player.IsPraing)
            TogglePick();
    }

    /// <param name="TableStr">"id,count".</param>
    /// <param name="type">The stage.</param>
    public void SetLuckDrawData(string TableStr, int type, int index, bool IsBigPrize)
    {
        CurString = TableStr;
        BigPrize.Active = IsBigPrize;
        PrayIsGet.Active = Player.LuckyData.GetData.Exists(win => win.id == type && win.value == index);
        var prize = TableRows.ParseReward(TableStr);
        Fill(prize.id, prize.value);
    }

    void TogglePick()
    {
        if (Player.PrayAward.Remove(CurStr))
        {
            PrayIsGet.Active = false;
            Player.Save();
            Utils.UI.FindUI<UIPrayActivity>(Const.Path.PrefabUI.UIPrayActivity)?.RefreshAward();
        }
        else if (Player.PrayAward.Count >= MostPrayerPicks)
        {
            Utils.UI.OpenUItips("Tips_PrayActivity1");
        }
        else
        {
            PrayIsGet.Active = true;
            if (Reward is not null)
                pick?.Invoke(Index);
        }
    }

    /// <returns>False, with the cell left as it was, when the id names no reward.</returns>
    bool Fill(int id, int count)
    {
        if (RewardRow.Of(id) is not { } reward)
            return false;

        Reward = reward;
        Tile.Show(reward, count);
        if (reward.Equip is not null)
            Tile.ShowCount("1", reward.Quality);
        Name?.Value = reward.ColouredName;
        return true;
    }
}
