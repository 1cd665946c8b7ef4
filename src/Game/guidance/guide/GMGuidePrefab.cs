using System.Globalization;

namespace Emberband.Game.Guidance;

/// <summary>The developer's panel for marking guide steps as finished or not.</summary>
public sealed class GMGuidePrefab : Behaviour
{
    const string Done = "处理成功";

    [Bound]
    public required InputField inputContent;

    /// <returns>The ids typed between commas; null unless every piece is a number.</returns>
    List<int>? GetID()
    {
        List<int> results = [];
        foreach (var piece in inputContent.Value.Split(','))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                return null;
            results.Add(id);
        }

        return results;
    }

    void AddGuideIDs() => ForEachID(ClientEntry.Global.GMAddGuide);

    void DeleteGuideIDs() => ForEachID(ClientEntry.Global.GMDeleteGuide);

    void ClearAllGuideIDs()
    {
        ClientEntry.Global.GMClearAllGuide();
        Utils.UI.OpenUItips(Done);
    }

    void Close() => Object.Active = false;

    void ForEachID(Action<int> change)
    {
        if (GetID() is not { } ids)
            return;

        ids.ForEach(change);
        Utils.UI.OpenUItips(Done);
    }
}
