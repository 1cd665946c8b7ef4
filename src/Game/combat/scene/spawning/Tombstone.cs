namespace Emberband.Game.Combat.Scene;

/// <summary>A grave from which a scroll raises heroes for a while.</summary>
public sealed class Tombstone : LevelModel
{
    const float RisingSpread = 0.25f;

    /// <summary>
    /// How much farther back than its foot the stone sorts, in world units: it is left where a monster fell, in the
    /// thick of the band, and a hero who stands just behind it, as one revived at the leader's side may, is drawn over
    /// it rather than with the stone across her face.
    /// </summary>
    internal const float SinksBehind = 0.6f;

    public List<int> RoleIDList { get; private set; } = [];

    public void SetTableData(List<int> roleIds) => RoleIDList = roleIds;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var renderer in Object.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.DepthBias = -SinksBehind;
    }

    /// <param name="group">Which of its heroes to raise, counted from 1.</param>
    public void CreateActor(int group, int count, List<int> buffs, float destoryTime)
    {
        if (group < 1 || group > RoleIDList.Count)
        {
            Log.Error($"{group} Tombstone Error!!  lengh {RoleIDList.Count}");
            return;
        }

        // Without a hero to own them, the ids would be taken for those of monsters.
        if (Battle.Instance.TeamLeader is not { } leader)
            return;

        for (var i = 0; i < count; i++)
        {
            var place = i == 0 ? Position : Utils.RandomVaildCirclePos(RisingSpread, Position);
            Battle.Instance.CreateSummon(RoleIDList[group - 1], place, destoryTime, real: false, leader, buffs);
        }
    }
}
