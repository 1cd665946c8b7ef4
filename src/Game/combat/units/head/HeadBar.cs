namespace Emberband.Game.Combat.Units;

/// <summary>A bar that shows itself when it changes, floats the numbers of those changes, and hides again.</summary>
public abstract class HeadBar : HeadPart
{
    /// <summary>With this many heroes or more, numbers float only if the player has asked for them.</summary>
    const int CrowdedTeam = 6;
    const int NumberSpread = 30;
    const int NumberRise = 40;

    /// <summary>A template rather than a part of each head, which every unit of a crowd would copy as it arrives.</summary>
    [Bound]
    public required Template popItem;

    [Bound]
    public Image? barSp;

    /// <summary>How long it stays after its last change.</summary>
    [Bound]
    public float showTime = 2;

    protected bool autoHideHpBar = true;

    float curTime;
    SceneObject? numberLayer;

    /// <summary>Where numbers fly: over every unit's bars where the head has such a layer.</summary>
    SceneObject NumberLayer => numberLayer ??= Object.GetInParents<BaseHeadContrl>()?.numberLayer?.Object ?? PopPoint;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (autoHideHpBar && (curTime += elapseSeconds) > showTime)
            Object.Active = false;
    }

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        (autoHideHpBar, curTime) = (true, 0);
    }

    public void ShowHead()
    {
        curTime = 0;
        Object.Active = true;
    }

    public void ChangeHpColor(Color color) => barSp?.Color = color;

    /// <summary>Floats an amount, or adds it to the number of its kind that is in the air over the unit.</summary>
    public void PopText(int amount, DmgType type)
    {
        if (ClientEntry.Global.battleData is { BattleCount: >= CrowdedTeam, popDmg: false })
            return;
        var rise = new Vector2(Flourish.Range(-NumberSpread, NumberSpread), NumberRise);
        if (
            FloatingNumbers.TryAdd(this, type, amount)
            || !FloatingNumbers.HasRoom(this, FloatingNumbers.WeightOf(type))
            || Take<HeadDmgItem>(popItem, default, NumberLayer) is not { } number
        )
            return;

        number.SetData(type, NumberTexts.Of(amount));
        if (!FloatingNumbers.Launch(this, popItem, number, type, amount, rise))
            PutBack(number);
    }

    void PutBack(HeadDmgItem number) => PutBack(popItem, number.Object);

    protected static float Share(int part, int whole) => whole > 0 ? (float)part / whole : 0;
}
