using System.Text;
using CsCheck;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Reliability;

/// <summary>The stored profile text under "PLAYER_DATA": a real profile, damaged one way.</summary>
public sealed record ProfileCase(PlayerData Profile, Mutation Damage)
{
    public string Text => Damage.Apply(PlayerDataJson.Write(Profile));
}

/// <summary>
/// Stored profile texts. Each start must come up without an error; a text that is still a profile
/// must be taken with every field it holds rightly (a damaged field takes its default, with a
/// warning naming it); any other text must be kept under the corrupt key and in a file of its
/// own, and the player told.
/// </summary>
public sealed class ProfileFuzz : FuzzKind<ProfileCase>
{
    public override string Name => "profile text";

    public override Gen<ProfileCase> Cases { get; } =
        Gen.Select(Profiles.Played, Mutation.Over(PlayerDataJson.FieldNames), (p, m) => new ProfileCase(p, m));

    public override string Print(ProfileCase c) => $"{c.Damage}: {Run.Clip(c.Text, 300)}";

    public override IReadOnlyList<string> Prepare(ProfileCase c, string dir)
    {
        PrefsFiles.Write(Path.Combine(dir, "prefs.json"), PrefsFiles.Typical(c.Text));
        return [];
    }

    public override string? CheckStart(ProfileCase c, string dir, Run run)
    {
        if (Checks.StartedCleanly(run) is { } bad) return bad;
        string text = c.Text;
        var got = Profiles.Reported(run.Report!["profile"]!.AsObject());
        if (Profiles.Expected(text) is { } expected)
        {
            if (Profiles.Differences(expected, got) is { } diff) return "the profile was not kept as stored: " + diff;
            if (Checks.Told(run, Checks.UnreadableMessage)) return "a readable profile was reported as unreadable";
            if (c.Damage.Kind != MutationKind.None && Profiles.HasBadValue(text, c.Damage.Field) &&
                !Checks.Strings(run.Report!, "warnings").Any(w => w.Contains(c.Damage.Field, StringComparison.Ordinal)))
                return $"no warning names the damaged field {c.Damage.Field}";
            return null;
        }
        if (!Checks.Told(run, Checks.UnreadableMessage)) return "an unreadable profile was not reported to the player";
        if (!Checks.Warned(run, "the stored profile could not be read")) return "no warning says the profile could not be read";
        if (!Checks.StoredStrings(dir).TryGetValue(DataManager.CorruptKey, out var kept) || kept != text) return "the text was not kept under the corrupt key";
        if (!Checks.KeptInAFile(dir, Encoding.UTF8.GetBytes(text))) return "the text was not kept in a file";
        return got["playTime"] == "0" ? null : "the boot did not go on with a new profile";
    }
}
