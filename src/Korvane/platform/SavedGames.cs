// The platform's cloud saved-games service as the game sees it: sign-in, named saved games opened with their
// conflicts, read and committed with metadata.
namespace Korvane.Platform;

public enum SavedGamesStatus { Success, AuthenticationFailed, Failed }

/// <summary>A saved game as opened; it stays open until it is committed.</summary>
public interface ISavedGame
{
    string Name { get; }
    bool IsOpen { get; }
}

/// <summary>Two copies of one saved game that the service could not reconcile. The base is the copy the service
/// last agreed on; the other is the copy written elsewhere meanwhile.</summary>
public sealed class SavedGameConflict
{
    public required ISavedGame baseCopy;
    public required byte[] baseData;
    public required ISavedGame otherCopy;
    public required byte[] otherData;
}

/// <summary>What a commit writes beside the data.</summary>
public sealed class SavedGameUpdate
{
    public TimeSpan playedTime;
    public string description = "";
    /// <summary>A PNG picture, or none to keep the one stored.</summary>
    public byte[]? coverPng;
}

/// <summary>Every operation answers exactly once, on the game thread.</summary>
public interface ISavedGamesService
{
    string Name { get; }
    /// <summary>Readies the service; called once per process before the first sign-in.</summary>
    void Activate();
    void Authenticate(Action<SavedGamesStatus> done);
    bool IsAuthenticated { get; }
    /// <summary>Opens the named saved game. Each conflict goes to <paramref name="resolve"/>, which returns the copy
    /// to keep; the answer comes once none is left.</summary>
    void Open(string name, Func<SavedGameConflict, ISavedGame> resolve, Action<SavedGamesStatus, ISavedGame?> done);
    /// <summary>The saved game's data as opened (empty when nothing was ever written).</summary>
    void Read(ISavedGame game, Action<SavedGamesStatus, byte[]> done);
    /// <summary>Writes <paramref name="data"/> with the update and closes the saved game, whatever the outcome.</summary>
    void Commit(ISavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGamesStatus> done);
}
