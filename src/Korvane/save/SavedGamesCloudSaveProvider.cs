// The cloud copy in one named saved game of the platform's saved-games service: every conflicting copy is handed
// to the planner, and the push writes the played time, a description and a cover. Writes no Game fields.
using Korvane.Platform;

namespace Korvane;

public sealed class SavedGamesCloudSaveProvider : ICloudSaveProvider
{
    public const string SlotName = "korvane";
    public const string Description = "Korvane progress";
    public const string CoverResource = "CloudSave/cover.png";

    static bool activated;

    readonly ISavedGamesService service;
    ISavedGame? openSlot;
    byte[]? cover;

    public SavedGamesCloudSaveProvider(ISavedGamesService service) => this.service = service;

    /// <summary>Forgets the activation, as at process start. For hosts that boot the game more than once.</summary>
    public static void Reset() => activated = false;

    public string Name => service.Name;

    public void SignIn(Action<bool> done)
    {
        if (!activated)
        {
            activated = true;
            service.Activate();
        }
        service.Authenticate(status => done(status == SavedGamesStatus.Success));
    }

    public void Fetch(Action<FetchResult> done)
    {
        if (!service.IsAuthenticated)
        {
            done(FetchResult.Fail(FetchStatus.NotSignedIn));
            return;
        }
        var conflicting = new List<byte[]>();
        service.Open(SlotName, conflict =>
        {
            if (conflict.otherData.Length > 0) conflicting.Add(conflict.otherData);
            return conflict.baseCopy;
        }, (status, slot) =>
        {
            if (status != SavedGamesStatus.Success || slot == null)
            {
                done(FetchResult.Fail(Failure(status)));
                return;
            }
            openSlot = slot;
            service.Read(slot, (readStatus, data) =>
            {
                if (readStatus != SavedGamesStatus.Success)
                {
                    done(FetchResult.Fail(Failure(readStatus)));
                    return;
                }
                var result = new FetchResult { Status = FetchStatus.Ok };
                if (data.Length > 0) result.Versions.Add(data);
                result.Versions.AddRange(conflicting);
                done(result);
            });
        });
    }

    public void Push(byte[] envelope, int playSeconds, Action<bool> done)
    {
        if (!service.IsAuthenticated)
        {
            done(false);
            return;
        }
        if (openSlot != null && openSlot.IsOpen)
        {
            Commit(openSlot, envelope, playSeconds, done);
            return;
        }
        // the conflicts this open finds were not planned, so they are settled in favour of the stored copy
        service.Open(SlotName, conflict => conflict.baseCopy, (status, slot) =>
        {
            if (status != SavedGamesStatus.Success || slot == null) done(false);
            else Commit(slot, envelope, playSeconds, done);
        });
    }

    void Commit(ISavedGame slot, byte[] envelope, int playSeconds, Action<bool> done)
    {
        var update = new SavedGameUpdate
        {
            playedTime = TimeSpan.FromSeconds(Math.Max(0, playSeconds)),
            description = Description,
        };
        var picture = Cover;
        if (picture.Length > 0) update.coverPng = picture;
        service.Commit(slot, update, envelope, status =>
        {
            openSlot = null;
            done(status == SavedGamesStatus.Success);
        });
    }

    /// <summary>The cover picture, read once; empty when the game ships none.</summary>
    public byte[] Cover => cover ??= Platform.Platform.Resources.ReadBytes(CoverResource) ?? Array.Empty<byte>();

    static FetchStatus Failure(SavedGamesStatus status) =>
        status == SavedGamesStatus.AuthenticationFailed ? FetchStatus.NotSignedIn : FetchStatus.Error;
}
