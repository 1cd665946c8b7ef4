/*
 * Poses what is seen in and around a battle: the battle screen itself, its results, the pop-ups
 * over it and the endless tower. Most recipes start at home, enter a level or a tower floor with a
 * fixed team, and then act on the running battle. The poses are stored as delegates and run only
 * when a picture is asked for, so tables, the battle and the global state are read at that time
 * and not when the recipes are listed.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Parameter = Emberband.Game.Utils.UIParameter;

namespace Emberband.Workbench;

sealed class BattleRecipes : ScreenRecipes
{
    const int Level = 1001;
    const int TimberLevel = 1004;
    const int SecretLevel = 1901;
    const int Floor = 12;
    const int Boss = 1120;
    const int Timber = 10044;
    const int PlainSoul = 31110;

    /// <summary>
    /// The same six go into levels and the tower, so changing one alters nearly all these pictures.
    /// </summary>
    static readonly int[] team = [22011, 22021, 22031, 21021, 24021, 25021];

    public BattleRecipes()
    {
        // Opened over the home screen, with no battle; the plot plays for seven seconds before the
        // picture.
        Add<UIBeginingPlot>(then: game => game.Wait(7));
        AddHud();
        AddResults();
        AddPopUps();
        AddTower();
    }

    /// <summary>
    /// Fetched anew at each use, because the constructor runs before there is a game to ask.
    /// </summary>
    static GlobalComponent Hub => ClientEntry.Global;

    void AddHud()
    {
        InLevel(
            "UIBattle",
            (game, battle) =>
            {
                // Several states share one picture: gold in the counter, the last hero struck for
                // a million, and the key 1 pressed. The short wait lets them show.
                battle.AddGoldValue(120);
                battle.RoleList[^1].HurtDmg(1_000_000, DmgType.Normal);
                game.Tap(Key.Digit1);
                game.Wait(0.7f);
            }
        );
        InLevel("UIBattle-pause", (game, _) => game.Click("Pause"));
        InLevel(
            "UIBattle-leave",
            (game, _) =>
            {
                // The leave button is reached through the pause menu, so the two clicks cannot
                // change places.
                game.Click("Pause");
                game.Click("UIBattle_ExistLevel");
                game.Wait(1);
            }
        );
        InLevel(
            "UIBattle-blind",
            (game, battle) =>
            {
                battle.BlindingUpdate(true, TrapType.Blinding);
                game.Wait(1);
            }
        );
        InLevel("UIBattle-wear", (game, battle) => OfferSoul(game, battle));
        InLevel(
            "UIBattle-wear-folded",
            (game, battle) =>
            {
                // The offer must be up before the leader walks; D is held for 1.2 seconds and the
                // card then has 1.5 more to change.
                OfferSoul(game, battle);
                game.Hold(Key.D, 1.2f);
                game.Wait(1.5f);
            }
        );
        InLevel("UIBattleMap", (game, _) => game.Click("Map"));
        InLevel("UIBattleMap-timber", (game, _) => game.Click("Map"), TimberLevel);
        InTower("UIBattle-tower", game => game.Wait(1));
    }

    void AddResults()
    {
        InLevel("UIBattleVictory", Win);
        InLevel(
            "UIBattleVictory-secret",
            (game, battle) =>
            {
                // Swaps only the current table row, before the win is reported. The battle on
                // screen is still that of the ordinary level.
                Hub.battleData.LevelTable = Utils.Table.Load<DRLevel>(SecretLevel);
                Win(game, battle);
            }
        );
        AtHome(
            "UIBattleVictory-sweep",
            game =>
            {
                // No level is entered for a sweep, so the row that entering would have provided is
                // set by hand before the screen opens.
                Hub.battleData.LevelTable = Utils.Table.Load<DRLevel>(Level);
                game.Open<UIBattleVictory>(new Parameter.UIBattleVictory { IsSweep = true });
            }
        );
        InTower(
            "UIBattleVictory-tower",
            game => game.Open<UIBattleVictory>(new Parameter.UIBattleVictory { IsEndless = true })
        );
        InLevel(
            "UIBattleFail",
            (game, battle) =>
            {
                battle.AddGoldValue(120);
                battle.FailLevel(canResurrection: false, 0);
                game.Wait(1);
            }
        );
        InLevel(
            "UIBattleFail-advice",
            (game, battle) =>
            {
                // Marks the first level as already passed, which the plain failure picture does
                // not do; this has to happen before the failure is reported.
                Hub.LevelData.PassLevel = Level;
                battle.FailLevel(canResurrection: false, 0);
                game.Wait(1);
            }
        );
        Over<UILevelFailResurrection>();
        Over<UIBattleResult>(() => new Parameter.UIBattleResult());

        // The gold is added before the level is passed, so that it belongs to the result; the wait
        // gives the victory screen time to come up.
        static void Win(TestGame game, Battle battle)
        {
            battle.AddGoldValue(120);
            battle.PassLevel(0);
            game.Wait(2.5f);
        }
    }

    void AddPopUps()
    {
        Over<UIBossWarning>(() => new Parameter.UIBossWarning { bossInfo = Utils.Table.Load<DRMonster>(Boss) });
        Over<UILevelBeginADPower>();
        Over<UIADFree>(() => new Parameter.UIADFree());
        // The leader exists only inside a level, and the delegate is called after the level has
        // been entered.
        Over<UIRescueMsgBox>(() => new Parameter.UIRescueMsgBox { heroTable = Battle.Instance.TeamLeader });
        Over<UIRepairTurret>(() =>
            new Parameter.UIRepairTurret { objectName = "炮塔", costItemList = [new(Timber, 3)] }
        );
        Over<UIExchangePointShop>(() =>
            new Parameter.UIExchangePointShop { ExChangeTable = Utils.Table.Load<DRLevelExchangePoint>(1) }
        );
        Over<UIAltarMsgBox>(() => Altar(AltarType.Hp, "HP"));
        // The state carries its own dash, because Over appends it to the type's name as it is,
        // whereas Add puts the dash in.
        Over<UIAltarMsgBox>(() => Altar(AltarType.Rresurrection, "Revive"), "-revive");
        Over<UIAltarMsgBox>(() => Altar(AltarType.Summon, "Summon"), "-summon");

        // The name completes two text keys: "HP" gives UIAltar_HPTitle and UIAltar_HPDesc. It must
        // match the keys' spelling, not that of the altar type.
        static Parameter.UIAltarMsgBox Altar(AltarType kind, string name) =>
            new()
            {
                altarType = kind,
                title = $"UIAltar_{name}Title",
                content = $"UIAltar_{name}Desc",
                CountLimit = 3,
            };
    }

    void AddTower()
    {
        Add<UIEndlessTower>(() => new Parameter.UIEndlessTower(), Climbed);
        Add<UIEndlessTower>(() => new Parameter.UIEndlessTower(), Climbed, game => game.Click("SelectBtn"), "floors");
        // Keeps the default save, as the help does not depend on the floors climbed.
        Add<UIEndlessTower>(
            () => new Parameter.UIEndlessTower(),
            then: game => game.Screen<UIEndlessTower>().OnClickHelp(),
            state: "help"
        );
        InTower("UIEndlessTowerResult", game => game.Open<UIEndlessTowerResult>());
        // The three numbers are box weights, with all the weight on one entry, so that chance does
        // not decide which kind of choice is pictured.
        InTower("UIPowerCardSelect", game => Offer(game, [0, 1, 0]));
        InTower("UIPowerCardSelect-tokens", game => Offer(game, [1, 0, 0]));
        InTower("UIPowerCardSelect-blueprints", game => Offer(game, [0, 0, 1]));
        InTower("UIPowerCardInfo-empty", game => game.Click("PowerCardInfoBtn"));
        InTower(
            "UIPowerCardInfo",
            game =>
            {
                // The cards are added before the button is clicked; the empty picture is the same
                // click without them.
                Hub.EndlessTower.PowerCards.AddRange(
                    Utils.Table.LoadAll<DREndlessTowerCards>().Take(3).Select(card => card.Id)
                );
                game.Click("PowerCardInfoBtn");
            }
        );

        static void Climbed(SaveData save)
        {
            Saves.MidGame(save);
            save.endlessTower.MaxLevel = 23;
        }

        // Overwrites the weights in the floor's row itself, then passes the floor to bring up the
        // choice. Clearing first matters, as the new weights would otherwise be appended to the
        // old ones. Without a floor row the weights are skipped.
        static void Offer(TestGame game, int[] weights)
        {
            Battle.FloorRow?.BoxWeight.Clear();
            Battle.FloorRow?.BoxWeight.AddRange(weights);
            Battle.Instance.PassLevel(0);
            game.Wait(1.5f);
        }
    }

    /// <summary>Offers a plain soul item, as one just picked up, on the Wear card.</summary>
    static void OfferSoul(TestGame game, Battle battle)
    {
        // The setting is switched on before the item is pushed, so that it already holds when the
        // battle receives it.
        Hub.SetSetupConfig(Const.TableDefine.SetupConfigType.SoulGroom, true);
        battle.PushNewEquipment(Hub.AddSouling(PlainSoul));
        game.Wait(0.5f);
    }

    /// <summary>
    /// Opens the screen directly over a running first level, without playing to the event that
    /// would normally bring it up.
    /// </summary>
    void Over<TView>(Func<object>? parameter = null, string state = "")
        where TView : UIDisplay =>
        InLevel(typeof(TView).Name + state, (game, _) => game.Open<TView>(parameter?.Invoke()));

    /// <summary>
    /// The global state is prepared before the level is entered, and the battle then runs for two
    /// seconds before the pose.
    /// </summary>
    void InLevel(string subject, Action<TestGame, Battle> pose, int level = Level) =>
        AtHome(
            subject,
            game =>
            {
                Hub.SkillLeaerGuide = Hub.FormationGuide = true;
                foreach (
                    var (slot, scroll) in Utils
                        .Table.LoadAll<DRMagicScrollSkill>()
                        .DistinctBy(row => row.Group)
                        .Take(3)
                        .Index()
                )
                    Hub.UpdateLeaderSkillSlot(slot, scroll.Id, IsSecret: false);

                var battle = game.EnterLevel(level, team);
                game.Wait(2);
                pose(game, battle);
            }
        );

    /// <summary>
    /// Unlike in a level, no skill slots are filled and no time passes before the pose, so a pose
    /// that needs the floor to settle must wait for itself.
    /// </summary>
    void InTower(string subject, Action<TestGame> pose) =>
        AtHome(
            subject,
            game =>
            {
                game.EnterTower(Floor, team);
                pose(game);
            }
        );
}
