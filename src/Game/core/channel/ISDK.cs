/*
 * Declares the services that ChannelLogic reaches through its sdk field; the methods return
 * nothing, so an outcome can only come later, through a callback.
 */
namespace Emberband.Game.Core;

/// <summary>One platform's store, video and analytics services. Their answers reach <see cref="SDKReceive"/>.</summary>
public abstract class ISDK
{
    public abstract void Init();
    public abstract void AntiAddiction();
    public abstract void PlayVideo(string _type);
    public abstract void Pay(int _id);
    public abstract void Event(
        string _eventID,
        string _key1,
        string _value1,
        string _key2,
        string _value2,
        string _key3,
        string _value3
    );
    public abstract void GoogleEvent(string? _eventID, string _key1, string _value1, string _key2, string _value2);
    /// <summary>
    /// ChannelLogic locks the shell and registers the callback before this call.
    /// </summary>
    public abstract void GooglePay(string _id, string _type);
}
