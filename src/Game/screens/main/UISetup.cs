/*
 * Lets the player change sound, display options and language, and saves each change as it is made.
 * OnInitDisplay copies the stored values into the controls without notifying, and from then on
 * each handler passes its control's new value to a Store method or to LanguageChoice. The damage
 * numbers and the frame rate are also applied to the running game. A language other than the one
 * in use brings up the restart prompt, ResetGaming.
 */
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using SoundType = Emberband.Game.Const.TableDefine.Audio.Type;

namespace Emberband.Game.Screens.Main;

public sealed class DataUISetup : IUIDisplayData;

public sealed class ControllerUISetup : ScreenController<DataUISetup>;

/// <summary>The device's preferences. Each is stored as it is changed; a new language waits for a restart.</summary>
public sealed class UISetup : UIDisplay<DataUISetup>
{
    [Bound]
    public required Dropdown select;

    [Bound]
    public required SceneObject ResetGaming;

    [Bound]
    public required Toggle musicToggle;

    [Bound]
    public required Slider musicSlider;

    [Bound]
    public required Toggle SoundToggle;

    [Bound]
    public required Slider SoundSlider;

    [Bound]
    public required Toggle SoulGroom;

    [Bound]
    public required Toggle PowerShow;

    [Bound]
    public required Toggle SkillNameShow;

    [Bound]
    public required Toggle PopDmg;

    [Bound]
    public required Toggle highFps;

    /// <summary>
    /// Takes the same way out as ReturnSecen, so a click outside the panel also goes back to a
    /// paused battle.
    /// </summary>
    public override void OnClickBackGround() => ReturnSecen();

    protected override void OnInitDisplay()
    {
        var player = ClientEntry.Global;
        // Filling in the controls must not count as a choice. With notification, OnValueChanged
        // would choose the language in use and so overwrite another one stored for the next
        // launch.
        select.Set(LanguageChoice.CurrentIndex, notify: false);
        InitSoundInfo(SoundType.Music, musicToggle, musicSlider);
        InitSoundInfo(SoundType.Sound, SoundToggle, SoundSlider);
        SoulGroom.Set(player.GetSetupConfig(SetupConfigType.SoulGroom), notify: false);
        PowerShow.Set(player.GetSetupConfig(SetupConfigType.PowerShow), notify: false);
        SkillNameShow.Set(player.GetSetupConfig(SetupConfigType.SkillNameShow), notify: false);
        PopDmg.Set(player.GetSetupConfig(SetupConfigType.PopDmg), notify: false);
        // High frame rate counts as on until the player has stored a choice.
        highFps.Set(player.GetSetupConfig(SetupConfigType.HighFps, defaulVal: true), notify: false);
    }

    protected override void OnRefreshView(object? customParam) { }

    void OnMusicToggle(bool on) => StoreAudible(SoundType.Music, on);

    void OnMusicSlider(float volume) => StoreVolume(SoundType.Music, volume);

    void OnSoundToggle(bool on) => StoreAudible(SoundType.Sound, on);

    void OnSoundSlider(float volume) => StoreVolume(SoundType.Sound, volume);

    void OnSoulGroom(bool on) => StoreOption(SetupConfigType.SoulGroom, on);

    void OnPowerShow(bool on) => StoreOption(SetupConfigType.PowerShow, on);

    void OnSkillNameShow(bool on) => StoreOption(SetupConfigType.SkillNameShow, on);

    void OnPopDmg(bool on)
    {
        // The battle record has its own copy of this option, so both are set; otherwise the two
        // would disagree.
        ClientEntry.Global.battleData.popDmg = on;
        StoreOption(SetupConfigType.PopDmg, on);
    }

    void OnHighFps(bool on)
    {
        // Applies the rate at once, while the stored option keeps it for later.
        ClientEntry.Global.SetFps(on);
        StoreOption(SetupConfigType.HighFps, on);
    }

    /// <summary>
    /// Going back to the language in use makes Choose return false, which hides the prompt again.
    /// </summary>
    void OnValueChanged(int index) => ResetGaming.Active = LanguageChoice.Choose(index);

    void OnResetBtn()
    {
        ResetGaming.Active = false;
        Framework.Restart();
    }

    /// <summary>
    /// Puts off only the restart. The chosen language is already stored and shows at the next
    /// launch.
    /// </summary>
    void OnCloseBtn() => ResetGaming.Active = false;

    void OnLogoutBtn() => Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_AccountQuit);

    void OnQuitGamingBtn() => Utils.UI.AskToQuit();

    /// <summary>A battle's settings are opened from its pause panel, which they go back to, the battle still paused.</summary>
    void ReturnSecen()
    {
        // Outside a battle nothing is found, and the settings simply close.
        Utils.UI.FindUI<UIBattle>(Const.Path.PrefabUI.UIBattle)?.ReturnToPause();
        CloseSelf();
    }

    static void InitSoundInfo(SoundType group, Toggle audible, Slider volume)
    {
        // The sound system stores muting while the toggle shows audibility, so the value is
        // inverted here and again in StoreAudible: a muted group shows as off.
        audible.Set(!ClientEntry.LogicSound.GetGlobalMute(group), notify: false);
        volume.Set(ClientEntry.LogicSound.GetGlobalVolume(group), notify: false);
    }

    static void StoreAudible(SoundType group, bool on)
    {
        ClientEntry.LogicSound.SetGlobalMute(group, !on);
        Utils.Setting.Save();
    }

    static void StoreVolume(SoundType group, float volume)
    {
        ClientEntry.LogicSound.SetGlobalVolume(group, volume);
        Utils.Setting.Save();
    }

    static void StoreOption(SetupConfigType option, bool on)
    {
        ClientEntry.Global.SetSetupConfig(option, on);
        Utils.Setting.Save();
    }
}
