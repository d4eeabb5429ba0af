namespace RunwayRush.Engine.Platform;

/// <summary>One GET request: watched through <see cref="IsDone"/>, read once done, released when read.</summary>
public interface IWebRequest
{
    bool IsDone { get; }

    /// <summary>Completed with a success status (2xx).</summary>
    bool Succeeded { get; }

    /// <summary>The first value of a response header, once an answer (any status) arrived; else null.</summary>
    string? Header(string name);

    /// <summary>Why it failed, once done: the send error, the status, or the time-out ("pending" before).</summary>
    string Describe();

    /// <summary>Lets go of the answer.</summary>
    void Release();
}
