/*
 * Sets up the framework components first, because the later steps reach the loading view and the
 * settings through them. The language is then settled and the bar reset before the resource mode
 * picks the next procedure. Editor mode goes straight to the tables, while package mode passes
 * through ProcedureInitResources, which waits for the package. ChangeState enters the next
 * procedure inside the call, so it comes last.
 */
using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>The first procedure: fills the registry, chooses the language and puts up the loading view.</summary>
public sealed class ProcedureLaunch : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        ClientEntry.InitFrameworkComponents(
            ClientEntry.InitLogicComponents,
            new(Const.Path.Prefab.LogicFrameWork, null),
            new(Const.Path.Prefab.ProcedureLoadingView, ClientEntry.UI.Canvas.Object)
        );
        LoadingView.PaintBeforeWindow();
        StandaloneGame.Instance.Init();
        InitLanguageSettings();
        Log.Info("Resource Mode:" + ClientEntry.Resource.Mode);
        LoadingView.Reset();

        if (ClientEntry.Base.EditorResourceMode)
        {
            Log.Info("Editor resource mode detected.");
            ChangeState<ProcedureLoadTableLanguage>();
        }
        else if (ClientEntry.Resource.Mode == ResourceMode.Package)
        {
            Log.Info("Package resource mode detected.");
            ChangeState<ProcedureInitResources>();
        }
    }

    static void InitLanguageSettings()
    {
        // A language forced in the editor bypasses the settings: the stored choice is neither read
        // nor overwritten.
        if (ClientEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified and var forced })
        {
            ClientEntry.Localization.Language = forced;
            return;
        }

        // The default is applied but not stored, so a launch that finds no setting derives it
        // again.
        var language = ClientEntry.Setting.HasSetting(Const.SettingKey.Language) ? StoredLanguage() : DefaultLanguage();
        ClientEntry.Localization.Language = language;
        Log.Info($"Init language settings complete, current language is '{language}'.");
    }

    static Language DefaultLanguage() =>
        StandaloneGame.Instance.GlobalVervion ? Language.English : Language.ChineseSimplified;

    /// <summary>A stored language that the game lacks, or a text that names none, is replaced, in the settings too.</summary>
    static Language StoredLanguage()
    {
        // Parsing alone is not enough, since TryParse also accepts digits: "999" parses whether or
        // not the enum defines it, and the list of three then rejects it.
        if (
            Enum.TryParse(ClientEntry.Setting.GetString(Const.SettingKey.Language), out Language language)
            && language is Language.ChineseSimplified or Language.ChineseTraditional or Language.English
        )
            return language;

        ClientEntry.Setting.SetString(Const.SettingKey.Language, nameof(Language.ChineseSimplified));
        ClientEntry.Setting.Save();
        return Language.ChineseSimplified;
    }
}
