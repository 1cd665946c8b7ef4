using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>Knows every screen, checks what it is opened with, and keeps at most one of each open.</summary>
public sealed class UIDisplayManagerComponent : IFrameworkComponent
{
    readonly Dictionary<string, Func<UIDisplayInterface>> _creator = [];
    readonly Dictionary<string, Type> _paramTypes = [];
    readonly Dictionary<Type, string> _creatorForController = [];

    /// <summary>The screens that are open or on their way.</summary>
    readonly Dictionary<string, UIDisplayInterface> _alreadyOpenDisplay = [];

    readonly List<(string Path, string Group, IQueuedParameter Parameter)> waiting = [];

    /// <summary>The parameter type of each registered screen, by screen path.</summary>
    public IReadOnlyDictionary<string, Type> Screens => _paramTypes;

    public override void OnInitComponent()
    {
        base.OnInitComponent();
        UISystemRegist.Regist(this, GetType().Assembly);
        ClientEntry.UI.OpenAbandoned += (_, userData) => (userData as UIDisplayInterface)?.Destory();
    }

    public void Bind<TData, TController, TParameter>(string path)
        where TData : IUIDisplayData
        where TController : IUIDisplayDataController<TData>, new()
    {
        _paramTypes[path] = typeof(TParameter);
        _creatorForController[typeof(TController)] = path;
        _creator[path] = static () => new UIDisplayInterface<TData, TController>();
    }

    public bool IsRegist(string path) => _creator.ContainsKey(path);

    /// <summary>
    /// Opens a registered screen; its form appears on a later frame. One that is already open or opening is refilled
    /// from the new parameter instead, unless that is an <see cref="IQueuedParameter"/>.
    /// </summary>
    public void OpenUI(string path, string groupName, object? sendParma)
    {
        if (!CheckSendParam(path, sendParma))
            return;

        if (!_alreadyOpenDisplay.TryGetValue(path, out var open))
        {
            var display = _alreadyOpenDisplay[path] = _creator[path]();
            display.Init(() => Utils.UI.DirectOpenUI(path, display, groupName), sendParma);
        }
        else if (sendParma is IQueuedParameter queued)
        {
            waiting.Add((path, groupName, queued));
        }
        else
        {
            open.Refresh(sendParma);
        }
    }

    public void OpenUIFromController<TController>(string groupName, object? sendParam)
        where TController : IUIDisplayDataController =>
        OpenUI(_creatorForController[typeof(TController)], groupName, sendParam);

    public void OpenUIFromController<TController>(object? sendParam)
        where TController : IUIDisplayDataController =>
        OpenUIFromController<TController>(Definition.UI.GroupName.Normal, sendParam);

    /// <summary>Whether a screen takes this parameter. Logs why when it does not.</summary>
    public bool CheckSendParam(string path, object? parameter)
    {
        var expected = _paramTypes[path];
        var fault =
            expected == typeof(NoParam) ? (parameter == null ? null : " 没注册参数类型不能使用")
            : parameter == null ? $" 参数不能为空 必须传递 {expected.Name}"
            : expected.IsInstanceOfType(parameter) ? null
            : $" 参数类型错误 需要参数:{expected.Name}  实际传递:{parameter.GetType().Name}";

        if (fault != null)
            Utils.Debugger.LogError(path + fault);
        return fault == null;
    }

    /// <summary>Forgets a screen that has closed, and gives the next opening that waits for it its turn.</summary>
    public void DisplayInterfaceDestory(UIDisplayInterface display)
    {
        if (_alreadyOpenDisplay.FirstOrDefault(entry => entry.Value == display).Key is not { } path)
        {
            Utils.Debugger.LogError("DisplayInterfaceDestory no find");
            return;
        }

        _alreadyOpenDisplay.Remove(path);
        var turn = waiting.FindIndex(opening => opening.Path == path);
        if (turn < 0)
            return;

        var next = waiting[turn];
        waiting.RemoveAt(turn);
        OpenUI(path, next.Group, next.Parameter);
    }

    /// <summary>Drops the screens that were waiting for a server's answer before asking for their form.</summary>
    public void OnHttpError(object? sender, GameEvent e)
    {
        foreach (var (path, display) in _alreadyOpenDisplay.ToArray())
        {
            if (Utils.UI.IsOpen(path))
                continue;
            display.GetController().Destory();
            _alreadyOpenDisplay.Remove(path);
        }
    }

    /// <summary>The parameter type of a screen that takes none.</summary>
    public sealed class NoParam;
}

/// <summary>An open parameter that must never be replaced by a later one: each gets an opening of its own, in turn.</summary>
public interface IQueuedParameter;
