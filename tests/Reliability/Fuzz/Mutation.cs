using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace RunwayRush.Reliability;

public enum MutationKind
{
    None, Truncate, WrongType, Huge, Negative, LoneSurrogate, DeepNesting, EmptyText, EmptyString,
    EnormousString, ByteOrderMark, NotAnObject, Garbage, DuplicateKey, BadListItems,
}

/// <summary>
/// One damage done to a JSON object's text: the kind, the field it hits (when it hits one) and a
/// number that picks the variant (where to cut, which wrong value, how deep, how long). Field-level
/// damage writes raw JSON text, so values no serializer would write (a lone surrogate escape, a
/// number past 64 bits, nesting thousands deep) reach the game as they would from a damaged file.
/// </summary>
public sealed record Mutation(MutationKind Kind, string Field, int N)
{
    private static readonly string[] WrongValues = ["\"text\"", "true", "[1,2]", "{\"a\":1}", "null", "1.5", "\"12\""];
    private static readonly string[] HugeValues = ["1e30", "9223372036854775807", "2147483648", "-2147483649", "1e400", "18446744073709551616", "-1e308"];
    private static readonly string[] NotObjects = ["{}", "[]", "null", "42", "\"text\"", "{\"unrelated\":{\"x\":1}}", "[{\"coin\":5}]"];
    private const string Noise = "{}[]\":,0a\\ \u00e9";

    /// <summary>Mutations of the fields given (every kind, the field and the variant drawn).</summary>
    public static Gen<Mutation> Over(IReadOnlyList<string> fields) =>
        Gen.Select(Gen.Int[0, Enum.GetValues<MutationKind>().Length - 1], Gen.Int[0, fields.Count - 1], Gen.Int[0, 1_000_000],
            (k, f, n) => new Mutation((MutationKind)k, fields[f], n));

    public override string ToString() => Kind switch
    {
        MutationKind.None or MutationKind.EmptyText or MutationKind.ByteOrderMark => Kind.ToString(),
        MutationKind.Truncate or MutationKind.Garbage or MutationKind.NotAnObject => $"{Kind}({N})",
        _ => $"{Kind}({Field}, {N})",
    };

    public string Apply(string json)
    {
        switch (Kind)
        {
            case MutationKind.None: return json;
            case MutationKind.Truncate: return json[..(N % Math.Max(1, json.Length))];
            case MutationKind.EmptyText: return "";
            case MutationKind.ByteOrderMark: return "\uFEFF" + json;
            case MutationKind.NotAnObject: return NotObjects[N % NotObjects.Length];
            case MutationKind.Garbage: return Garble(json);
            case MutationKind.DuplicateKey: return json.TrimEnd()[..^1] + $",\"{Field}\":{WrongValues[N % WrongValues.Length]}}}";
            default: return SetRaw(json, Field, RawValue());
        }
    }

    private string RawValue() => Kind switch
    {
        MutationKind.WrongType => WrongValues[N % WrongValues.Length],
        MutationKind.Huge => HugeValues[N % HugeValues.Length],
        MutationKind.Negative => "-" + (N % 100_000 + 1),
        MutationKind.LoneSurrogate => N % 2 == 0 ? "\"\\ud800x\"" : "\"a\\udc00\"",
        MutationKind.DeepNesting => new string('[', 10 + N % 3000) + new string(']', 10 + N % 3000),
        MutationKind.EmptyString => "\"\"",
        MutationKind.EnormousString => "\"" + new string('\u00e9', 50_000 + N % 500_000) + "\"",
        MutationKind.BadListItems => "[1,\"x\",null,1e20,-5,{\"a\":1},2147483648]",
        _ => "null",
    };

    /// <summary>Sets (or adds) a field of a JSON object's text to a raw value.</summary>
    public static string SetRaw(string json, string field, string raw)
    {
        const string Marker = "\"@@raw-value@@\"";
        var node = JsonNode.Parse(json)!.AsObject();
        node[field] = "@@raw-value@@";
        return node.ToJsonString().Replace(Marker, raw, StringComparison.Ordinal);
    }

    private string Garble(string json)
    {
        var rng = new Random(N);
        var sb = new StringBuilder(json);
        int count = 1 + N % 12;
        for (int i = 0; i < count && sb.Length > 0; i++) sb[rng.Next(sb.Length)] = Noise[rng.Next(Noise.Length)];
        return sb.ToString();
    }
}
