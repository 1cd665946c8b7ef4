namespace Emberband.Game.Tables;

/// <summary>One step of the tutorial.</summary>
public sealed class DRGuide : GameDataRowBase
{
    /// <summary>Text key of the guide's speech, typed out when not empty.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Template of the step's guide view.</summary>
    [TemplateName(TemplateFolder.Guide)]
    public string GuidePrefab { get; init; } = "";

    /// <summary>
    /// Level id that the normal progress must reach before a scene trigger offers the step; 0 or below: no condition.
    /// </summary>
    [RefersTo<DRLevel>]
    public int OpenLevel { get; init; }

    /// <summary>Player level needed before a scene trigger offers the step; 0 or below: no condition.</summary>
    public int OpenRank { get; init; }

    /// <summary>Step that must be complete first; 0: none.</summary>
    [RefersTo<DRGuide>]
    public int Prev { get; init; }

    /// <summary>Unused.</summary>
    public int Next { get; init; }

    /// <summary>The build it belongs to: every build 0, Google 1, Tap 2.</summary>
    public int RegionHandle { get; init; }

    /// <summary>The guide character is shown.</summary>
    public bool ShowRole { get; init; }

    /// <summary>Local x of the guide character.</summary>
    public float RolePosX { get; init; }

    /// <summary>Local y of the guide character.</summary>
    public float RolePosY { get; init; }

    /// <summary>
    /// False: a touch on the target is passed to the target; true: it is passed to the objects lying above the target
    /// (see UIObject).
    /// </summary>
    public bool RayAll { get; init; }

    /// <summary>Seconds the circular mask takes to shrink onto the target.</summary>
    public float AnimationTime { get; init; }

    /// <summary>The step may begin without a target object.</summary>
    public bool NoTarget { get; init; }

    /// <summary>The step begins by itself once offered (after Delay).</summary>
    public bool AutoPlay { get; init; }

    /// <summary>Seconds a scene trigger waits before offering the step; 0 or below: at once.</summary>
    public float Delay { get; init; }

    /// <summary>The screen it opens or hands UIParams to: UIPushGift, UIPushRole or UITavern; empty: none.</summary>
    public string OpenUI { get; init; } = "";

    /// <summary>Parameters of OpenUI.</summary>
    public List<int> UIParams { get; init; } = [];

    /// <summary>1: the pushed-hero screen waits for a click.</summary>
    public int UIParamsEX { get; init; }

    /// <summary>
    /// With RayAll, only the object above the target with this name receives the touch; empty: every such object.
    /// </summary>
    public string UIObject { get; init; } = "";

    /// <summary>The skip-all button is shown.</summary>
    public bool SkipAllBtn { get; init; }

    /// <summary>
    /// Seconds before the step's character, finger, mask and skip-all button appear; 0 or below: at once.
    /// </summary>
    public float FingerDelay { get; init; }

    /// <summary>The step counts as complete as soon as it begins.</summary>
    public bool AppearFinish { get; init; }

    /// <summary>
    /// Seconds the skip button stays hidden when the step begins; 0 or below: the button is left as the view has it.
    /// </summary>
    public float SkipBtnDelayTime { get; init; }

    /// <summary>
    /// Among the unfinished steps of one trigger group, only the highest is offered (the first in order on a tie).
    /// </summary>
    public int Priority { get; init; }
}
