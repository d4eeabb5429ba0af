using System.Text.Json.Serialization;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The schedule file's reader and writer, generated at build time, so no write builds the types'
/// metadata by reflection on the main thread (with the serializer's default that costs 12 ms and
/// 200 KB in the frame that schedules the notifications). The file is the same either way.
/// </summary>
[JsonSerializable(typeof(LocalNotificationService.Stored))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
