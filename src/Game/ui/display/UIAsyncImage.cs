using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>An image whose sprite a table row names, loaded over the coming frames.</summary>
public sealed class UIAsyncImage : Image
{
    bool hiddenWhileLoading;

    /// <param name="imagePath">The row's column that names the sprite.</param>
    /// <param name="loadingHide">Hides the object until the sprite has come.</param>
    public void SetupImagePath(GameDataRowBase row, string imagePath, bool loadingHide = false)
    {
        if (loadingHide && Object.Active)
            (hiddenWhileLoading, Object.Active) = (true, false);
        ClientEntry.TableReferenceResourceLoader.LoadSprite(row, imagePath, this, OnLoaded);
    }

    void OnLoaded(Sprite sprite)
    {
        Sprite = sprite;
        if (hiddenWhileLoading)
            (hiddenWhileLoading, Object.Active) = (false, true);
    }
}
