using CsCheck;

namespace RunwayRush.Reliability;

/// <summary>
/// One kind of input the fuzzer feeds the game: how cases are generated (a CsCheck generator, so a
/// failing case is shrunk to its smallest), how a case is laid into a fresh data folder (and
/// content folder), and what the game must have done with it.
/// </summary>
public abstract class FuzzKind<T>
{
    public abstract string Name { get; }

    public abstract Gen<T> Cases { get; }

    /// <summary>A short description of a case for reports.</summary>
    public abstract string Print(T c);

    /// <summary>Lays the case into the data folder <paramref name="dir"/> (a content folder may go beside it); returns the extra options of the run.</summary>
    public abstract IReadOnlyList<string> Prepare(T c, string dir);

    /// <summary>What is wrong with the game's start on the case, or null.</summary>
    public abstract string? CheckStart(T c, string dir, Run run);

    /// <summary>Whether a whole level may be played on this case (the start came up).</summary>
    public virtual bool CanPlay(T c, Run start) => start.ExitCode == 0;
}
