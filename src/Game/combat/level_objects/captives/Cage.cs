using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Holds heroes who fight along for the rest of the battle once the leader lets them out.</summary>
public class Cage : WildHeroPoint
{
    /// <summary>Its heroes call for help.</summary>
    [Bound]
    public bool PopDialog = true;

    /// <summary>Its heroes appear only once the camera is within <see cref="NearCreateDis"/>.</summary>
    [Bound]
    public bool NearCreate = true;

    [Bound]
    public float NearCreateDis = 20;

    /// <summary>The leader's touch opens it.</summary>
    [Bound]
    public bool AutoJoin;

    /// <summary>Its children are where the heroes stand.</summary>
    [Bound]
    public required SceneObject StandPosRoot;

    [Bound]
    public List<int> RoleList = [];

    [Bound]
    public bool vaild = true;

    /// <summary>A guide step that opening it starts; 0 for none.</summary>
    [Bound]
    public int TriggerGuideID;

    /// <summary>A guide step that must be finished before its heroes appear; 0 for none.</summary>
    [Bound]
    public int NeedGuideIDComplete;

    readonly List<Role> createRoleList = [];
    bool heroIsStartCreate;

    public override bool IsEnableUpdate1S => true;

    public override IReadOnlyList<Role> Held => createRoleList;

    public override IEnumerable<int> Awaited => RoleList;

    /// <summary>Off until every hero has arrived.</summary>
    Collider ColliderSelf => field ??= Object.Require<Collider>();

    bool IsDue =>
        CustomCondition()
        && (NeedGuideIDComplete <= 0 || ClientEntry.Global.GuideComplete(NeedGuideIDComplete))
        && (!NearCreate || CameraIsWithin(NearCreateDis));

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (!HasStarted || !vaild || !BattleIsRunning)
            return;

        if (heroIsStartCreate)
            CheckAllHeroCreate();
        else if (IsDue)
            CreateHero();
    }

    public override void Interactive()
    {
        if (createRoleList.Count == 0)
            return;

        Hush();
        if (AD)
            Utils.UI.OpenMessage(
                "",
                Utils.StringKey.MsgBox.MsgBox_ADRescue,
                () => VideoOffer.CagedHero.PlayCounted(this, JoinTeam)
            );
        else
            JoinTeam();
    }

    protected override void CpnStart()
    {
        base.CpnStart();
        ColliderSelf.Enabled = false;
        if (AD)
            VideoOffer.ReportButton(VideoOffer.CagedHero.Label);
    }

    protected virtual bool CustomCondition() => true;

    protected override void LeaderEnter()
    {
        if (!heroIsStartCreate)
            return;

        if (AutoJoin)
            JoinTeam();
        else
            base.LeaderEnter();
    }

    void CheckAllHeroCreate() => ColliderSelf.Enabled = createRoleList.Count >= RoleList.Count;

    void CreateHero()
    {
        heroIsStartCreate = true;
        foreach (var (place, id) in RoleList.Index())
            Battle.Instance.CreateWildRole(
                id,
                StandPosition(place),
                Role.HeroType.Employ,
                createRoleList.Add,
                helpWord: PopDialog
            );
    }

    Vector3 StandPosition(int place)
    {
        var stands = StandPosRoot.Children;
        if (stands.Count > 0)
            return stands[place < stands.Count ? place : Chance.Range(0, stands.Count)].Position;

        Log.Error("StandPositionList 坐标为空!");
        return Object.Position;
    }

    void JoinTeam()
    {
        if (TriggerGuideID > 0)
            ClientEntry.Guide.AddCheckGuideID(TriggerGuideID, null, null, force: false);
        SayTheyStayHere();
        Free(createRoleList);
    }

    /// <summary>
    /// A caged hero fights only in this level and is not kept after it, unlike one rescued on the way; the player is
    /// told, or would look for them among the heroes at home.
    /// </summary>
    void SayTheyStayHere()
    {
        var names = string.Join(", ", createRoleList.Select(hero => Utils.Text.GetLanguageText(hero.data.Table.Name)));
        if (names.Length > 0)
            Utils.UI.OpenUItips(
                Utils.Text.GetLanguageText(Utils.StringKey.Tips.HeroForThisLevel, names),
                _replace: false
            );
    }
}
