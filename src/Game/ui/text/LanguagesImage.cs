using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Swaps the picture on its object for the Simplified Chinese or the English version of it.</summary>
[Needs<Image>]
public sealed class LanguagesImage : WidgetBehaviour
{
    const string ChineseSimplifiedPath = "ImgChineseSimplified/";
    const string EnglishPath = "ImgEnglish/";

    [Bound]
    public bool useNativeSize;

    Sprite? chineseSprite;
    Sprite? englishSprite;

    public Image ChangeImg => Object.Require<Image>();

    /// <summary>Forgets the pictures loaded so far. Until then, <see cref="SetImage"/> keeps showing them whatever the name.</summary>
    public void ResetSprite() => chineseSprite = englishSprite = null;

    /// <param name="imageName">Empty for the name of the picture now shown.</param>
    public void SetImage(string imageName = "")
    {
        if (StandaloneGame.Instance is not { _languageReplace: true } || NameOrOwn(imageName) is not { } name)
            return;

        switch (ClientEntry.Localization.Language)
        {
            case Language.ChineseSimplified:
                Show(chineseSprite ??= Utils.Actor.LoadLanguagesImage(ChineseSimplifiedPath + name));
                break;
            case Language.English:
                Show(englishSprite ??= Utils.Actor.LoadLanguagesImage(EnglishPath + name));
                break;
        }
    }

    public void SetnativeSize()
    {
        if (useNativeSize)
            ChangeImg.SetNativeSize();
    }

    protected override void OnStart() => SetImage();

    void Show(Sprite? sprite)
    {
        ChangeImg.Show(sprite);
        SetnativeSize();
    }

    string? NameOrOwn(string imageName)
    {
        if (imageName.Length > 0)
            return imageName;
        if (ChangeImg.Sprite is not { } own)
        {
            Utils.Debugger.LogWarning($"{Object.Name}  sprite 关联为空");
            return null;
        }

        var name = Path.GetFileName(own.Name);
        if (name.Length > 0)
            return name;
        Utils.Debugger.LogWarning($"{Object.Name} name 为空");
        return null;
    }
}
