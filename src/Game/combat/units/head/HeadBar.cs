namespace Emberband.Game.Combat.Units;

/// <summary>A bar that shows itself when it changes, floats the numbers of those changes, and hides again.</summary>
public abstract class HeadBar : HeadPart
{
    /// <summary>With this many heroes or more, numbers float only if the player has asked for them.</summary>
    const int CrowdedTeam = 6;
    const int NumberSpread = 30;
    const int NumberRise = 40;

    [Bound]
    public required HeadDmgItem popItem;

    [Bound]
    public Image? barSp;

    /// <summary>How long it stays after its last change.</summary>
    [Bound]
    public float showTime = 2;

    protected bool autoHideHpBar = true;

    float curTime;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (autoHideHpBar && (curTime += elapseSeconds) > showTime)
            Object.Active = false;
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

        Pop(
            popItem,
            default,
            static item => RiseAndSwell(item, 0.8f, new(Chance.Range(-NumberSpread, NumberSpread), NumberRise), 0.4f)
        )
            ?.SetData(type, content);
    }

    protected static float Share(int part, int whole) => whole > 0 ? (float)part / whole : 0;
}
