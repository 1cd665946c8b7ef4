namespace Emberband.Game.Combat.Units;

/// <summary>A bar that shows itself when it changes, floats the numbers of those changes, and hides again.</summary>
public abstract class HeadBar : HeadPart
{
    /// <summary>With this many heroes or more, numbers float only if the player has asked for them.</summary>
    const int CrowdedTeam = 6;
    const int NumberSpread = 30;
    const int NumberRise = 40;
    const float StartScale = 0.8f;
    const float SwellSeconds = 0.4f;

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

    public void PopText(string content, DmgType type)
    {
        if (ClientEntry.Global.battleData is { BattleCount: >= CrowdedTeam, popDmg: false })
            return;
        if (Take<HeadDmgItem>(popItem, default, NumberLayer) is not { } number)
            return;

        number.SetData(type, content);
        var start = number.Object.LocalPosition.XY;
        var drift = new Vector2(Chance.Range(-NumberSpread, NumberSpread), NumberRise);
        var shift = NumberLanes.Choose(NumberLayer, Bounds(number, start), drift, RiseAndSwellSeconds(SwellSeconds));
        number.Object.LocalPosition = (start + shift).XYZ;
        Fly(popItem, number, RiseAndSwell(number.Object, StartScale, start + shift + drift, SwellSeconds));
    }

    /// <summary>Where a number stands before it rises, in the units of its layer.</summary>
    static Rect Bounds(HeadDmgItem number, Vector2 start)
    {
        var size = number.Object.Get<IMeasured>() is { } measured
            ? new Vector2(measured.PreferredWidth, measured.PreferredHeight)
            : ((Widget)number.Object).Rect.Size;
        return Rect.Around(start, size);
    }

    protected static float Share(int part, int whole) => whole > 0 ? (float)part / whole : 0;
}
