/*
 * Can be created and initialised, but every call other than Init throws NotImplementedException,
 * so its services must not be requested.
 */
namespace Emberband.Game.Core;

/// <summary>The game has no services on iOS.</summary>
public sealed class SDKIos : ISDK
{
    public override void Init() { }

    public override void AntiAddiction() => throw new NotImplementedException();

    public override void PlayVideo(string _type) => throw new NotImplementedException();

    public override void Pay(int _id) => throw new NotImplementedException();

    /// <summary>
    /// UMEvent does not catch exceptions, so with this class as its sdk, sending an event would
    /// also break off the action that reported it.
    /// </summary>
    public override void Event(
        string _eventID,
        string _key1,
        string _value1,
        string _key2,
        string _value2,
        string _key3,
        string _value3
    ) => throw new NotImplementedException();

    public override void GoogleEvent(string? _eventID, string _key1, string _value1, string _key2, string _value2) =>
        throw new NotImplementedException();

    public override void GooglePay(string _id, string _type) => throw new NotImplementedException();
}
