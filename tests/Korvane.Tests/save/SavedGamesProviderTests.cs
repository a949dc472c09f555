// How the saved-games provider answers a fetch when the service fails to open or to read the slot: a lost
// sign-in asks for a new one, any other failure is an error.
using Korvane.Platform;

namespace Korvane.Tests.Save;

public class SavedGamesProviderTests
{
    /// <summary>A signed-in service whose open and read answer with the statuses given.</summary>
    sealed class ScriptedService(SavedGamesStatus open, SavedGamesStatus read) : ISavedGamesService
    {
        sealed class Slot : ISavedGame
        {
            public string Name => SavedGamesCloudSaveProvider.SlotName;
            public bool IsOpen => true;
        }

        public string Name => "scripted";
        public bool IsAuthenticated => true;
        public void Activate() { }
        public void Authenticate(Action<SavedGamesStatus> done) => done(SavedGamesStatus.Success);

        public void Open(string name, Func<SavedGameConflict, ISavedGame> resolve, Action<SavedGamesStatus, ISavedGame?> done) =>
            done(open, open == SavedGamesStatus.Success ? new Slot() : null);

        public void Read(ISavedGame game, Action<SavedGamesStatus, byte[]> done) =>
            done(read, read == SavedGamesStatus.Success ? new byte[] { 1, 2 } : Array.Empty<byte>());

        public void Commit(ISavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGamesStatus> done) =>
            done(SavedGamesStatus.Success);
    }

    [Theory]
    [InlineData(SavedGamesStatus.AuthenticationFailed, SavedGamesStatus.Success, FetchStatus.NotSignedIn)]
    [InlineData(SavedGamesStatus.Failed, SavedGamesStatus.Success, FetchStatus.Error)]
    [InlineData(SavedGamesStatus.Success, SavedGamesStatus.AuthenticationFailed, FetchStatus.NotSignedIn)]
    [InlineData(SavedGamesStatus.Success, SavedGamesStatus.Failed, FetchStatus.Error)]
    [InlineData(SavedGamesStatus.Success, SavedGamesStatus.Success, FetchStatus.Ok)]
    public void A_failed_open_or_read_asks_for_a_new_sign_in_only_when_the_sign_in_was_lost(
        SavedGamesStatus open, SavedGamesStatus read, FetchStatus expected)
    {
        var provider = new SavedGamesCloudSaveProvider(new ScriptedService(open, read));
        FetchResult? result = null;
        provider.Fetch(r => result = r);
        Assert.NotNull(result);
        Assert.Equal(expected, result!.Status);
        Assert.Equal(expected == FetchStatus.Ok ? 1 : 0, result.Versions.Count);
    }
}
