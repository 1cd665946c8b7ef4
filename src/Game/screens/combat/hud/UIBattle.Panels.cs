/*
 * Fills the parts of the battle screen that tell who plays and where. InitPanel runs once the
 * battle's events are hooked up, and draws player, team and leader skills, then either the tower's
 * floor or the level, switching the matching views on and off. Afterwards the battle's events call
 * UpdateStar and onGetGoldEvent on their own to keep stars and money current.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>Who is playing, and where.</summary>
public sealed partial class UIBattle
{
    [Bound]
    public required Image HeadIcon,
        DiffIcon;

    [Bound]
    public required Text nameLabel,
        Level,
        Exp,
        goldLabel,
        diamondLabel,
        LevelName,
        LevelDesc,
        TokenLabel;

    [Bound]
    public required Slider ExpBar;

    /// <summary>By difficulty. The last one marks the secret realm and the tower.</summary>
    [Bound]
    public required Sprite[] DiffIconList;

    [Bound]
    public List<SceneObject> starList = [],
        starobj = [];

    [Bound]
    public required SceneObject NormalView,
        NormalPauseView,
        TowerView,
        TowerPauseView,
        PowerCardInfoBtn;

    [Bound]
    public required UIBattleEndlessMonsterPower monsterPower;

    void InitPanel(Battle battle)
    {
        prayBox.UpdatePanel(0, updateCount: true, animate: false);
        ShowPlayer();
        ShowTeam(battle);
        NormalView.Active = NormalPauseView.Active = !InTower;
        TowerView.Active = TowerPauseView.Active = PowerCardInfoBtn.Active = InTower;
        // Stars belong to ordinary levels only, so neither the tower nor the secret realm shows
        // their sockets.
        starobj.ForEach(socket => socket.Active = !InTower && !InSecretRealm);
        // The difficulty is used directly as an index, so the list needs an icon for each
        // difficulty, in order, ahead of the shared last one.
        DiffIcon.Sprite = InTower || InSecretRealm ? DiffIconList[^1] : DiffIconList[Record.LevelDifficultyModel];
        if (InTower)
            ShowFloor(battle);
        else
            ShowLevel(battle);
        ShowLeaderSkills();
    }

    void ShowPlayer()
    {
        // Without a chosen icon, or with an id that has no row, the image keeps the sprite it has.
        if (Hub.HeadIconId > 0 && Utils.Table.Load<DRHeadIcon>(Hub.HeadIconId) is { } head)
            HeadIcon.Sprite = IconOf(head);
        nameLabel.Value = Hub.yourName;
        Level.Value = $"{Hub.PlayerLevel}";

        var needed = TableRows.Expect<DRPlayer>(Hub.PlayerLevel).Exp;
        ExpBar.Max = needed;
        ExpBar.Value = Hub.PlayerExp;
        // The last level has no next one to reach, so its total stands alone: with 50 rows, level
        // 49 shows "20/100" and level 50 just "20".
        Exp.Value =
            Hub.PlayerLevel < Utils.Table.LoadAll<DRPlayer>().Count ? $"{Hub.PlayerExp}/{needed}" : $"{Hub.PlayerExp}";
    }

    void ShowFloor(Battle battle)
    {
        TokenLabel.Value = $"{Hub.EndlessTower.Token}";
        LevelName.SetText(Words.EndlessLevel_Title, Hub.EndlessTower.CurLevel);
        SetEndlessPassType(battle);
        monsterPower.UpdateData();
    }

    void ShowLevel(Battle battle)
    {
        // Also stores the goal's words, which the time limit's countdown repeats each second.
        SetNormalPassType(battle);
        LevelDesc.SetText(CurrentLevel.Desc);
        UpdateStar();
        if (InSecretRealm)
            LevelName.SetText(CurrentLevel.LevelName);
        else
            LevelName.Value = CurrentLevel.LevelName;
    }

    void UpdateStar() => starList.ShowFirst(Hub.GetCurSceneStarCount());

    void onGetGoldEvent() => (goldLabel.Value, diamondLabel.Value) = ($"{Hub.Gold}", $"{Hub.Diamond}");
}
