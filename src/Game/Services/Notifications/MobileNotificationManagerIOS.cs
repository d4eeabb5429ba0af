using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The local notifications of an iOS build: it schedules nothing. The game's notifications are
/// registered and scheduled by <see cref="MobileNotificationManagerAndroid"/>, the only platform
/// service for them that the game drives; this counterpart stands for an iOS scheduler and is
/// placed in no scene.
/// </summary>
public sealed class MobileNotificationManagerIOS : Behaviour;
