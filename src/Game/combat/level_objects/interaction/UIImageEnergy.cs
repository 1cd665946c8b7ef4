using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The sprint gauge. It drains and refills by the frame, not by the second.</summary>
public sealed class UIImageEnergy : ComponentBase
{
    /// <summary>An exhausted gauge is usable again once it holds this many frames of sprint.</summary>
    const int FramesInReserve = 60;

    [Bound]
    public float Cost = 1f / 6;

    [Bound]
    public float Recovery = 1f / 12;

    [Bound]
    public int FullEnergy = 100;

    [Bound]
    public required Image FillImage;

    [Bound]
    public SceneObject? MaskObj;

    float CurEnergy;
    bool touch;

    /// <summary>Whether the leader may sprint.</summary>
    public bool Effective { get; private set; } = true;

    public override bool IsEnableUpdateEveryFrame => true;

    public void Touch(bool held) => touch = held;

    public void ShowMask(bool show) => MaskObj?.Active = show;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        CurEnergy = Math.Clamp(CurEnergy + (touch ? -Cost : Recovery), 0, FullEnergy);
        Effective = touch ? Effective && CurEnergy > 0 : Effective || CurEnergy > Cost * FramesInReserve;
        ShowMask(!Effective);
        FillImage.Fill = CurEnergy / FullEnergy;
    }

    protected override void CpnAwake()
    {
        CurEnergy = FullEnergy;
        ShowMask(false);
    }
}
