using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Reliability;

public enum PrefsDamage
{
    None, Truncate, Garbage, ByteOrderMark, NotUtf8, NotAnObject, EmptyFile, ProfileInInts, ProfileAsNumber, MangledKey,
    MangledSection, LoneSurrogate, DeepNesting, HugeNumber, SectionNotObject, EnormousValue, DuplicateProfile,
}

/// <summary>A preferences file holding a real profile, damaged one way (the variant picked by <paramref name="N"/>).</summary>
public sealed record PrefsCase(PlayerData Profile, PrefsDamage Damage, int N)
{
    private static readonly string[] MangledKeys = ["PLAYER_DATA ", "player_data", "PLAYER_DAT", "PLAYER-DATA", "PLAYER_DATA\u0000"];

    public string ProfileText => PlayerDataJson.Write(Profile);

    public byte[] Bytes()
    {
        var prefs = PrefsFiles.Typical(ProfileText);
        var strings = prefs["strings"]!.AsObject();
        string text = PrefsFiles.Text(prefs);
        switch (Damage)
        {
            case PrefsDamage.Truncate: return Utf8(text[..(N % text.Length)]);
            case PrefsDamage.Garbage: return Utf8(new Mutation(MutationKind.Garbage, "", N).Apply(text));
            case PrefsDamage.ByteOrderMark: return [0xEF, 0xBB, 0xBF, .. Utf8(text)];
            case PrefsDamage.NotUtf8:
                var bytes = Utf8(text).ToList();
                bytes.Insert(N % bytes.Count, (byte)(0x80 + N % 0x7F));
                return bytes.ToArray();
            case PrefsDamage.NotAnObject: return Utf8(new Mutation(MutationKind.NotAnObject, "", N).Apply(text));
            case PrefsDamage.EmptyFile: return [];
            case PrefsDamage.ProfileInInts:
                strings.Remove("PLAYER_DATA");
                prefs["ints"]!.AsObject()["PLAYER_DATA"] = ProfileText;
                break;
            case PrefsDamage.ProfileAsNumber:
                strings.Remove("PLAYER_DATA");
                prefs["ints"]!.AsObject()["PLAYER_DATA"] = N % 1000;
                break;
            case PrefsDamage.MangledKey:
                strings.Remove("PLAYER_DATA");
                strings[MangledKeys[N % MangledKeys.Length]] = ProfileText;
                break;
            case PrefsDamage.MangledSection:
                prefs.Remove("strings");
                prefs[N % 2 == 0 ? "string" : "Strings"] = strings;
                break;
            case PrefsDamage.LoneSurrogate: return Utf8(Mutation.SetRaw(text, "strings", "{\"bad\":\"\\ud800\",\"PLAYER_DATA\":" + JsonSerializer.Serialize(ProfileText) + "}"));
            case PrefsDamage.DeepNesting: return Utf8(Mutation.SetRaw(text, N % 2 == 0 ? "floats" : "later", new string('[', 10 + N % 2000) + new string(']', 10 + N % 2000)));
            case PrefsDamage.HugeNumber: return Utf8(Mutation.SetRaw(text, "ints", "{\"big\":1e30,\"ConsentFlow_ConsentAgree\":9223372036854775807}"));
            case PrefsDamage.SectionNotObject: return Utf8(Mutation.SetRaw(text, N % 2 == 0 ? "ints" : "floats", "[1,2,3]"));
            case PrefsDamage.EnormousValue: strings["huge"] = new string('x', 100_000 + N % 900_000); break;
            case PrefsDamage.DuplicateProfile:
                return Utf8(text.TrimEnd()[..^1].TrimEnd()[..^1] + ",\"PLAYER_DATA\":\"{}\"}}");
        }
        return Utf8(PrefsFiles.Text(prefs));
    }

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);
}

/// <summary>
/// Preferences files. Each start must come up without an error; a profile still intact in the file
/// must be taken; a damaged file must be kept as it was; and whenever the game starts with a new
/// profile instead of the stored one, the player is told and the stored text is kept.
/// </summary>
public sealed class PrefsFuzz : FuzzKind<PrefsCase>
{
    public override string Name => "preferences file";

    public override Gen<PrefsCase> Cases { get; } =
        Gen.Select(Profiles.Played, Gen.Int[0, Enum.GetValues<PrefsDamage>().Length - 1], Gen.Int[0, 1_000_000],
            (p, d, n) => new PrefsCase(p, (PrefsDamage)d, n));

    public override string Print(PrefsCase c) => $"{c.Damage}({c.N}): {Run.Clip(Encoding.UTF8.GetString(c.Bytes()), 300)}";

    public override IReadOnlyList<string> Prepare(PrefsCase c, string dir)
    {
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), c.Bytes());
        return [];
    }

    public override string? CheckStart(PrefsCase c, string dir, Run run)
    {
        if (Checks.StartedCleanly(run) is { } bad) return bad;
        byte[] bytes = c.Bytes();
        var profile = run.Report!["profile"]!.AsObject();
        bool adopted = profile["playTime"]!.GetValue<int>() == c.Profile.playTime && profile["coin"]!.GetValue<int>() == c.Profile.coin;
        var judged = Judge(bytes);
        if (judged?.Intact == true && !adopted) return "the profile was intact in the file but not taken";
        if (judged is null && !Checks.KeptInAFile(dir, bytes)) return "the damaged file was not kept as it was";
        // Nothing of the profile left in a file that is sound otherwise: a first run is all the game can see.
        if (adopted || judged is { ProfileText: null }) return null;
        if (!Checks.Told(run, Checks.UnreadableMessage)) return "the game started a new profile without telling the player";
        if (judged is null) return null; // the file as it was is kept
        var kept = Checks.StoredStrings(dir).Values.ToHashSet();
        string t = judged.Value.ProfileText!;
        return kept.Contains(t) || Checks.KeptInAFile(dir, Encoding.UTF8.GetBytes(t)) || Checks.KeptInAFile(dir, bytes)
            ? null : "the stored profile text was not kept";
    }

    /// <summary>
    /// Null when the file is not a UTF-8 JSON object (or has a key twice); else whether the profile
    /// is where the game writes it, and the profile text found in it (under any key of any section).
    /// </summary>
    private static (bool Intact, string? ProfileText)? Judge(byte[] bytes)
    {
        try
        {
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            string text = new UTF8Encoding(false, true).GetString(bytes, skip, bytes.Length - skip);
            if (JsonNode.Parse(text) is not JsonObject root) return null;
            string? exact = root["strings"] is JsonObject so && so["PLAYER_DATA"] is JsonValue sv && sv.TryGetValue(out string? e) ? e : null;
            if (exact is not null && Profiles.Expected(exact) is not null) return (true, exact);
            foreach (var (_, section) in root)
                if (section is JsonObject o)
                    foreach (var (_, value) in o)
                        if (value is JsonValue v && v.TryGetValue(out string? s) && Profiles.Expected(s) is not null) return (false, s);
            return (false, null);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
