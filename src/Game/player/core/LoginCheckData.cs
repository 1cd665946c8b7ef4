namespace Emberband.Game.Player;

/// <summary>Which of the online login's checks have passed.</summary>
public sealed class LoginCheckData : IGlobalData
{
    public enum LoginCheck
    {
        UserDefault,
        COUNT,
    }

    readonly Dictionary<LoginCheck, bool> checkMap = [];

    /// <summary>No check needs a request of its own.</summary>
    public void DoRequest() { }

    public void SetCheckFlag(LoginCheck check) => checkMap.TryAdd(check, true);

    public void ClearCheck() => checkMap.Clear();

    public bool IsAllChecked() => IsItemChecked(LoginCheck.UserDefault);

    public bool IsItemChecked(LoginCheck checkItem) => checkMap.ContainsKey(checkItem);
}
