namespace Emberband.Game.Progression;

/// <summary>Greys or hides any control until its feature opens. Bind the control's click to <see cref="CheckFuncOpen"/>.</summary>
public sealed class CheckButtonOpenByLevel : FeatureGate
{
    /// <summary>Scrolls are won with the first chapter, whatever the player's level.</summary>
    const int LevelThatOpensScrolls = 1008;

    [Bound]
    public int SysID;

    /// <summary>Hides the object while it is locked, instead of greying its picture.</summary>
    [Bound]
    public bool LockHide;

    [Bound]
    public Image? BtnImage;

    /// <summary>Raised for a click that is let through.</summary>
    [Bound]
    public Signal OnAdmit { get; } = new();

    protected override bool IsOpenNow =>
        SysID == (int)CheckOpenSysButton.OpenSysType.MagicScrolls
            ? Player.LevelData.PassLevel >= LevelThatOpensScrolls
            : IsAvailable(SysID) && !(SysID == LuckyDraw && Player.CurActivityIsColse());

    public bool CheckFuncOpen()
    {
        if (Admit(SysID))
            OnAdmit.Raise();
        return CanOpenFunc;
    }

    protected override bool IsOpenedBy(List<int> openList) => openList.Contains(SysID);

    protected override void UpdateBtnStyle(bool show)
    {
        if (LockHide)
            Object.Active = show;
        else
            SetGrey(BtnImage, !show);
    }
}
