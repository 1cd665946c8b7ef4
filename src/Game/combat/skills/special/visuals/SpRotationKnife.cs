using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>A ring of knives that turns around a unit: one for each kill, or more the likelier its critical hits are.</summary>
public sealed class SpRotationKnife : BaseSpSkill
{
    const int MostCritKnives = 5;

    [Bound]
    public List<Knife> knifeList = [];

    [Bound]
    public required SceneObject RotRoot;

    /// <summary>Degrees in a second, clockwise.</summary>
    [Bound]
    public float Rotspeed = 100;

    [Bound]
    public float radius = 1;

    public int ShowCount { get; private set; }

    public override void SetData(ActorBase holder, SpecialSkillData data)
    {
        base.SetData(holder, data);
        if (data.Param1 >= ShowCount)
            CaleKnife(data.KillCount, data);
    }

    /// <summary>A count beyond what a ring can show leaves it as it is.</summary>
    public void SetCritData(ActorBase holder, SpecialSkillData data, int count)
    {
        base.SetData(holder, data);
        if (count <= MostCritKnives)
            CaleKnife(count, data);
    }

    public override void OnInitPool()
    {
        base.OnInitPool();
        HideAll();
    }

    protected override void CustomUpdate(float elapseSeconds) => RotRoot.LocalAngle -= Rotspeed * elapseSeconds;

    void HideAll()
    {
        ShowCount = 0;
        knifeList.ForEach(static knife => knife.ClearData());
    }

    void CaleKnife(int count, SpecialSkillData data)
    {
        count = Math.Min(count, knifeList.Count);
        if (count == ShowCount)
            return;

        HideAll();
        ShowCount = count;
        for (var i = 0; i < count; i++)
        {
            var (knife, angle) = (knifeList[i], 360f * i / count);
            knife.Object.LocalPosition = (Maths.Direction(angle) * radius).XYZ;
            knife.Object.LocalAngle = angle;
            knife.SetData(data);
        }
    }
}

/// <summary>One knife of a ring. It cuts an enemy's body each time that it meets it.</summary>
public sealed class Knife : Behaviour, ITriggerEnterListener
{
    SpecialSkillData? skillData;

    public void SetData(SpecialSkillData data) => (skillData, Object.Active) = (data, true);

    public void ClearData() => (skillData, Object.Active) = (null, false);

    public void OnTriggerEnter(Collider other)
    {
        if (skillData is not { Owner: { IsRemoved: false } owner } data)
            return;

        var isEnemy = (owner, other.Object.Tag) is (Monster, Const.Survivor) or (Role, Const.Zombie);
        if (!isEnemy || other.Object.Get<Combatant>() is not { } enemy)
            return;

        data.BreakArmourOf(enemy);
        enemy.SpSkillHurt(owner, data);
    }
}
