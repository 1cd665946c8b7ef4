namespace Emberband.AppFramework;

/// <summary>The home of the named TCP channels.</summary>
public sealed class NetworkComponent : FrameworkComponent
{
    readonly List<NetworkChannel> channels = [];

    public NetworkChannel CreateChannel(string name, IChannelCodec codec)
    {
        var channel = new NetworkChannel(name, codec);
        channels.Add(channel);
        codec.Initialize(channel);
        return channel;
    }

    /// <summary>Closes a channel for good, without an event.</summary>
    public void DestroyChannel(NetworkChannel channel)
    {
        if (channels.Remove(channel))
            channel.Shutdown();
    }

    protected internal override void OnFrameBegin()
    {
        if (channels.Count == 0)
            return;

        // A packet's handler may create or destroy channels.
        using var snapshot = new Snapshot<NetworkChannel>(channels);
        foreach (var channel in snapshot.Items)
            channel.Update();
    }

    protected internal override void OnShutDown()
    {
        channels.ForEach(static channel => channel.Shutdown());
        channels.Clear();
    }
}
