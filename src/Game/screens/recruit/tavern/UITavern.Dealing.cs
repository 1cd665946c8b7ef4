using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UITavern
{
    /// <summary>The pity card of this number is orange; those before it are purple.</summary>
    const int OrangePity = 3;

    static int[] FirstGuests => [21021, 22021, 21021];

    /// <summary>Lays the hero that a swap has brought face down in its place.</summary>
    public void ShowSwap(int place, DRRecruit band)
    {
        ShowCard(place, band)?.TurnAnimation(RecruitRole.RareQuality);
        RoleInfor.ForEach(card => card.UpdateSwapMark());
    }

    /// <returns>Null when the table has nothing to deal, in which case nothing may be charged.</returns>
    DRRecruit? BandToDeal(int type)
    {
        if (TavernPools.BandOf(type) is { PlayerLevel: > 0 } band)
            return band;

        StopAuto();
        Utils.Debugger.LogError("配表有问题");
        return null;
    }

    void DealUnlessGuided(DRRecruit band)
    {
        if (CurGuidData is { Count: > 0 } wanted)
        {
            CurGuidData = null;
            DealPreset(band, wanted);
        }
        else
            RandomRole(band);
    }

    void DealPreset(DRRecruit band, IEnumerable<int> heroIds) =>
        Deal(band, heroIds.Take(RoleInfor.Count), RecruitRole.RareQuality);

    void RandomRole(DRRecruit band, int pityPlace = -1)
    {
        var pityPool = Player.GetRandomAward.Count < OrangePity ? band.PurplePond : band.OrangePond;
        var heroIds = RoleInfor.Select((_, place) => place == pityPlace ? Utils.RandomList(pityPool) : band.Draw());
        Deal(band, heroIds, stopQuality: autoRefresh is null ? RecruitRole.RareQuality : HeroR);
    }

    /// <summary>Puts a new offer on the table and saves it, whether a refresh, the first guests or a preset dealt it.</summary>
    void Deal(DRRecruit band, IEnumerable<int> heroIds, int stopQuality)
    {
        var isTargeted = band.RefreshType > TavernPools.Advanced;
        Player.ChangeRefreshType(Math.Min(band.RefreshType, TavernPools.Advanced));
        Player.TavernList.Clear();
        foreach (var id in heroIds)
            Player.AddTavernList(RecruitRole.NewRecord(TableRows.Expect<DRRole>(id), IsChange: isTargeted));

        for (var place = 0; place < RoleInfor.Count; place++)
            ShowCard(place, band)?.TurnAnimation(stopQuality);
        ShowState();
        Player.Save();
    }

    void ShowSavedCards(DRRecruit band)
    {
        for (var place = 0; place < RoleInfor.Count; place++)
            ShowCard(place, band);
    }

    /// <returns>Null, with the card hidden, when the offer has no hero in that place.</returns>
    RecruitRole? ShowCard(int place, DRRecruit band)
    {
        var card = RoleInfor[place];
        if (
            Player.TavernList.ElementAtOrDefault(place) is not { } record
            || Utils.Table.Load<DRRole>(record.tableId) is not { } hero
        )
        {
            card.Object.Active = false;
            return null;
        }

        card.GetRandomData(hero, record, band, Speed.IsOn);
        return card;
    }
}
