// What cloud sync asks of a saved-games service: sign in, fetch every stored copy, push one copy; and a fetch's
// answer. Writes no Game fields.
namespace Korvane;

public enum FetchStatus { Ok, NotSignedIn, Error }

public sealed class FetchResult
{
    public FetchStatus Status;
    /// <summary>Every stored copy (envelope bytes), in the order the service gives them.</summary>
    public List<byte[]> Versions = new();

    public static FetchResult Fail(FetchStatus status) => new() { Status = status };
}

/// <summary>Every operation answers exactly once, on the game thread, possibly later than the call.</summary>
public interface ICloudSaveProvider
{
    /// <summary>A short display name of the service, for the sign-in log line.</summary>
    string Name { get; }

    void SignIn(Action<bool> done);

    /// <summary>NotSignedIn when the player is not (any more) signed in, Error when the service fails, else Ok
    /// with every stored copy of the slot.</summary>
    void Fetch(Action<FetchResult> done);

    /// <summary>Replaces the stored copy; true on success (false also when not signed in).</summary>
    void Push(byte[] envelope, int playSeconds, Action<bool> done);
}
