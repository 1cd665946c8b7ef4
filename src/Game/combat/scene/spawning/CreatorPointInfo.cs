namespace Emberband.Game.Combat.Scene;

public static class CreatorPointInfo
{
    /// <summary>What a spawn point creates. Buff, DoorIn, DoorOut and ObstaclePortal only mark a place.</summary>
    public enum PointType
    {
        Monster,
        Item,
        Buff,
        Food,
        RandomHero,
        FixedHero,
        DoorIn,
        DoorOut,
        TreasureBox,
        ObstaclePortal,
        GoldCoin,
        Potion,
        Star,
        HpAltar,
        RresurrectionAltar,
        DiamondsAltar,
        MonsterAltar,
        Tips,
        Egg,
        FixedExChangePoint,
        EventExChangePoint,
        Goblin,
        PathMonster,
        Tombstone,
        EndlessBox,
        Drifts,
        MonsterID,
    }
}
