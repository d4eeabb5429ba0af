using System.Text.Json;

namespace RunwayRush.Game.Support;

public static partial class GameHelper
{
    private static readonly JsonSerializerOptions CloneOptions = new() { IncludeFields = true };

    /// <summary>
    /// A deep copy made by writing obj out and reading it back. .NET has no binary object
    /// serializer any more, so this is a System.Text.Json round trip: public fields and properties
    /// are copied, private state and reference cycles are not.
    /// </summary>
    public static T? DeepClone<T>(T obj)
    {
        if (obj is null) return default;
        var json = JsonSerializer.SerializeToUtf8Bytes(obj, obj.GetType(), CloneOptions);
        return (T?)JsonSerializer.Deserialize(json, obj.GetType(), CloneOptions);
    }

    /// <summary>The member of T named by value, ignoring case; throws ArgumentException when none is.</summary>
    public static T ToEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>The member of T with that number, found by its name; throws ArgumentException when none has it.</summary>
    public static T ToEnum<T>(int value) where T : struct, Enum
    {
        var name = Enum.GetName(typeof(T), Enum.ToObject(typeof(T), value)) ??
                   throw new ArgumentException($"{typeof(T).Name} has no member {value}", nameof(value));
        return ToEnum<T>(name);
    }
}
