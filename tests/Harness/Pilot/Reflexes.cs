using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using SkillKind = Emberband.Game.Const.TableDefine.Skill.Type;

namespace Emberband.Harness;

/// <summary>What a player does in a fight besides standing in it: steps out of warnings and casts leader skills.</summary>
/// <param name="eager">Casts every skill as soon as it is ready and an enemy is near, as a new player does.</param>
sealed class Reflexes(TestGame game, Battle battle, bool eager)
{
    const float MillisecondsPerSecond = 1000;
    const float SafetyMargin = 0.5f;
    const float LongestDodge = 5;
    const float DodgeStep = 0.5f;
    const float CastRange = 4.5f;
    const int Crowd = 4;
    const float LowHealth = 0.6f;

    readonly Dictionary<int, (int Count, float ReadyAt)> casts = [];

    public static IReadOnlyList<Key> SkillKeys { get; } = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>The areas that are about to be hit.</summary>
    public static List<ChargeWarning> Warnings() =>
        World.FindAll<ChargeWarning>().FindAll(warning => warning.isPlaying);

    /// <summary>The shortest way out of the warnings; null when the leader is in none, or there is no way.</summary>
    public static Vector2? Dodge(List<ChargeWarning> warnings, Vector2 here, NavMap ground)
    {
        if (!warnings.Exists(warning => Threatens(warning, here)))
            return null;

        for (var distance = DodgeStep; distance <= LongestDodge; distance += DodgeStep)
        {
            foreach (var way in Steering.Compass)
            {
                var refuge = here + way * distance;
                if (!warnings.Exists(warning => Threatens(warning, refuge)) && ground.IsClear(here, refuge))
                    return way;
            }
        }
        return null;
    }

    /// <summary>Casts the first leader skill that is ready and called for.</summary>
    public void CastSkills()
    {
        var isSecret = Battle.LevelRow?.LevelType == (int)Const.TableDefine.LevelType.Secret;
        foreach (var (slot, id) in ClientEntry.Global.GetEquipLeaderSkill(isSecret).Index())
        {
            var (count, readyAt) = casts.GetValueOrDefault(slot);
            if (id <= 0 || Time.Now < readyAt || Utils.Table.Load<DRMagicScrollSkill>(id) is not { } skill)
                continue;
            if (count >= skill.LimitCount || !IsCalledFor(skill))
                continue;

            casts[slot] = (count + 1, Time.Now + skill.CD / MillisecondsPerSecond + 1);
            game.Tap(SkillKeys[slot]);
            return;
        }
    }

    static bool Threatens(ChargeWarning warning, Vector2 point)
    {
        var local = warning.Object.ToLocal(point);
        var scale = Vector2.Abs(warning.Object.WorldScale.XY);
        var margin = new Vector2(SafetyMargin) / scale;
        return warning is RectWarning
            ? local.X > -margin.X && local.X < 1 + margin.X && Math.Abs(local.Y) < 0.5f + margin.Y
            : local.Length() < 0.5f + margin.X && (warning is not SectorWarning || local.X > -margin.X);
    }

    bool IsCalledFor(DRMagicScrollSkill skill)
    {
        var near = Fight
            .Enemies.Where(enemy => Vector2.Distance(enemy.Position.XY, Whereabouts.Here) < CastRange)
            .ToList();
        return (SkillKind)skill.SkillType switch
        {
            SkillKind.Tombstone => near.Count > 0 && battle.ActorSreach.TombstoneList.Count > 0,
            _ when eager => near.Count > 0,
            SkillKind.Treatment or SkillKind.Shield => near.Count > 0
                && battle.LivingHeroes.Any(hero => hero.Hp < hero.MaxHp * LowHealth),
            _ => near.Count >= Crowd || near.Exists(enemy => enemy is Monster { monsterType: not MonsterType.Normal }),
        };
    }
}
