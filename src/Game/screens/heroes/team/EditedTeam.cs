using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Heroes;

/// <summary>The team that is being prepared: one of the three saved ones, or the secret realm's.</summary>
public readonly record struct EditedTeam(int Number, bool IsSecret)
{
    /// <summary>Leader first, in a list of the caller's own.</summary>
    public List<HeroModel> Members => State.GetTeamData(IsSecret, Number);

    static GameData State => ClientEntry.Global.gameData;

    /// <summary>
    /// Whether the secret realm's team and leader skills apply. The last level chosen stays on record, so it says
    /// nothing about a team for the tower or one that is arranged from the camp.
    /// </summary>
    public static bool IsForSecretRealm(bool isEndless) =>
        ClientEntry.Global.battleData.LevelTable is { LevelType: (int)LevelType.Secret }
        && !isEndless
        && !State.IsCampsite;

    public bool Holds(HeroModel hero) => Members.Contains(hero);

    public void Add(HeroModel hero) => State.AddTeam(hero, IsSecret, Number);

    public void Remove(HeroModel hero) => State.RemoveTeam(hero, IsSecret, Number);

    public void Disband() => State.ResetTeam(IsSecret, Number);
}
