using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>
/// The hub of the player's state: it owns the save and the models built over it, and every rule that changes them.
/// A caller checks, pays, grants and then calls <see cref="Save"/>; operations that save by themselves say so.
/// </summary>
public sealed partial class GlobalComponent : IFrameworkComponent
{
    public const string UserIdentifierKey = "UserIdentifierKey_QOVEP";

    const int HighFrameRate = 60;
    const int LowFrameRate = 30;

    public bool IsCheckClient = true;

    /// <summary>While set, stamina grants leave saving to the battle.</summary>
    public bool InBattle;
    public bool OpenBattleUI;

    /// <summary>The game clock was last set from the web rather than from the device.</summary>
    public bool UseWebTime;

    /// <summary>A blank record, which is never written, until <see cref="LoadData"/> succeeds.</summary>
    public SaveData saveData { get; private set; } = new();

    // Built on first use, because it reads tables, which load after the hub is made.
    public GameData gameData
    {
        get => field ??= new();
        private set;
    }

    public BattleData battleData { get; private set; } = new();
    public TimeData timeData { get; private set; } = new();

    public LoginCheckData LoginCheckData { get; set; } = new();
    public AccountUserData AccountUserData { get; set; } = new();

    public SettingData SettingData
    {
        get => field ??= new();
        set;
    }

    public string yourName => saveData.yourName;
    public int HeadIconId => saveData.HeadIconId;
    public int VersionId => saveData.VersionId;
    public SavePlayerInfo PlayerInfo => saveData.playerInfo;
    public SaveDailyTask DailyTaskData => saveData.dailyTaskData;
    public List<int> EveryDayRewardItems => gameData.Items;

    static long Now => Utils.TimeHelp.GetTimeStamp();

    public override void OnInitComponent()
    {
        InitCommonSystem();
        Init();
        // The title runs at the rate that the player chose, or else at the one that a first run chooses.
        SetFps(GetSetupConfig(SetupConfigType.HighFps));
    }

    /// <summary>Names the player.</summary>
    public void GetName(string yourname) => saveData.yourName = yourname;

    /// <summary>Chooses the player's head icon.</summary>
    public void GetHeadIconId(int id) => saveData.HeadIconId = id;

    public void ChangeVersionId(int id) => saveData.VersionId = id;

    /// <summary>An option that was never stored is off, except that high frame rate takes the given default.</summary>
    public bool GetSetupConfig(SetupConfigType type, bool defaulVal = false) =>
        Enum.IsDefined(type) && Utils.Setting.GetBool(SettingOf(type), type == SetupConfigType.HighFps && defaulVal);

    /// <summary>Changes an option, which lasts once the settings are saved.</summary>
    public void SetSetupConfig(SetupConfigType type, bool mute) => Utils.Setting.SetBool(SettingOf(type), mute);

    public void SetFps(bool highFps) => Time.FrameRate = highFps ? HighFrameRate : LowFrameRate;

    protected override void OnUpdate() => DataContainerUpdateEventManager.PostAllEvent();

    // The game is closing, and there is no one left to tell of a failure.
    protected override void OnDestroy()
    {
        if (IsLoaded && unfinishedChanges == 0)
            Write();
    }

    void InitCommonSystem()
    {
        LoginCheckData = new();
        SettingData = new();
        AccountUserData = new();
    }

    static void Init()
    {
        var settings = ClientEntry.Setting;
        if (!settings.HasSetting(UserIdentifierKey))
        {
            settings.SetString(UserIdentifierKey, $"{Framework.Host.DeviceId}-{Now}");
            settings.Save();
        }

        StandaloneGame.UserIdentifier = settings.GetString(UserIdentifierKey, "");
    }

    static Const.LocalSettingKey SettingOf(SetupConfigType type) =>
        type switch
        {
            SetupConfigType.SoulGroom => Const.LocalSettingKey.SoulGroom,
            SetupConfigType.PowerShow => Const.LocalSettingKey.PowerShow,
            SetupConfigType.SkillNameShow => Const.LocalSettingKey.SkillNameShow,
            SetupConfigType.HighFps => Const.LocalSettingKey.HightFpsRun,
            _ => Const.LocalSettingKey.PopDmg,
        };

    static int Tuning(ConstType constant) => Const.GetTableConst(constant);

    void AnnounceSaveData() => DataContainerUpdateEventManager.AddEvent(nameof(SaveData), saveData);

    void AnnounceGameData() => DataContainerUpdateEventManager.AddEvent(nameof(GameData), this);
}
