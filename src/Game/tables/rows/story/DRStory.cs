namespace Emberband.Game.Tables;

/// <summary>One line of a dialogue, which goes on by NextID or by the player's choice.</summary>
public sealed class DRStory : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public int Type { get; init; }

    /// <summary>Side that speaks, StoryDialogIconType: Left 1, Right 2.</summary>
    [OneOf<Const.TableDefine.StoryDialogIconType>]
    public int IconType { get; init; }

    /// <summary>Sprite of the backdrop when not empty.</summary>
    [SpriteName]
    public string BackGround { get; init; } = "";

    /// <summary>Name of the figure portrait on the left.</summary>
    [TemplateName(TemplateFolder.UISpine)]
    public string LeftIcon { get; init; } = "";

    /// <summary>Name of the figure portrait on the right.</summary>
    [TemplateName(TemplateFolder.UISpine)]
    public string RightIcon { get; init; } = "";

    /// <summary>Text key of the speaker's name, shown on the speaking side.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the spoken line, typed out character by character.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Choices: the button's text key to the step that follows; 0 ends the dialogue.</summary>
    [TextKey, RefersTo<DRStory>(InValues = true)]
    public Dictionary<string, int> SelectMap { get; init; } = [];

    /// <summary>Step that follows; below 1: the dialogue completes.</summary>
    [RefersTo<DRStory>]
    public int NextID { get; init; }

    /// <summary>Drop id collected when the step is shown; 0 or below: none.</summary>
    [RefersTo<DRDrop>]
    public int Reward { get; init; }

    /// <summary>True: the dialogue plays once per save.</summary>
    public bool isOnly { get; init; }
}
