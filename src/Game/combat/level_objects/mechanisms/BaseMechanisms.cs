using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A level object that does something when it is set off: by touch, by a switch, by a combination or by blows.</summary>
public class BaseMechanisms : ActorEntity, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public TriggerMode triggerModel;

    /// <summary>Its own trigger counts. Those of a <see cref="MechanismsCollisionEvent"/> always do.</summary>
    [Bound]
    public bool processCollider = true;

    /// <summary>The pips left. The blow that finds none sets it off.</summary>
    [Bound]
    public int Durability;

    /// <summary>An inactive pip to copy.</summary>
    [Bound]
    public SceneObject? DurabilityPerfab;

    [Bound]
    public SceneObject? DurabilityRoot;

    [Bound]
    public float DurabilityOffset;

    /// <summary>The combination that sets it off.</summary>
    [Bound]
    public List<MechanismsKey> passwords = [];

    readonly List<MechanismsKey> OpenPasswords = [];
    readonly List<SceneObject> DurabilityList = [];

    public enum TriggerMode
    {
        None,
        Collision,
        OnOff,
        Passwords,
        DurabilityClear,
    }

    public bool passwordsOK { get; private set; }

    /// <summary>Whether a kind that acts by itself is running.</summary>
    public bool MechEnable { get; protected set; }

    /// <summary>What a swapping switch takes it for: say false of one that a map starts inactive.</summary>
    [Bound]
    public bool IsShow { get; set; } = true;

    protected bool WaitsForSwitch => triggerModel is TriggerMode.OnOff or TriggerMode.Passwords;

    /// <summary>The part that a crank turns.</summary>
    protected virtual SceneObject TurningPart => Object;

    public void AddPassword(int key, int index)
    {
        OpenPasswords.Add(new(index, key));
        CheckPasswords();
    }

    public void RemovePassword(int key, int index)
    {
        OpenPasswords.Remove(new(index, key));
        CheckPasswords();
    }

    /// <summary>
    /// Sets the key of a position where it stands among the open keys, so that a dial turned after a lever was pulled
    /// is still weighed before the lever's key; a position not yet open is added.
    /// </summary>
    public void UpdatePassword(int key, int index)
    {
        var place = OpenPasswords.FindIndex(open => open.index == index);
        if (place < 0)
        {
            AddPassword(key, index);
            return;
        }

        OpenPasswords[place] = new(index, key);
        CheckPasswords();
    }

    /// <summary>One blow of a skill, a shot or a cannon.</summary>
    public void BeHurt()
    {
        if (triggerModel != TriggerMode.DurabilityClear)
            return;

        if (Durability <= 0)
            Trigger();
        else
            DurabilityList.ElementAtOrDefault(--Durability)?.Active = false;
    }

    /// <summary>Sets it off.</summary>
    public virtual void Trigger() { }

    /// <summary>A switch was turned on or off.</summary>
    public virtual void Click(bool on) { }

    /// <summary>It stands where it stands in the way, as a gate that is shut does.</summary>
    public virtual bool Bars => IsShow && Object.ActiveInHierarchy;

    public virtual void ShowMechanisms() => Object.Active = IsShow = true;

    public virtual void HideMechanisms() => Object.Active = IsShow = false;

    public float GetMechanismsRotaion() => TurningPart.LocalAngle;

    public virtual void RotaionMechanisms(float angle) => TurningPart.LocalAngle = angle;

    public void OnTriggerEnter(Collider other)
    {
        if (processCollider)
            EnterTrigger(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (processCollider)
            ExitTrigger(other);
    }

    public void EnterTrigger(Collider other)
    {
        if (other.IsTeamHero())
            HeroEnter(other);
        else if (other.Object.Tag == Const.Zombie)
            MonsterEnter(other);
    }

    public void ExitTrigger(Collider other)
    {
        if (other.IsTeamHero())
            HeroExit(other);
        else if (other.Object.Tag == Const.Zombie)
            MonsterExit(other);
    }

    protected override void OnStart()
    {
        Init();
        if (triggerModel == TriggerMode.DurabilityClear)
            InitDurability();
    }

    protected virtual void Init() { }

    protected virtual void HeroEnter(Collider other) { }

    protected virtual void HeroExit(Collider other) { }

    protected virtual void MonsterEnter(Collider other) { }

    protected virtual void MonsterExit(Collider other) { }

    void InitDurability()
    {
        while (DurabilityList.Count < Durability && DurabilityPerfab?.Clone(DurabilityRoot ?? Object) is { } pip)
        {
            pip.Active = true;
            pip.LocalPosition = Vector3.UnitX * DurabilityOffset * DurabilityList.Count;
            DurabilityList.Add(pip);
        }
    }

    void CheckPasswords()
    {
        passwordsOK =
            OpenPasswords.Count == passwords.Count && passwords.TrueForAll(wanted => wanted.IsMetBy(OpenPasswords));
        if (passwordsOK)
            Trigger();
    }
}
