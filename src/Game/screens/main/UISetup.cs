using static Emberband.Game.Const.TableDefine;
using SoundType = Emberband.Game.Const.TableDefine.Audio.Type;

namespace Emberband.Game;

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

    public override void OnClickBackGround() => ReturnSecen();

    protected override void OnInitDisplay()
    {
        var player = ClientEntry.Global;
        select.Set(LanguageChoice.CurrentIndex, notify: false);
        BindSound(SoundType.Music, musicToggle, musicSlider);
        BindSound(SoundType.Sound, SoundToggle, SoundSlider);
        BindOption(SetupConfigType.SoulGroom, SoulGroom);
        BindOption(SetupConfigType.PowerShow, PowerShow);
        BindOption(SetupConfigType.SkillNameShow, SkillNameShow);
        BindOption(SetupConfigType.PopDmg, PopDmg, on => player.battleData.popDmg = on);
        BindOption(SetupConfigType.HighFps, highFps, player.SetFps);
    }

    protected override void OnRefreshView(object? customParam) { }

    static void BindSound(SoundType group, Toggle audible, Slider volume)
    {
        var sound = ClientEntry.LogicSound;
        audible.Set(!sound.GetGlobalMute(group), notify: false);
        volume.Set(sound.GetGlobalVolume(group), notify: false);
        StoreOnChange(audible.OnChange, on => sound.SetGlobalMute(group, !on));
        StoreOnChange(volume.OnChange, level => sound.SetGlobalVolume(group, level));
    }

    /// <param name="apply">Makes the change felt at once.</param>
    static void BindOption(SetupConfigType option, Toggle toggle, Action<bool>? apply = null)
    {
        toggle.Set(ClientEntry.Global.GetSetupConfig(option, option == SetupConfigType.HighFps), notify: false);
        StoreOnChange(
            toggle.OnChange,
            on =>
            {
                ClientEntry.Global.SetSetupConfig(option, on);
                apply?.Invoke(on);
            }
        );
    }

    static void StoreOnChange<T>(Signal<T> change, Action<T> set) =>
        change.Add(value =>
        {
            set(value);
            Utils.Setting.Save();
        });

    void OnValueChanged(int index) => ResetGaming.Active = LanguageChoice.Choose(index);

    void OnResetBtn()
    {
        ResetGaming.Active = false;
        Framework.Restart();
    }

    void OnCloseBtn() => ResetGaming.Active = false;

    void OnLogoutBtn() => Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_AccountQuit);

    void OnQuitGamingBtn() => Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_GameQuit, Framework.Quit);

    void ReturnSecen()
    {
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIBattle))
            ClientEntry.Base.ResumeGame();
        CloseSelf();
    }
}
