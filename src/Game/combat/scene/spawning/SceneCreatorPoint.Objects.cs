/*
 * Places captive heroes, altars, signs, exchange stalls, tombstones and tower chests at this
 * point. Each kind first checks whether it may appear, then passes a load callback that fills in
 * the entity. PlacedHere serves the altars and signs, LevelModel.Place the stalls and chests. A
 * sign is also remembered in madeSign, so that it can be removed once everything listed in until
 * is done.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Combat.Scene.CreatorPointInfo;

namespace Emberband.Game.Combat.Scene;

/// <summary>The kinds that make heroes to free and things to use.</summary>
public sealed partial class SceneCreatorPoint
{
    const string DefaultMonsterAltar = "MonsterAltar 1";

    /// <summary>
    /// Null until the load callback has run, and again after the sign is taken down.
    /// </summary>
    SceneItemTips? madeSign;

    /// <summary>A load callback that stands the entity on this point.</summary>
    Action<ActorEntity?> PlacedHere<T>(string template, Action<T> setUp)
        where T : ActorEntity =>
        Arrival.Of<T>(
            template,
            entity =>
            {
                entity.Position = Position;
                setUp(entity);
                // Shown last, so that it is already in place and set up when it becomes visible.
                entity.SetVisible(true);
            }
        );

    void CreateRandomHero(DRLevel level)
    {
        // FixedHeroModel decides which of the two hero kinds works, so a level may hold points of
        // both. The list is checked for entries before one is drawn from it.
        if (!Battle.FixedHeroModel && Battle.CurWildCount < Battle.RandomWildCount && level.RandomHeroIDs.Count > 0)
            CreateCaptive(Utils.RandomList(level.RandomHeroIDs));
    }

    void CreateFixedHero(DRLevel level)
    {
        if (!Battle.FixedHeroModel)
            return;

        if (IndexIsWithin(level.FixedHeros))
            CreateCaptive(level.FixedHeros[index]);
        else
            Log.Warning("固定英雄配置错误 " + index);
    }

    void CreateCaptive(int heroId) => Battle.CreateWildRole(heroId, ScatteredPosition(), Role.HeroType.New, ad: AD);

    /// <summary>An altar that has been used as often as the day allows does not appear.</summary>
    void CreateAltar()
    {
        var type = pointType switch
        {
            PointType.HpAltar => AltarType.Hp,
            PointType.RresurrectionAltar => AltarType.Rresurrection,
            PointType.DiamondsAltar => AltarType.Diamonds,
            _ => AltarType.Summon,
        };
        var (used, limit) = AltarEntity.DailyUses(type);
        if (used >= limit)
            return;

        // Other altars load a template named after their PointType member, so renaming that member
        // changes what is loaded. A summoning altar takes tipsPrefabName, unless that was left at
        // the default meant for signs.
        var template =
            type != AltarType.Summon ? pointType.ToString()
            : tipsPrefabName == DefaultTipsPrefab ? DefaultMonsterAltar
            : tipsPrefabName;
        Utils.Actor.LoadSceneAltar(template, PlacedHere<AltarEntity>(template, SetUp));

        void SetUp(AltarEntity altar)
        {
            altar.altarType = type;
            altar.ChangeSpineSkin(EffectRes);
        }
    }

    void CreateTips()
    {
        if (AllDone)
            return;

        Utils.Actor.LoadSceneTips(
            tipsPrefabName,
            PlacedHere<SceneItemTips>(
                tipsPrefabName,
                sign =>
                {
                    sign.Updatetips(TipsContent, range);
                    madeSign = sign;
                }
            )
        );
    }

    /// <summary>
    /// An empty list counts as not done, so a sign without conditions stays. With two objects
    /// listed, both must be finished.
    /// </summary>
    bool AllDone => until.Count > 0 && !until.Exists(StillAsked);

    /// <summary>There is still something to mend there that the level asks for, or a chest to open.</summary>
    static bool StillAsked(SceneObject asked) =>
        asked.GetInChildren<Repair>(includeInactive: true) is { IsAsked: true }
        || asked.Get<SceneCreatorPoint>() is { HoldsAChest: true };

    /// <summary>A sign that asks for what has been done would mislead.</summary>
    void TakeDownStaleSign()
    {
        if (madeSign is null || !AllDone)
            return;

        Utils.Actor.RemoveScenesEntity(madeSign);
        madeSign = null;
    }

    void CreateFixedExChangePoint()
    {
        if (index >= 1)
            CreateExChangePoint(index);
        else
            Log.Warning(Object.Name + " 索引配置错误");
    }

    void CreateEventExChangePoint()
    {
        if (EnterEvent(ClientEntry.Global.CurOpenExChangeEvent) is { } id)
            CreateExChangePoint(id);
    }

    /// <summary>
    /// Both exchange kinds end here: the fixed one passes index as the row id, the event one the id
    /// that EnterEvent gives. A missing row places nothing.
    /// </summary>
    void CreateExChangePoint(int id)
    {
        if (Utils.Table.Load<DRLevelExchangePoint>(id) is not { } row)
            return;

        LevelModel.Place<LevelModel>(
            row.Model,
            Position,
            stall =>
            {
                // The stock component sits on the stall's own object; SetData links it so that
                // GetData returns it.
                var stock = stall.Object.Require<ExchangeData>();
                stock.tableData = row;
                stall.SetData(stock);
            }
        );
    }

    void CreateTombstones()
    {
        // Here index goes into the tombstone's list as a value, not as a place in a level list. A
        // param of 0 or 1 makes one stone exactly here; 3 makes three, each at its own random
        // place drawn with range.
        if (index < 1)
            Log.Warning($"墓碑{Object.Name} 索引配置错误");
        else if (param <= 1)
            Battle.CreateTombstone([index], Position);
        else
            for (var i = 0; i < param; i++)
                Battle.CreateTombstone([index], Utils.RandomVaildCirclePos(range, Position));
    }

    void CreateEndlessBox()
    {
        // Only a tower floor gets this chest. The template name has a capital L, unlike the class,
        // so nameof would not match it.
        if (Battle.FloorRow is not null)
            LevelModel.Place<EndlessBox>("EndLessBox", Position);
    }
}
