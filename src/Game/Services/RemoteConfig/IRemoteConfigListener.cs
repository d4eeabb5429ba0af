namespace RunwayRush.Game.Services;

/// <summary>
/// An observer of the remote configuration's three events. Implement the handlers as public
/// methods: the bus finds them by these plain names.
/// </summary>
public interface IRemoteConfigListener
{
    void RemoteConfigUnavailableHandler(Notification notification);

    void RemoteConfigStartToFetchingHandler(Notification notification);

    void RemoteConfigUpdatedHandler(Notification notification);
}
